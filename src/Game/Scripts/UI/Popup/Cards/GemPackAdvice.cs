namespace HardTimber;

/// <summary>Recommends the gem pack that covers a price, for as long as the player's gems do not.</summary>
public sealed partial class GemPackAdvice : Component
{
    /// <summary>The gems to reach; 0 when nothing is on offer.</summary>
    public int Price
    {
        get;
        set
        {
            field = value;
            UpdateRecommendCash(GameRoot.Instance.UserData.Cash.Value);
        }
    }

    /// <summary>The smallest pack that covers the shortfall, else the largest; null when the shop has none.</summary>
    public static int? PackFor(int shortfall)
    {
        var packs = Tables.GetTable<ShopCurrency>().DataList.Where(row => row.reward_idx == Config.CASH_ITEM_IDX)
            .Select(row => (Idx: (int?)row.idx, Gems: ShopComponentCurrency.GemsIn(row))).ToList();
        return packs.Where(pack => pack.Gems >= shortfall).OrderBy(pack => pack.Gems)
            .Concat(packs.OrderByDescending(pack => pack.Gems)).FirstOrDefault().Idx;
    }

    protected override void OnCreate()
    {
        GotoShop.Clicked += () => PopupShop.OpenAtCurrency(Config.CASH_ITEM_IDX);
        GameRoot.Instance.UserData.Cash.Skip(1).Subscribe(UpdateRecommendCash).AddTo(this);
    }

    private void UpdateRecommendCash(int cash)
    {
        int? pack = cash < Price ? PackFor(Price - cash) : null;
        SetActive(pack is not null);
        if (pack is null)
            return;
        shortfallText.Text = Tables.Text("str_card_gems_short", Price - cash);
        RecommendShop.SetTableIdx(pack.Value);
        RecommendShop.SetData();
    }
}
