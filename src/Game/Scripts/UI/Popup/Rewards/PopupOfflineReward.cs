namespace HardTimber;

/// <summary>
/// The earnings of the time away, paid before it opens, with the offer of one more share by ad or VIP, or two more for
/// gems. On the event stage a second form shows the roulette room's coins.
/// </summary>
[UIPath("UI/Popup/OfflineReward")]
public sealed partial class PopupOfflineReward : UIBase
{
    private const int NormalPriceRow = 80101;
    private const int EventPriceRow = 89101;
    private const int Percent = 100;

    private BigInteger calculateMoney;
    private int calculateCash;
    private bool locksScreen;
    private bool sharesShown;

    private static GameRoot Root => GameRoot.Instance;

    private static UserDataSystem Player => Root.UserData;

    private static int RouletteLevel => Math.Max(Player.EvtRouletteData.Level, 1);

    /// <summary>The money that <paramref name="seconds"/> away earn on the running stage.</summary>
    public static BigInteger MoneyFor(int seconds) =>
        Player.GetOfflineValue(seconds) * Root.BuffManager.GetAbilityBuffValue(AbilityEffect.OfflineIncome).buffValue / Percent;

    /// <summary>The coins that the event's roulette room makes in <paramref name="seconds"/>.</summary>
    public static BigInteger RouletteCoinsFor(int seconds)
    {
        var row = EventRouletteData.RowOf(RouletteLevel);
        var buffed = Root.BuffManager.GetRouletteBuffData(GameRoot.CurEventInfo.roulette_idx, new StageUpgradeAlreadyData
        {
            level = RouletteLevel,
            nextLevel = RouletteLevel + 1,
            ProductionSpeed = row.speed,
            UpgradePrice = row.cost,
            ObjectValue = row.value,
        });
        return (row.speed == 0 ? 0 : seconds / row.speed) * buffed.ObjectValue;
    }

    /// <param name="paid">What was paid for the time, money or the roulette room's coins.</param>
    public void Set(int diffTime, bool isRoulette, BigInteger paid)
    {
        calculateTime.Text = Utility.GetTimeStringFormattingLong(diffTime);
        moneyText.Text = Utility.CalculateMoneyToString(paid);
        if (isRoulette)
            ShowRouletteCoins();
        else
            ShowMoney(diffTime, paid);
    }

    public override void OnHideBefore()
    {
        base.OnHideBefore();
        // Nothing else may be tapped while the popup closes.
        locksScreen = true;
        Root.UISystem.LockScreen(true, false);
    }

    public override void OnHideAfter()
    {
        base.OnHideAfter();
        Unlock();
        // Sent away by the back key, the popup flew nothing home, so the counter is told of the credit here.
        if (!sharesShown)
            Player.RefreshUICurrency();
    }

    /// <summary>Shows the share that was paid before the popup opened.</summary>
    public void OnClickReceive()
    {
        ShowShares(1);
        Hide();
    }

    public void OnClickReceiveAD() => AdOrVipButton.Watch(ADBtn, "offline_2x", () => TakeMore(1));

    public void OnClickVip() => TakeMore(1);

    public void OnClickVipPopup() => AdOrVipButton.PromoteVip(this, "offline", ShowOffers);

    public void OnClickReceiveCash()
    {
        if (Player.Cash.Value < calculateCash)
        {
            PopupInsufficient.Open(Config.CASH_ITEM_IDX);
            return;
        }

        using var batch = Player.SaveTogether();
        TakeMore(2);
        Player.ConsumCash(calculateCash);
        Root.PluginSystem.AnalyticsProp.StageMetric("m_spend_gem", ("quantity", $"{calculateCash}"), ("ref", "offline_3x"));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        NormalBtn.Clicked += OnClickReceive;
        ADBtn.Clicked += OnClickReceiveAD;
        CashBtn.Clicked += OnClickReceiveCash;
        VipBtn.Clicked += OnClickVip;
        VipBannerBtn.Clicked += OnClickVipPopup;
        ClaimBtn.Clicked += Hide;
    }

    // A teardown may destroy the popup while it hides.
    protected override void OnDestroy() => Unlock();

    private void Unlock()
    {
        if (!locksScreen)
            return;
        locksScreen = false;
        Root.UISystem.LockScreen(false, false);
    }

    private void ShowMoney(int diffTime, BigInteger paid)
    {
        ClaimBtn.SetActive(false);
        CashBtn.SetActive(!GameRoot.isPC);
        MoneyParticle.SetActive(true);
        var look = GameRoot.isEventMode ? eventMoneyMat : normalMoneyMat;
        (MoneyParticle.Sprite, MoneyParticle.Color) = (look.Sprite, look.Color);

        calculateMoney = paid;
        var price = Tables.GetTable<ShopCurrency>().GetData(GameRoot.isEventMode ? EventPriceRow : NormalPriceRow);
        calculateCash = price.currency_value == 0 ? 0 : (int)((long)diffTime * price.price_value / price.currency_value);
        cashText.Text = $"{calculateCash}";
        ShowIcon(GameRoot.isEventMode ? "Dynamic_Icon_Event_Offline_Money" : "Dynamic_Icon_Offline_Money");
        ShowOffers();
    }

    private void ShowRouletteCoins()
    {
        MoneyParticle.SetActive(false);
        VipBannerRoot.SetActive(false);
        ShowIcon(string.Format(Config.RouletteCoinIconName, Tables.GetTable<EventInfo>().GetData(Player.EventIdx.Value).theme));
        ADBtn.SetActive(false);
        CashBtn.SetActive(false);
        VipBtn.SetActive(false);
        ClaimBtn.SetActive(true);
    }

    private void ShowIcon(string name)
    {
        MoneyIcon.Sprite = Config.Instance.GetDynamicIcon(name);
        MoneyIcon.SetNativeSize();
    }

    /// <summary>The ad to others, the free share to VIPs; the PC edition's row centres whichever is left.</summary>
    private void ShowOffers()
    {
        bool isVip = Root.ShopSystem.VIP;
        ADBtn.SetActive(!isVip);
        VipBtn.SetActive(isVip);
        VipBannerRoot.SetActive(!isVip);
    }

    /// <summary>Credits more shares on top of the first, shows all that were taken, and closes.</summary>
    private void TakeMore(int shares)
    {
        using (Player.SaveTogether())
            Player.SetReward((int)Config.RewardType.Currency, Config.RunningMoneyIdx, shares * calculateMoney, false);
        ShowShares(1 + shares);
        if (this.IsAlive() && !IsHiding && Node.IsActive)
            Hide();
    }

    // The flight credits nothing: the shares are paid already.
    private void ShowShares(int shares)
    {
        sharesShown = true;
        var from = this.IsAlive() ? moneyText.Node.WorldPosition : Screen.Bounds.Center;
        UtilityVelnor.PlayGoodsEffect(from, (int)Config.RewardType.Currency, Config.RunningMoneyIdx, shares * calculateMoney,
            () => { });
    }
}
