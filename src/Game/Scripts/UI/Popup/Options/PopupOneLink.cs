/*
 * Pays gems for the first visit to a sibling game and shows whether the daily share pays again.
 * Set must run before a click, because OnClickBtn pays the amounts that Set stores in
 * RewardValues; it runs again after a click to swap the buttons. The share side has its own cycle:
 * StartSharedTimer compares the time with the next opening and subscribes only while the reward is
 * still closed. That subscription is dropped when the reward opens or the popup is disabled or
 * destroyed.
 */
namespace HardTimber;

/// <summary>The maker's other games, each paying gems on the first visit, and the daily share.</summary>
[UIPath("UI/Popup/PopupOneLink")]
public sealed partial class PopupOneLink : UIBase
{
    private IDisposable? sharedDisposables;

    /// <summary>The link opened last.</summary>
    public string link { get; private set; } = "";

    /// <summary>
    /// Written only once a share has been recorded; until then it keeps its default value.
    /// </summary>
    public DateTime NextSharedTime { get; private set; }

    public int Shared_Reward_Value { get; private set; }

    private static UserDataSystem Player => GameRoot.Instance.UserData;

    /// <summary>
    /// Leaves one button active in each row: play for a visited game, reward for an unvisited one,
    /// unavailable for a game that cannot be opened.
    /// </summary>
    public void Set()
    {
        for (int i = 0; i < SiblingGame.All.Length; i++)
        {
            var game = SiblingGame.All[i];
            RewardValues[i] = game.Gems;
            RewardTexts[i].Text = $"{RewardValues[i]}";
            // A game without an address pays nothing for a visit that cannot happen.
            PlayBtns[i].Node.SetActive(game.IsAvailable && game.IsVisited(Player));
            RewardBtns[i].Node.SetActive(game.IsAvailable && !game.IsVisited(Player));
            UnavailableBtns[i].Node.SetActive(!game.IsAvailable);
        }
        Shared_Reward_Value = Tables.Setting("share_gem");
        ShareRewardText.Text = $"{Shared_Reward_Value}";
    }

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        ScrollView.NormalizedPosition = 1;
        // Scrolling stays off from here until OnShowAfter, so the list holds the top position just
        // set while the popup is being shown.
        ScrollView.Enabled = false;
        StartSharedTimer();
    }

    public override void OnShowAfter()
    {
        ScrollView.Enabled = true;
        base.OnShowAfter();
    }

    public void OnClickBtn(int linkType)
    {
        var game = SiblingGame.All[linkType];
        link = game.Link.ToString();
        game.Open();
        // Marking the visit before paying means a second click finds the game visited and pays
        // nothing.
        if (!game.IsVisited(Player))
        {
            game.MarkVisited(Player);
            int gems = RewardValues[linkType];
            // The balance is credited at once but the HUD is not refreshed here; the refresh is
            // handed to the goods effect as its callback.
            Player.SetReward((int)Config.RewardType.Currency, Config.CASH_ITEM_IDX, gems, refreshHUD: false);
            UtilityVelnor.PlayGoodsEffect(RewardBtns[linkType].Node.WorldPosition, (int)Config.RewardType.Currency,
                Config.CASH_ITEM_IDX, gems, Player.RefreshUICurrency);
        }
        Set();
    }

    public void StartSharedTimer()
    {
        // Dropping the old subscription first lets this be called repeatedly without two running
        // side by side.
        StopSharedTimer();
        // A default SharedTime means no share is recorded, so the reward is open without working
        // out a next opening.
        if (Player.SharedTime == default)
        {
            ShowShareReward(true);
            return;
        }

        NextSharedTime = ShareReward.NextOpening(Player.SharedTime);
        // The reward opens strictly after NextSharedTime; at the exact moment it is still closed,
        // and UpdateSharedTimer draws the line at the same place.
        if (TimeSystem.GetCurTime() > NextSharedTime)
        {
            ShowShareReward(true);
            return;
        }

        ShowShareReward(false);
        sharedDisposables = Player.SharedTimeProperty.Subscribe(_ => UpdateSharedTimer());
    }

    /// <summary>
    /// The second callback can run after this popup has gone. Restarting the timer then would leave
    /// a subscription that nothing here disposes, hence the check.
    /// </summary>
    public void OnClickShared() => GameRoot.Instance.UISystem.OpenUI<PopupShared>(null, () =>
    {
        StopSharedTimer();
        if (this.IsAlive())
            StartSharedTimer();
    });

    protected override void OnCreate()
    {
        base.OnCreate();
        for (int i = 0; i < SiblingGame.All.Length; i++)
        {
            // The handlers need their own copy: a for loop has a single i, which would equal the
            // array's length by the time of a click and index past its end.
            int linkType = i;
            PlayBtns[i].Clicked += () => OnClickBtn(linkType);
            RewardBtns[i].Clicked += () => OnClickBtn(linkType);
        }
        SharedBtn.Clicked += OnClickShared;
        SharedRewardBtn.Clicked += OnClickShared;
    }

    protected override void OnDisable() => StopSharedTimer();

    protected override void OnDestroy() => StopSharedTimer();

    private void UpdateSharedTimer()
    {
        NextSharedTime = ShareReward.NextOpening(Player.SharedTime);
        if (TimeSystem.GetCurTime() <= NextSharedTime)
            return;
        ShowShareReward(true);
        StopSharedTimer();
    }

    private void ShowShareReward(bool isOpen)
    {
        SharedRewardBtn.Node.SetActive(isOpen);
        SharedBtn.Node.SetActive(!isOpen);
    }

    private void StopSharedTimer()
    {
        // Clearing the field makes a repeated stop harmless, which matters as disabling and
        // destroying both call this.
        sharedDisposables?.Dispose();
        sharedDisposables = null;
    }
}
