/*
 * Runs a second wheel against one fixed target, the row of the current random group that Set picks
 * by index. Set must come before a spin, because Target is looked up from that index. OnShowBefore
 * resets the state and gets the wheel, and WheelLoaded then fills the texts through SetInfo. The
 * buttons lead to RunRoulette, which chooses the landing row and hands Spin a credit action.
 * Settle grants what is owed and shows the result, from which the player retries through
 * OnClickRetry or leaves through Hide.
 */
using System.Globalization;

namespace HardTimber;

/// <summary>
/// The second wheel that an event roulette prize can lead to. Landing on that same prize pays it four times more; a
/// miss may be spun again for a jackpot ticket or, a few times a day, for gems.
/// </summary>
[UIPath("UI/Popup/PopupEventJackpot")]
public sealed partial class PopupEventJackpot : WheelPopup
{
    public const string SuccessState = "Success";
    public const string FailState = "Fail";

    /// <summary>The roulette paid the prize once; a jackpot adds this many more.</summary>
    private const int JackpotExtra = 4;

    /// <summary>
    /// The total to display, 1 + 4 = 5. For a prize of 10 the roulette has paid 10, a jackpot
    /// credits 40 more and the popup shows 50.
    /// </summary>
    private const int ShownOnJackpot = JackpotExtra + 1;

    private readonly CompositeDisposable disposables = [];
    private bool isJackPot;
    private int rewardIdx;
    private int retryType;

    /// <summary>The last spin landed on the roulette's prize.</summary>
    public bool IsJackPot => isJackPot;

    protected override string TweenId => "JackPot_Tween";

    // The result shows as soon as the wheel stops.
    protected override float SettleSeconds => 0;

    private static UserDataSystem Player => Root.UserData;

    /// <summary>
    /// A level below 1 is read as level 1, so a player at level 0 still gets a group.
    /// </summary>
    private static int Group => Tables.GetTable<RouletteUpgrade>().GetData(Math.Max(Player.EvtRouletteData.Level, 1)).jackpot_random_group;

    /// <summary>
    /// Looked up anew on each use from the current level and index, so code that needs one stable
    /// row across a credit takes a local copy first.
    /// </summary>
    private RandomGroupData Target => Tables.GetTable<RandomGroup>().GetData(Group, rewardIdx);

    private static int GemPrice => Tables.Setting("jackpot_retry_gem_cost");

    private static int Tickets => Player.EvtItemData.FirstOrDefault(item => item.ItemID == Config.JACKPOT_TICKET)?.Count ?? 0;

    public void Set(int curRouletteReward)
    {
        rewardIdx = curRouletteReward;
        var row = Target;
        rouletteReward.Set(row.reward_type, row.reward_idx, row.reward_value, viewParticle: true);
    }

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        // Left set from an earlier showing, this would make OnClickRetry refuse and Hide fly five
        // times the prize.
        isJackPot = false;
        disposables.Clear();
        bool isVip = Root.ShopSystem.VIP;
        VipBtn.SetActive(isVip);
        AdsBtn.SetActive(!isVip);
        closeBtn!.SetActive(true);
        skipBtn.SetActive(false);

