/*
 * Shows a cleared stage's reward and then queues the screens that lead into the next stage. Init
 * loads the reward of the current stage, and GoNext relies on it, so Init must run before the
 * button is used. GoNext clears the stage first, adds its steps to the floor's sequence in the
 * order they should appear, and then starts the sequence and hides the popup. Most steps depend on
 * the stage number read after the clear.
 */
namespace HardTimber;

/// <summary>The end of a stage: its reward, and the button that leads through the chain of screens into the next.</summary>
[UIPath("UI/Popup/PopupStageClear")]
public sealed partial class PopupStageClear : UIBase
{
    private const int FirstMapStage = 3;
    private const float PauseAfterIntroSeconds = 1.5f;

    private KitButton NextStageBtn = null!;
    private ItemGoodsReward rewardItem = null!;
    private Image[] remainItems = [];
    private StageClearData ClearInfo;
    private bool isLeaving;

    private static GameRoot Root => GameRoot.Instance;

    private static InGameBase Floor => InGameBase.Instance;

    /// <summary>The scenario that a new stage brings, if any.</summary>
    public static string? TutorialOf(int stage) => stage switch
    {
        2 => TutorialKeys.CollectionBook,
        3 => TutorialKeys.StageThree,
        4 => TutorialKeys.StageFour,
        _ when stage == Tables.Setting("reset_stage") => TutorialKeys.Reset,
        _ => null,
    };

    public void Init()
    {
        // Reset here so that the popup can be used again after an earlier GoNext.
        isLeaving = false;
        ClearInfo = Tables.GetTable<StageClear>().GetData(Root.UserData.StageIdx.Value);
        foreach (var icon in remainItems)
            icon.SetActive(false);
        var currencies = Tables.GetTable<Currency>();
        string?[] names =
        [
            "Dynamic_Icon_CardSet", currencies.GetData(Config.CASH_ITEM_IDX).img,
            currencies.GetData(Config.HOTDOG_ITEM_IDX).img, "Dynamic_Icon_KeySet",
        ];
        foreach (var (icon, name) in remainItems.Zip(names))
        {
            icon.Sprite = Config.Instance.GetDynamicIcon(name);
            icon.SetActive(true);
        }
        rewardItem.Set(ClearInfo.reward_type, ClearInfo.reward_idx, ClearInfo.reward_value);
    }

    public void GoNext()
    {
        // A second tap before the popup has gone would clear the new stage as well.
        if (isLeaving)
            return;
        isLeaving = true;
        NextStageBtn.Interactable = false;

        // The reward step runs later, so it holds the row of the stage just finished and not the
        // field, which another Init would replace.
        var cleared = ClearInfo;
        Floor.ClearGame();
        // Read after ClearGame, so the tests below are about the stage being entered: finishing
        // stage 2 gives 3, which already meets FirstMapStage.
        int stage = Root.UserData.StageIdx.Value;
        Floor.AddUISequence<PopupLevelUp>(popup => popup.Init());
        Floor.AddUISequence<PopupReward>(popup =>
        {
            popup.Set(cleared.reward_type, cleared.reward_idx, cleared.reward_value, PopupReward.REWARD_TYPE.NORMAL);
            popup.PaidAhead = InGameBase.PaidWithClear(cleared.reward_type, cleared.reward_value);
        });
        if (stage >= FirstMapStage)
        {
            Floor.AddUISequence<PopupScratchGame>();
            Floor.AddUISequence<PopupWorldmap>(map =>
            {
                map.DontCloseInteraction = true;
                map.Show(true);
            });
        }
        // A plain action has no screen to move the queue on, so it calls NextEventQueue itself,
        // whether or not an ad was shown.
        Floor.AddUISequence(() =>
        {
            if (stage >= Tables.Setting("interstitial_ad_stage"))
                Root.PluginSystem.ADProp.ShowInterstitialAD();
            Floor.NextEventQueue();
        });
        if (PopupWorldmap.OpensWorld(stage))
            Floor.AddUISequence<LoadingPage>(page => page.SetClear(true));
        // Both limits must be met: a conversation_start_stage of 1 still brings no introduction
        // before stage 3.
        if (stage >= FirstMapStage && stage >= Tables.Setting("conversation_start_stage"))
        {
            Floor.AddUISequence<PopupStageStart>();
            // Holds the queue for 1.5 seconds after the introduction, then moves it on.
            Floor.AddUISequence(() => Root.WaitSecondCallback(PauseAfterIntroSeconds, Floor.NextEventQueue));
        }
        if (stage == Tables.Setting("review_popup_stage"))
            Floor.AddUISequence<PopupReview>(popup => popup.ShowPopup());
        if (TutorialOf(stage) is { } tutorial)
            Floor.AddTutorialSequence(tutorial);
        // The offer is chosen now, while the queue is being built, and not when its turn comes.
        if (InGameBase.FirstOfferWorthShowing() is { } offer)
            Floor.AddUISequence<PopupPackage>(popup => popup.Set(offer.PackageIdx));

        // Started last, once the steps above are all queued in their order.
        Floor.NextEventQueue();
        Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        NextStageBtn.Clicked += GoNext;
    }
}
