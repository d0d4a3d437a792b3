/*
 * Keeps one reward in fields from the moment it is shown until it is paid out after hiding. Set
 * must run first: it settles an earlier reward, stores the new one and registers Credit as a
 * pending reward, then ShowReward and ShowOffer lay out the screen. The button handlers may raise
 * rewardCnt but pay nothing themselves. Credit reads the fields at the time it runs, normally from
 * OnHideAfter, so a doubling made before then is included.
 */
namespace HardTimber;

/// <summary>Shows one reward, may offer to double it, and once hidden credits it, less what its opener paid ahead.</summary>
[UIPath("UI/Popup/Reward")]
public sealed partial class PopupReward : UIBase
{
    private Label Title = null!;
    private Image icon = null!;
    private Label count = null!;
    private Node tileTrans = null!;
    private KitButton receiveBtn = null!;
    private KitButton ADBtn = null!;
    private KitButton VIPBtn = null!;
    private Node tapToContinue = null!;
    private Node buttonRoot = null!;
    private Node adNoti = null!;
    private Node doubleRewardObj = null!;
    private AdRewardBar questRewardBar = null!;
    private Node rewardRoot = null!;
    private int rewardType;
    private int rewardIdx;
    private BigInteger rewardCnt;
    private REWARD_TYPE openType;
    private bool watchAd;
    private PendingReward? pending;

    public enum REWARD_TYPE
    {
        NORMAL,
        QUEST,
        WORLDCLEAR,
        INGAME_ROULETTE,
    }

    /// <summary>Runs in the same save as the crediting, also when a quit does it. Assign it after <see cref="Set"/>.</summary>
    public Action? OnCredited { get; set; }

    /// <summary>How much of the shown amount its opener has credited already. Assign it after <see cref="Set"/>.</summary>
    public BigInteger PaidAhead { get; set; }

    private static GameRoot Root => GameRoot.Instance;

    private static bool IsInTutorial => Root.TutorialSystem.IsActive();

    /// <summary>What a reward comes to now: a time warp becomes the money that its time would earn.</summary>
    public static (int Type, int Idx, BigInteger Count) Resolve(int type, int idx, BigInteger count) =>
        type == (int)Config.RewardType.TimeWarp
            ? ((int)Config.RewardType.Currency, Config.RunningMoneyIdx,
                Root.UserData.GetOfflineValue(Tables.GetTable<TimeWarp>().GetData(idx).time))
            : (type, idx, count);

    /// <summary>
    /// Credit reads the fields, so an earlier pending reward has to be paid before they are
    /// overwritten. OnCredited and PaidAhead are cleared so that they cannot carry over to the new
    /// reward. Resolve runs once here, which keeps the shown and the credited amount the same.
    /// </summary>
    public void Set(int _rewardType, int _rewardIdx, BigInteger _rewardCnt, REWARD_TYPE type = REWARD_TYPE.NORMAL)
    {
        // A reward that this one replaces on screen is still the player's.
        pending?.Credit();
        SoundPlayer.Instance?.PlaySound("get_item");
        (rewardType, rewardIdx, rewardCnt) = Resolve(_rewardType, _rewardIdx, _rewardCnt);
        (openType, watchAd, OnCredited, PaidAhead) = (type, false, null, 0);
        pending = Root.UserData.AddPendingReward(Credit);

        ShowReward();
        bool hasButtons = type is REWARD_TYPE.QUEST or REWARD_TYPE.INGAME_ROULETTE;
        // Either a tap anywhere continues or the buttons decide; both at once would let a stray
        // tap skip the offer.
        closeBtn!.Interactable = !hasButtons;
        tapToContinue.SetActive(!hasButtons);
        buttonRoot.SetActive(hasButtons);
        ShowOffer();
    }

    public override void OnHideBefore()
    {
        base.OnHideBefore();
        Root.PluginSystem.ADProp.HideBannerAD();
    }

    public override void OnHideAfter()
    {
        // Taken before the base call, so a Set run during it cannot change which reward is paid
        // here.
        var owed = pending;
        base.OnHideAfter();
        owed?.Credit();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        receiveBtn.Clicked += OnClickReceive;
        ADBtn.Clicked += OnClickReceiveAD;
        VIPBtn.Clicked += OnClickVip;
    }

