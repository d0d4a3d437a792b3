/*
 * Shows the step after the player's current level and, on confirmation, advances the level and
 * takes the step's cost from the progress value. OnShowBefore fetches the step into questData,
 * which OnClickConfirm then uses for both the cost and the flights. The flights are picture only
 * and run on the game root after the popup hides.
 */
namespace HardTimber;

/// <summary>Takes a step of the season's ladder. Its rewards fly toward the way home, where they are paid.</summary>
[UIPath("UI/Popup/PopupEventQuest")]
public sealed partial class PopupEventQuest : UIBase
{
    private Label Title = null!;
    private ItemGoodsReward normalReward = null!;
    private ItemGoodsReward premiumReward = null!;
    private KitButton confirmBtn = null!;
    private KitButton premiumBtn = null!;
    private Node LockIcon = null!;
    private Tolv.EventQuestData questData;

    private static GameRoot Root => GameRoot.Instance;

    private static UserDataSystem Player => Root.UserData;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        // The level counts finished steps, so a player at level 4 sees step 5.
        Title.Text = Tables.Text("str_popup_title_event_quest_clear", Player.EventMainQuestLv.Value + 1);
        questData = EventLadder.Step(EventLadder.JoinedSeason, Player.EventMainQuestLv.Value + 1);
        normalReward.Set(questData.reward_type, questData.reward_idx, questData.reward_value);
        premiumReward.Set(questData.pass_reward_type, questData.pass_reward_idx, questData.pass_reward_value);
        RefreshEventPass();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        confirmBtn.Clicked += OnClickConfirm;
        premiumBtn.Clicked += OnClickPass;
    }

    private void OnClickConfirm()
    {
        var value = Player.EventMainQuestValue.Value;
        // Too little progress makes the button do nothing, which keeps the value below from going
        // negative.
        if (value < questData.clear_value)
            return;

        // The surplus carries over: 130 points against a cost of 100 move the level up by one and
        // leave 30.
        Player.SetEventMainQuest(Player.EventMainQuestLv.Value + 1, value - questData.clear_value);
        SoundPlayer.Instance?.PlaySound("fanfare");
        if (EventLadder.HasPass)
        {
            // With a pass two flights go by the thirds of the screen, at 360 and 720 on a width of
            // 1080, the second 0.2 seconds later. Without one a single flight goes through the
            // middle.
            int third = Screen.Width / 3;
            RewardGetting(0, questData.reward_type, questData.reward_idx, questData.reward_value, third);
            RewardGetting(0.2f, questData.pass_reward_type, questData.pass_reward_idx, questData.pass_reward_value, 2 * third);
        }
        else
        {
            RewardGetting(0, questData.reward_type, questData.reward_idx, questData.reward_value, Screen.Width / 2);
        }

        Hide();
        Root.PluginSystem.ADProp.ShowInterstitialAD();
    }

    // On the game root, so that the flights outlive the popup. They pay nothing: home does.
    private static void RewardGetting(float delay, int rewardType, int rewardIdx, int rewardCnt, float pos) =>
        Root.WaitSecondCallback(delay, () =>
        {
            // Both ends are looked up once the delay is over; if the HUD piece isn't there, the
            // screen centre takes its place.
            var from = Root.UISystem.GetUI<HUDQuest>()?.GetEventRewardPos() ?? Screen.Bounds.Center;
            var home = Root.UISystem.GetUI<HUDBottom>()?.GetHomeBtnPos() ?? Screen.Bounds.Center;
            UtilityVelnor.GoodsGetEffect(from, Screen.ToWorld(new(pos, Screen.Height * 0.5f)), home,
                rewardType, rewardIdx, $"{rewardCnt}", () => { });
        });

    /// <summary>
    /// Runs on showing and again from the pass popup's callback, so that a pass taken there removes
    /// both the lock and the button.
    /// </summary>
    private void RefreshEventPass()
    {
        bool hasPass = EventLadder.HasPass;
        premiumBtn.SetActive(!hasPass);
        LockIcon.SetActive(!hasPass);
    }

    private void OnClickPass() => Root.UISystem.OpenUI<PopupEventPremiumPassInfo>(_ => { }, RefreshEventPass);
}