        backObj.Refresh();
        frontObj.Refresh();
        // When Refresh returns false, WheelLoaded is called here with the wheel already held, so
        // that SetInfo runs on this showing too.
        if (!wheelObj.Refresh(WheelLoaded))
            WheelLoaded(wheelObj.Obj!);
        // Zero marks a spin that no retry paid for; Settle reports the value with the result.
        retryType = 0;
        currentReward.SetActive(false);
    }

    public override void Hide()
    {
        // The popup can't close in mid-spin, so Settle always finds it open to show the result.
        if (isSpinning)
            return;
        base.Hide();
        disposables.Clear();
        // Everything was credited already: this flight only shows it arrive.
        var row = Target;
        // Without a jackpot, even when no spin was made, the flight carries the single amount that
        // the roulette paid.
        UtilityVelnor.PlayGoodsEffect(rewardReward.Node.WorldPosition, row.reward_type, row.reward_idx,
            row.reward_value * (isJackPot ? ShownOnJackpot : 1), Player.RefreshUICurrency);
    }

    /// <summary>Called by the show animation once the popup has come to rest.</summary>
    public void ShowAfter() => Root.TutorialSystem.StartTutorial(TutorialKeys.Jackpot);

    public void SetInfo()
    {
        ResultObj.SetActive(false);
        CharacterText.Text = Tables.Text("str_popup_jackpot_dial");
        DescText.Text = Tables.Text("str_popup_desc_jackpot", Tables.Setting("jackpot_chance_bonus"));
        // With no retry open the price texts are left alone here; SetFailedButton writes them
        // after a miss.
        if (Player.CheckEnableRetryJackpot())
        {
            RetryTicketImg.Sprite = Config.Instance.GetDynamicIcon(Tables.GetTable<Item>().GetData(Config.JACKPOT_TICKET).icon);
            if (Tickets > 0)
                RetryTicketText.Text = $"{Tickets}/1";
            else
                ShowGemRetry();
        }
        wheelInfo.Show(Group);
    }

    public void RunRouletteSameReward()
    {
        ResultObj.SetActive(false);
        RunRoulette(rewardIdx);
    }

    /// <summary>
    /// A fixingReward of zero or more is the row index to land on; a negative one leaves the draw
    /// to GetGachaItem. The call does nothing during a spin or before the wheel is there.
    /// </summary>
    public void RunRoulette(int fixingReward)
    {
        if (isSpinning || !HasWheel)
            return;

        var groups = Tables.GetTable<RandomGroup>();
        int hit = groups.GetGachaItem(Group);
        if (fixingReward >= 0)
            hit = fixingReward;

        // Both rows are read before the spin, so the credit pays the target as it stood when the
        // spin began.
        var (target, landed) = (Target, groups.GetData(Group, hit));
        currentReward.Set(landed.reward_type, landed.reward_idx, landed.reward_value, viewParticle: true);
        // Rows are compared by their index in the group. Landing on the target credits only the
        // extra, 40 for a prize of 10, since the first 10 is paid already; other rows credit
        // nothing.
        Action credit = hit == rewardIdx
            ? () => Player.SetReward(target.reward_type, target.reward_idx, target.reward_value * JackpotExtra, false)
            : () => { };
        Spin(landed, credit);
    }

    public void OnClickRouletteRun()
    {
        // The tutorial spin needs no ad and lands on the target; otherwise the draw runs only from
        // the callback given to Watch.
        if (Root.TutorialSystem.IsActive())
            RunRouletteSameReward();
        else
            AdOrVipButton.Watch(AdsBtn, "jackpot", () => RunRoulette(-1));
    }

    public void OnClickRetry()
    {
        // After a jackpot the retry buttons are gone, and nothing may spin for it again.
        if (isSpinning || isJackPot)
            return;
        // The payment is taken here, after the check for a running spin, so a press in mid-spin
        // costs nothing. A refusal leaves the result panel as it is.
        int paidBy = Player.RetryJackpot();
        if (paidBy == UserDataSystem.RetryRefused)
            return;
        ResultObj.SetActive(false);
        retryType = paidBy;
        RunRoulette(-1);
    }

    /// <summary>
    /// Offers the ways to spin again: a ticket if the player has one, else gems, else a disabled
    /// gem button. It runs again from UpdateRemainTime, so it drops the old countdown first to keep
    /// subscriptions from piling up.
    /// </summary>
    public void SetFailedButton()
    {
        disposables.Clear();
        if (Player.CheckEnableRetryJackpot())
        {
            bool hasTickets = Tickets > 0;
            RetryTicketBtn.SetActive(hasTickets);
            RetryCashBtn.SetActive(!hasTickets);
            if (hasTickets)
            {
                RetryTicketText.Text = $"{Tickets}/1";
                return;
            }
            RetryCashBtn.Interactable = true;
            ShowGemRetry();
            return;
        }

        RetryTicketBtn.SetActive(false);
        RetryCashBtn.SetActive(true);
        RetryCashBtn.Interactable = false;
        RetryCashText.Text = $"{GemPrice}";
        // With the day's retries used up the button counts down to the reset; if the refusal has
        // another cause, it shows how many remain.
        if (Player.RemainJackpotRetryCnt <= 0)
            Player.JackpotRetryResetTime.Subscribe(UpdateRemainTime).AddTo(disposables);
        else
            RetryCashCntText.Text = RetriesLeft();
    }

    /// <summary>
    /// Zero is still drawn as time left. Only a negative value rebuilds the buttons, and the text
    /// is clamped so that it doesn't show.
    /// </summary>
    public void UpdateRemainTime(int remainTime)
    {
        RetryCashCntText.Text = Tables.Text("str_reset_in") + " " + Utility.GetTimeStringFormattingShort(Math.Max(remainTime, 0));
        if (remainTime < 0)
            SetFailedButton();
    }

    protected override void OnAttach() => Own(disposables);

    protected override void OnCreate()
    {
        base.OnCreate();
        VipBtn.Clicked += () => RunRoulette(-1);
        AdsBtn.Clicked += OnClickRouletteRun;
        RetryTicketBtn.Clicked += OnClickRetry;
        RetryCashBtn.Clicked += OnClickRetry;
        ClaimBtn.Clicked += Hide;
    }

    protected override void ShowSpinButtons(bool areShown)
    {
        // After a spin the result panel has the buttons.
        if (areShown)
            return;
        AdsBtn.SetActive(false);
        VipBtn.SetActive(false);
        // Nothing here brings this button back before the next OnShowBefore; after a spin the way
        // out is ClaimBtn.
        closeBtn!.SetActive(false);
    }

    protected override void Settle(RandomGroupData prize, PendingReward owed)
    {
        wheelInfo.rouletteWheelTween.SetActive(true);
        ResultObj.SetActive(true);
        currentReward.SetActive(true);
        bool isHit = prize.reward_idx == rewardIdx;
        Root.PluginSystem.AnalyticsProp.Metric("m_roulette_jackpot",
            ("season", $"{Player.EventIdx.Value:D3}"), ("order", $"{Player.EventMainQuestLv.Value:D2}"),
            ("result", isHit ? "1" : "0"), ("ref", retryType.ToString(CultureInfo.InvariantCulture)),
            ("idx", rewardIdx.ToString(CultureInfo.InvariantCulture)));

        // Read before the credit, so that whatever the credit changes in the player's data can't
        // change the row shown.
        var target = Target;
        owed.Credit();
        if (isHit)
        {
            CharacterText.Text = Tables.Text("str_jackpot_success_dial");
            JackPotResultText.Text = Tables.Text("str_jackpot_success_title");
            rewardReward.Set(target.reward_type, target.reward_idx, target.reward_value * ShownOnJackpot, viewParticle: true);
            RetryTicketBtn.SetActive(false);
            RetryCashBtn.SetActive(false);
            // Blocks further retries and makes Hide fly the fivefold amount.
            isJackPot = true;
        }
        else
        {
            SetFailedButton();
            CharacterText.Text = Tables.Text("str_jackpot_fail_dial");
            JackPotResultText.Text = Tables.Text("str_jackpot_fail_title");
            rewardReward.Set(target.reward_type, target.reward_idx, target.reward_value, viewParticle: true);
        }
        activeAnimator?.Play(isHit ? SuccessState : FailState, 0);
    }

    private static string RetriesLeft() => $"{Tables.Text("str_remaining_chance")} {Player.RemainJackpotRetryCnt}";

    private void ShowGemRetry()
    {
        RetryCashText.Text = $"{GemPrice}";
        RetryCashCntText.Text = RetriesLeft();
    }

    /// <summary>
    /// SetInfo calls wheelInfo.Show, so wheelInfo has to be assigned first. The tween object stays
    /// off until Settle turns it on.
    /// </summary>
    private void WheelLoaded(Node wheel)
    {
        wheelInfo = wheel.Get<RouletteWheelCompoent>()!;
        wheelInfo.rouletteWheelTween.SetActive(false);
        SetInfo();
    }
}
