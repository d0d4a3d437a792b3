using System.Globalization;

namespace HardTimber;

/// <summary>
/// The wheel of the event stage's roulette booth, spun for the booth's coins. Each spin at a level costs more than the
/// last, and every few spins the prize also opens the jackpot wheel.
/// </summary>
[UIPath("UI/Popup/PopupEventRoulette")]
public sealed partial class PopupEventRoulette : WheelPopup
{
    private const int RouletteSpinQuest = 15;

    private readonly CompositeDisposable disposables = [];
    private BigInteger need_price;
    private Label? ownCurrency;

    private static UserDataSystem Player => Root.UserData;

    private static RouletteUpgradeData Level => Tables.GetTable<RouletteUpgrade>().GetData(Math.Max(Player.EvtRouletteData.Level, 1));

    private static string Theme => SeasonScenePiece.Theme.ToString("D2", CultureInfo.InvariantCulture);

    /// <summary>What the next spin costs.</summary>
    public BigInteger NeedPrice => need_price;

    /// <summary>Every Nth counted spin leads to the jackpot: never for 0, always for -1.</summary>
    public static bool IsJackpotSpin(int countedSpins, int everyNth)
    {
        int rest = everyNth == 0 ? countedSpins : countedSpins % everyNth;
        return countedSpins >= 1 && rest == 0;
    }

    public override void Show()
    {
        var coin = Config.Instance.GetDynamicIcon(
            string.Format(CultureInfo.InvariantCulture, Config.RouletteCoinIconName, Root.EventManager.OpenTheme));
        coinImage.Sprite = coinImage2.Sprite = coin;
        disposables.Clear();
        Player.EvtRouletteCoin.Subscribe(ChangeRouletteCoin).AddTo(disposables);
        runBtn.SetActive(true);
        Root.PluginSystem.AnalyticsProp.Metric("m_roulette_open", SeasonAndOrder());
    }

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        if (!Root.TutorialSystem.IsActive())
            Root.PluginSystem.ADProp.ShowBannerAD(BannerPosition.BottomCenter);
        banner.Init();

        backObj.Refresh();
        frontObj.Refresh();
        goodsObj.Refresh(GoodsLoaded);
        if (!wheelObj.Refresh(WheelLoaded))
            WheelLoaded(wheelObj.Obj!);
        descText.Color = Config.Instance.GetColor("Event_TextColor_Desc_" + Theme);
        CompSpinning = false;
    }

    public override void Hide()
    {
        if (isSpinning)
            return;
        disposables.Clear();
        Root.PluginSystem.ADProp.HideBannerAD();
        base.Hide();
    }

    public void SetPriceInfo()
    {
        need_price = Event_Roulette.SpinPrice(Level, Player.EvtRouletteData.RouletteCnt);
        priceText.Text = Utility.CalculateMoneyToString(need_price);
        wheelInfo.rouletteWheelTween.SetActive(false);
        skipBtn.SetActive(false);
        // The button is judged again whenever the price moves, not only when the coins do.
        ChangeRouletteCoin(Player.EvtRouletteCoin.Value);
    }

    public void SetInfo() => wheelInfo.Show(Level.random_group);

    public void ChangeRouletteCoin(BigInteger coin)
    {
        if (ownCurrency is null)
            return;
        ownCurrency.Text = Utility.CalculateMoneyToString(coin);
        runBtn.Interactable = HasWheel && coin >= need_price;
    }

    public void OnClickRouletteRun()
    {
        // Until the wheel is there, the price is not known and nothing could turn.
        if (isSpinning || !HasWheel || need_price > Player.EvtRouletteCoin.Value)
            return;

        Root.PluginSystem.AnalyticsProp.Metric("m_roulette_hit", SeasonAndOrder());
        using var batch = Player.SaveTogether();
        Player.ConsumeRouletteCoin(need_price);
        Player.EvtRouletteData.IncreaseRouletteCnt();
        Root.QuestSystem.AddActiveQuestValue(RouletteSpinQuest, 1, true);
        Spin(Level.random_group);
    }

    protected override void OnAttach() => Own(disposables);

    protected override void OnCreate()
    {
        base.OnCreate();
        runBtn.Clicked += OnClickRouletteRun;
    }

    protected override void ShowSpinButtons(bool areShown) => runBtn.SetActive(areShown);

    protected override void Settle(RandomGroupData prize, PendingReward owed)
    {
        SetPriceInfo();
        if (!IsJackpotSpin(Player.EvtRouletteData.JackPotCheckCnt, Tables.Setting("jackpot_chance_roulette_count")))
        {
            Present(prize, owed, PopupReward.REWARD_TYPE.NORMAL);
            return;
        }

        // The jackpot wheel only adds to this prize, so it is the player's before that wheel opens.
        owed.Credit();
        Root.UISystem.OpenUI<PopupEventJackpot>(jackpot => jackpot.Set(prize.reward_idx));
    }

    private static EventParameter[] SeasonAndOrder() =>
        [("season", $"{Player.EventIdx.Value:D3}"), ("order", $"{Player.EventMainQuestLv.Value:D2}")];

    private void GoodsLoaded(Node goods)
    {
        var shown = goods.Get<RouletteGoods>()!;
        ownCurrency = shown.Amount;
        ownCurrency.Color = Config.Instance.GetColor("Event_TextColor_Goods_" + Theme);
        ChangeRouletteCoin(Player.EvtRouletteCoin.Value);
    }

    private void WheelLoaded(Node wheel)
    {
        wheelInfo = wheel.Get<RouletteWheelCompoent>()!;
        wheelInfo.rouletteWheelTween.SetActive(false);
        SetPriceInfo();
        SetInfo();
    }
}
