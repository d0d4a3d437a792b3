/*
 * Runs the shop's goods list, where the items are found through the named groups directly under
 * the scroll content. Init hooks the gem items so that a purchase refreshes the first-purchase
 * banner and the other gem items together. ScrollToContent turns an item index into a group name,
 * scrolls there and then points at the group's items.
 */
namespace HardTimber;

/// <summary>The goods: gem packs, hotdogs, boosters and time warps, each kind in a group named for it.</summary>
public sealed class ShopContentsCurrency : IShopContents
{
    public const string CashGroup = "Cash";
    public const string HotdogGroup = "Hotdog";
    public const string BoosterGroup = "Booster";
    public const string TimeWarpGroup = "TimeWarp";

    private const float ArrowDelay = 0.5f;
    private const float ArrowSeconds = 3;

    /// <summary>Says that a first gem pack pays double, until one has been taken.</summary>
    public required Node firstPurchaseObj { get; init; }

    public required ScrollView scroll { get; init; }

    public override void Init()
    {
        base.Init();
        CheckFirstPurchase();
        foreach (var item in ItemsOf(CashGroup))
            item.OnRefreshPurchase = RefreshFirstPurchase;
    }

    public void CheckFirstPurchase()
    {
        var bought = GameRoot.Instance.UserData.BuyInappIds;
        // The banner goes once a bought product id matches a gem row with a first-purchase bonus;
        // rows without that bonus don't count.
        firstPurchaseObj.SetActive(!Tables.GetTable<ShopCurrency>().DataList.Any(row =>
            row.reward_idx == Config.CASH_ITEM_IDX && row.first_currency_value > 0 && bought.Contains(row.product_id)));
    }

    public void RefreshFirstPurchase()
    {
        CheckFirstPurchase();
        foreach (var item in ItemsOf(CashGroup))
            item.RefreshFirstPurchase();
    }

    /// <summary>Scrolls the group of that currency or token into view and points at its items.</summary>
    public void ScrollToContent(int idx)
    {
        string name = idx switch
        {
            Config.HOTDOG_ITEM_IDX or Config.EVENT_HOTDOG_ITEM_IDX => HotdogGroup,
            Config.CASH_ITEM_IDX => CashGroup,
            >= 60000 and <= 69999 => BoosterGroup,
            _ => TimeWarpGroup,
        };
        var target = Group(name);
        var content = scroll.Content;
        // The sizes and positions read below must come from a finished layout.
        Layout.Flush();
        float fromTop = content.Rect.Max.Y - (target.LocalPosition.Y + target.Rect.Max.Y);
        float slack = content.Size.Y - scroll.Node.Size.Y;
        // Position 1 is the top and 0 the bottom. With content 2000 high in a view of 800, slack
        // is 1200, so a group 300 from the top gives 0.75. Without slack there is nothing to
        // scroll, and the division is avoided.
        scroll.NormalizedPosition = slack > 0 ? Math.Clamp(1 - fromTop / slack, 0, 1) : 1;

        var items = ItemsOf(name).ToList();
        GameRoot.Instance.WaitSecondCallback(ArrowDelay, () => items.ForEach(item => item.ShowNotiArrow(ArrowSeconds)));
    }

    private Node Group(string name) => scroll.Content.Children.First(child => child.Name == name);

    /// <summary>
    /// A missing group gives an empty sequence here, while Group throws.
    /// </summary>
    private IEnumerable<ShopComponentCurrency> ItemsOf(string group) =>
        scroll.Content.Children.FirstOrDefault(child => child.Name == group)?.AllInChildren<ShopComponentCurrency>() ?? [];
}