    private void ShowReward()
    {
        // OnClickReceive hides this for the gauge, so a reused popup has to show it again.
        rewardRoot.SetActive(true);
        Title.Text = Tables.Text(openType == REWARD_TYPE.WORLDCLEAR ? "str_world_clear" : "str_reward");
        icon.Sprite = ItemGoodsReward.IconOf(rewardType, rewardIdx);
        count.Text = "x" + Utility.CalculateMoneyToString(rewardCnt);
        // Undoes the blue that Double gave the count.
        count.Node.Get<TextColorSetting>()?.SettingColor();
        doubleRewardObj.SetActive(openType != REWARD_TYPE.NORMAL);
    }

    private void ShowOffer()
    {
        bool isOffered = ADBtn.Node.Get<ContentsOpenComponent>()!.CheckEnable() && !IsInTutorial;
        bool isVip = Root.ShopSystem.VIP;
        bool isQuest = openType == REWARD_TYPE.QUEST;
        receiveBtn.Interactable = true;
        // Without an offer only Receive is active. With one, a VIP gets just the VIP button, and
        // others get all three.
        receiveBtn.SetActive(!(isOffered && isVip));
        ADBtn.SetActive(isOffered && !isVip);
        VIPBtn.SetActive(isOffered);
        adNoti.SetActive(isOffered && !isVip && isQuest && QuestAds.IsInterstitialDue());
        questRewardBar.SetActive(isOffered && isQuest);
        if (isOffered && isQuest)
            questRewardBar.Set();
        if (isOffered)
            Root.PluginSystem.ADProp.ShowBannerAD(BannerPosition.TopCenter);
    }

    private void OnClickReceiveAD()
    {
        if (IsInTutorial)
            Double();
        else
            AdOrVipButton.Watch(ADBtn, openType == REWARD_TYPE.QUEST ? "quest" : "main_roulette", DoubleTowardBonus);
    }

    private void OnClickVip()
    {
        if (Root.ShopSystem.VIP)
        {
            DoubleTowardBonus();
            return;
        }

        AdOrVipButton.PromoteVip(this, "gacha", eventName: "reward", becameVip: () =>
        {
            Double();
            count.Text = $"x{rewardCnt}";
        });
    }

    /// <summary>
    /// Only this path feeds the bonus. The tutorial and a newly gained VIP call Double directly, so
    /// they leave the tally and watchAd alone and no gauge plays on receipt.
    /// </summary>
    private void DoubleTowardBonus()
    {
        watchAd = true;
        Root.UserData.QuestRewardCnt = Tally.Add(Root.UserData.QuestRewardCnt, 1);
        Double();
    }

    /// <summary>
    /// Changes only the stored amount and the view; Credit pays it later. Hiding both offers takes
    /// away the means to double again, and Receive is shown because ShowOffer hides it from a VIP.
    /// </summary>
    private void Double()
    {
        rewardCnt *= 2;
        count.Text = "x" + Utility.CalculateMoneyToString(rewardCnt);
        count.Color = Config.Instance.GetColor("Default_Blue");
        adNoti.SetActive(false);
        ADBtn.SetActive(false);
        VIPBtn.SetActive(false);
        receiveBtn.SetActive(true);
        CelebrateDoubling();
    }

    private void OnClickReceive()
    {
        // The gauge delays Hide, and a second tap in that time would start it again.
        receiveBtn.Interactable = false;
        bool playsGauge = watchAd && openType == REWARD_TYPE.QUEST;
        if (playsGauge)
        {
            rewardRoot.SetActive(false);
            questRewardBar.OnEndAction = Hide;
            questRewardBar.GetActionStart();
        }
        else
        {
            // Double hides the notice, so a doubled reward is received without an interstitial.
            if (adNoti.ActiveSelf)
                Root.PluginSystem.ADProp.ShowInterstitialAD();
            Hide();
        }

        if (openType == REWARD_TYPE.QUEST)
            QuestAds.ReportClaim(playsGauge);
    }

    /// <summary>
    /// With 100 shown and 100 paid ahead this credits nothing; doubled to 200, it credits the other
    /// 100. The effect flies the full amount either way, and its end callback adds nothing.
    /// </summary>
    private void Credit()
    {
        // What was paid ahead only flies; a doubling since then adds the difference.
        if (rewardCnt > PaidAhead)
            Root.UserData.SetReward(rewardType, rewardIdx, rewardCnt - PaidAhead, refreshHUD: false);
        UtilityVelnor.PlayGoodsEffect(icon.Node.WorldPosition, rewardType, rewardIdx, rewardCnt, OnEnd: CreditsNothing);
        OnCredited?.Invoke();

        static void CreditsNothing()
        {
        }
    }
}
