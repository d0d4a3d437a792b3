/*
 * Sells the reward of one flying offer. Set takes the flight, pauses it, copies the offer from
 * FlyADSystem and draws it; the paying buttons all end in Take, which starts the reward effect and
 * hides the popup. OnHideAfter then lets the flight go on, or removes it if the reward was taken.
 * receiveReward carries that outcome from Take to OnHideAfter, so Set has to run for each new
 * offer to clear it.
 */
namespace HardTimber;

/// <summary>The flying offer: the sack's reward once for an ad or for VIP, twice for gems. The flight credits it.</summary>
[UIPath("UI/Popup/PopupAdsCurrency")]
public sealed partial class PopupAdsCurrency : UIBase
{
    /// <summary>The PC edition has no ads to weigh the price against.</summary>
    public const int PcGemPrice = 10;

    private const int NormalPriceRow = 80101;
    private const int EventPriceRow = 89101;

    private int rewardType;
    private int rewardIdx;
    private BigInteger rewardCnt;
    private int consumeCash;
    /// <summary>
    /// Checked with IsAlive on hiding, since the flight can be gone before the popup is.
    /// </summary>
    private FlyAds? flyObj;
    private bool receiveReward;

    private static GameRoot Root => GameRoot.Instance;

    /// <summary>
    /// Both ids belong to one pattern, so the currency type is required for either of them.
    /// </summary>
    private bool IsMoney => rewardType == (int)Config.RewardType.Currency
        && rewardIdx is Config.MONEY_ITEM_IDX or Config.EVENT_MONEY_ITEM_IDX;

    /// <summary>
    /// Names the reward for the ad placement and the gem metric; an id that is not listed counts as
    /// money.
    /// </summary>
    private string Ref => rewardIdx switch
    {
        Config.HOTDOG_ITEM_IDX or Config.EVENT_HOTDOG_ITEM_IDX => "fly_hotdog",
        Config.NORMAL_KEY_ITEM_IDX => "fly_silver",
        Config.GOLD_KEY_ITEM_IDX => "fly_gold",
        _ => "fly_money",
    };

    /// <summary>The gems for twice the reward: on the phone, money costs what the shop asks for that much money.</summary>
    public static int GemPrice(bool isMoney, ShopCurrencyData row, int moneySeconds, int otherPrice)
    {
        if (GameRoot.isPC)
            return PcGemPrice;
        if (!isMoney)
            return otherPrice;
        // Whole-number division drops the fraction before the doubling: with 50 gems for 1000 and
        // 130 seconds, 6500 / 1000 gives 6, so the price is 12 and not 13. A row worth 0 gives a
        // price of 0 instead of a division by zero.
        int priceOfTime = row.currency_value == 0 ? 0 : row.price_value * moneySeconds / row.currency_value;
        return 2 * priceOfTime;
    }

    public void Set(FlyAds flyobj)
    {
        flyObj = flyobj;
        flyObj.Pause();
        receiveReward = false;

        // Copied, so that the amount shown, priced and paid stays the same while the popup is
        // open.
        var offer = Root.FlyADSystem;
        (rewardType, rewardIdx, rewardCnt) = (offer.rewardType, offer.rewardIdx, offer.rewardCnt);
        RewardText.Text = Utility.CalculateMoneyToString(rewardCnt);
        Sack.Play(GameRoot.isEventMode ? "Fly_Money_Event_" + HudTheme.Joined : "Fly_Money");

        var row = Tables.GetTable<ShopCurrency>().GetData(GameRoot.isEventMode ? EventPriceRow : NormalPriceRow);
        consumeCash = GemPrice(IsMoney, row, offer.fly_ads_money_time, offer.fly_ads_gem_price);
        CashText.Text = $"{consumeCash}";
        RewardIcon.Sprite = Config.Instance.GetRewardIcon(rewardType, rewardIdx);
        offerBtns.Refresh();

        BoostTokenRoot.SetActive(Root.UserData.IsInBoost.Value);
        string icon = Tables.GetTable<BoosterToken>().GetData(Root.UserData.InUseBoostTokenIDX.Value).icon;
        BoostTokenImg.Sprite = Config.Instance.GetDynamicIcon(icon);
        Root.PluginSystem.ADProp.ShowBannerAD(BannerPosition.BottomCenter);
    }

    public override void OnHideBefore()
    {
        base.OnHideBefore();
        Root.PluginSystem.ADProp.HideBannerAD();
    }

    public override void OnHideAfter()
    {
        base.OnHideAfter();
        if (!flyObj.IsAlive())
            return;
        // The flight resumes and the cool time is reset whether or not the player took the offer;
        // only a taken reward also hides the flight.
        flyObj.Resume();
        Root.FlyADSystem.ResetCoolTime(false);
        if (receiveReward)
            flyObj.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        AdsBtn.Clicked += OnClickAds;
        CashBtn.Clicked += OnClickCash;
        VipBtn.Clicked += OnClickVip;
        VipBannerBtn.Clicked += OnClickVipPopup;
    }

    private void OnClickAds() => AdOrVipButton.Watch(AdsBtn, Ref, () => Take(AdsBtn.Node, rewardCnt));

    private void OnClickVip() => Take(AdsBtn.Node, rewardCnt);

    private void OnClickCash()
    {
        // With too few gems nothing is spent, and this popup stays open beneath the notice.
        if (Root.UserData.Cash.Value < consumeCash)
        {
            PopupInsufficient.Open(Config.CASH_ITEM_IDX);
            return;
        }

        // The batch lasts until the method returns, so it spans both the gem payment and Take.
        using var batch = Root.UserData.SaveTogether();
        Root.PluginSystem.AnalyticsProp.StageMetric("m_spend_gem", ("quantity", $"{consumeCash}"), ("ref", Ref));
        Root.UserData.ConsumCash(consumeCash);
        Take(CashBtn.Node, 2 * rewardCnt);
    }

    private void OnClickVipPopup() => AdOrVipButton.PromoteVip(this, "flyAds", offerBtns.Refresh);

    private void Take(Node from, BigInteger count)
    {
        UtilityVelnor.PlayGoodsEffect(from.WorldPosition, rewardType, rewardIdx, count);
        // Has to be set before Hide, because OnHideAfter reads it.
        receiveReward = true;
        Hide();
    }
}
