/*
 * Shows a row of the goods table and carries out its purchase. TableIdx picks the row, and
 * SetData, run on enabling or by a caller, draws it. A click goes one of two ways by the row's
 * price: an offer goes through the shop system, and anything else is paid from the player's own
 * currency. The first-time bonus is shared state, kept as the set of product ids in BuyInappIds.
 */
namespace HardTimber;

/// <summary>One item of the shop's goods: a gem pack to take, or hotdogs, booster tokens or a time warp to buy.</summary>
public sealed partial class ShopComponentCurrency : Component
{
    private const int NoRow = -1;
    /// <summary>
    /// In price_idx this marks an offer, which has no currency price.
    /// </summary>
    private const int OfferPrice = -1;
    /// <summary>
    /// With this value_type, currency_value is not the amount itself but what GetOfflineValue turns
    /// into money.
    /// </summary>
    private const int TimeWarpValueType = 1;
    private const int CurrencyReward = (int)Config.RewardType.Currency;

    public int TableIdx { get; set; } = NoRow;

    /// <summary>Runs once, when a gem pack has used up the first-time bonus.</summary>
    public Action? OnRefreshPurchase { get; set; }

    private static UserDataSystem Player => GameRoot.Instance.UserData;

    private ShopCurrencyData Row => Tables.GetTable<ShopCurrency>().GetData(TableIdx);

    /// <summary>
    /// Needs both a bonus in the table and a product id not yet recorded, so a row with a bonus of
    /// 0 never has one.
    /// </summary>
    public static bool HasFirstBonus(ShopCurrencyData row) =>
        row.first_currency_value > 0 && !Player.BuyInappIds.Contains(row.product_id);

    /// <summary>What a gem pack pays right now.</summary>
    public static int GemsIn(ShopCurrencyData row) => HasFirstBonus(row) ? row.first_currency_value : row.currency_value;

    /// <summary>
    /// Only stores the row; an item that is already enabled needs SetData afterwards to show it.
    /// </summary>
    public void SetTableIdx(int tableIdx) => TableIdx = tableIdx;

    /// <summary>
    /// Does nothing without a row, as OnEnable can come before one is set.
    /// </summary>
    public void SetData()
    {
        if (TableIdx == NoRow)
            return;

        var row = Row;
        bool isOffer = row.price_idx == OfferPrice;
        NotiArrow?.SetActive(false);
        ProductName.Text = Tables.Text(row.name);
        var amount = AmountOf(row);
        RewardValue.Text = row.value_type == TimeWarpValueType ? Utility.CalculateMoneyToString(amount) : $"{amount}";
        ProductImg.Sprite = Config.Instance.GetShopIcon(row.icon);
        PurchaseBtn.Caption.SetActive(isOffer);
        PurchaseBtn.Price.SetActive(!isOffer);
        if (!isOffer)
        {
            PurchaseBtn.Price.Icon.Sprite = Config.Instance.GetRewardIcon(CurrencyReward, row.price_idx);
            PurchaseBtn.Price.Amount.Text = $"{row.price_value}";
        }
        RefreshFirstPurchase();
    }

    /// <summary>
    /// Split from SetData so the tag can be renewed alone. It reads the bonus afresh, since another
    /// pack may have used it up.
    /// </summary>
    public void RefreshFirstPurchase()
    {
        firstPurchase.SetActive(HasFirstBonus(Row));
        firstPurchaseValue.Text = $"{Row.first_currency_value}";
    }

    public void ShowNotiArrow(float time)
    {
        if (NotiArrow is null)
            return;
        NotiArrow.SetActive(true);
        // Drops the timer of an earlier call. Otherwise an arrow shown for 3 seconds and again
        // after 2 would vanish 1 second into its second showing.
        Tweens.Kill(NotiArrow);
        Tweens.After(time, () => NotiArrow.SetActive(false)).SetTarget(NotiArrow);
    }

    public void OnClickPurchase()
    {
        if (Row.price_idx == OfferPrice)
            TakeGemPack(Row);
        else
            Buy(Row);
    }

    protected override void OnCreate() => PurchaseBtn.Clicked += OnClickPurchase;

    protected override void OnEnable() => SetData();

    /// <summary>
    /// Time warps are worked out from the player's state at the moment of the call, so the amount
    /// shown can differ from the one paid later.
    /// </summary>
    private static BigInteger AmountOf(ShopCurrencyData row) =>
        row.value_type == TimeWarpValueType ? Player.GetOfflineValue(row.currency_value) : row.currency_value;

    private void TakeGemPack(ShopCurrencyData row)
    {
        // Read now: taking the offer records its key.
        var (hasBonus, gems, place) = (HasFirstBonus(row), GemsIn(row), Node.WorldPosition);
        using var batch = Player.SaveTogether();
        GameRoot.Instance.ShopSystem.TakeOffer(row.product_id, () =>
        {
            if (hasBonus)
                UseUpFirstBonus();
            // The gems are booked at once but the HUD is left alone; RefreshUICurrency goes to the
            // effect as its callback instead.
            Player.SetReward(CurrencyReward, row.reward_idx, gems, refreshHUD: false);
            UtilityVelnor.PlayGoodsEffect(place, CurrencyReward, row.reward_idx, gems, Player.RefreshUICurrency);
        });
    }

    /// <summary>
    /// Records every pack that still has a bonus, not just the one taken, so one purchase ends the
    /// bonus for all of them. The listener is cleared before it is called, which makes it run once
    /// and lets it register a new one without losing it.
    /// </summary>
    private void UseUpFirstBonus()
    {
        foreach (var pack in Tables.GetTable<ShopCurrency>().DataList.Where(HasFirstBonus))
            Player.BuyInappIds.Add(pack.product_id);
        (var listener, OnRefreshPurchase) = (OnRefreshPurchase, null);
        listener?.Invoke();
    }

    private void Buy(ShopCurrencyData row)
    {
        // A balance equal to the price is enough. If it falls short, nothing is taken and the
        // popup for missing gems opens.
        if (Player.GetReward(CurrencyReward, row.price_idx) < row.price_value)
        {
            PopupInsufficient.Open(Config.CASH_ITEM_IDX);
            return;
        }

        bool isBooster = row.reward_idx is >= 60000 and <= 69999;
        // The payment and the goods belong to one save batch, which ends with this block, before
        // the metric is sent.
        using (Player.SaveTogether())
        {
            Player.SetReward(CurrencyReward, row.price_idx, -row.price_value);
            int rewardType = isBooster ? (int)Config.RewardType.Item : CurrencyReward;
            UtilityVelnor.PlayGoodsEffect(Node.WorldPosition, rewardType, row.reward_idx, AmountOf(row), null);
        }

        // Only gem spending is reported; items paid for in another currency end here.
        if (row.price_idx != Config.CASH_ITEM_IDX)
            return;
        bool isHotdog = row.reward_idx is Config.HOTDOG_ITEM_IDX or Config.EVENT_HOTDOG_ITEM_IDX;
        // What is neither hotdog nor booster counts as a warp. Row 12 with hotdogs would be
        // reported as "hotdog_12".
        string kind = isHotdog ? "hotdog" : isBooster ? "booster" : "warp";
        GameRoot.Instance.PluginSystem.AnalyticsProp.StageMetric(
            "m_spend_gem", ("quantity", $"{row.price_value}"), ("ref", $"{kind}_{row.idx}"));
    }
}
