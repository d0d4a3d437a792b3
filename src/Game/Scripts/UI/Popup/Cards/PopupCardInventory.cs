/*
 * Fills the collection grid and keeps it in the order given by Rank. The first opening starts
 * DrawInvenAsync, which adds tiles over several frames and ends in SetInven; later openings call
 * SetInven directly. _isLoadDone holds SetInven back until the tile list is complete. A tap opens
 * PopupCardUpgrade with SetInven as its close callback, so a hire or level-up there moves the tile
 * here.
 */
namespace HardTimber;

/// <summary>Lists every officer card of the running stage, the owned ones first.</summary>
[UIPath("UI/Popup/PopupCardInventory")]
public sealed partial class PopupCardInventory : UIBase
{
    private const int TilesAtOnce = 6;

    private readonly List<ItemCard> mItemList = [];
    private bool _isLoadDone;

    // Field by field: the default order of the tuple is made by reflection, which held up the first opening.
    private static readonly Comparer<(bool IsMissing, int Grade, int Level, int Idx)> RankOrder = Comparer<(bool IsMissing, int Grade, int Level, int Idx)>.Create((a, b) =>
    {
        // False sorts before true, so owned cards come ahead of missing ones.
        int order = a.IsMissing.CompareTo(b.IsMissing);
        if (order == 0)
            order = a.Grade.CompareTo(b.Grade);
        if (order == 0)
            order = a.Level.CompareTo(b.Level);
        return order != 0 ? order : a.Idx.CompareTo(b.Idx);
    });

    private static UserDataSystem Player => GameRoot.Instance.UserData;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        // Scrolling is off while the popup opens, and OnShowAfter turns it on again.
        InventoryScroll.Enabled = false;
        // Once any tile exists no second routine is started, as it would add the cards twice. If
        // the first is still at work, SetInven simply returns.
        if (mItemList.Count > 0)
            SetInven();
        else
            StartRoutine(DrawInvenAsync());
    }

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        InventoryScroll.Enabled = true;
    }

    /// <summary>Sorts and redraws the tiles, once they all exist.</summary>
    public void SetInven()
    {
        if (!_isLoadDone)
            return;
        // The sort leaves mItemList as it is. Moving each tile to the end in rank order is what
        // puts the grid in that order.
        foreach (var tile in mItemList.OrderBy(tile => Rank(tile.Idx), RankOrder))
        {
            tile.Node.SetAsLastSibling();
            tile.SetInfo();
        }
        DrawCount(mItemList.ConvertAll(tile => tile.Idx));
    }

    public void OpenCardUpgradePopup(int cardIdx) => PopupCardUpgrade.Open(cardIdx, SetInven);

    public void ExchangeCard() => GameRoot.Instance.UISystem.OpenUI<PopupCardExchange>();

    protected override void OnCreate()
    {
        base.OnCreate();
        ExchangeBtn.Clicked += ExchangeCard;
    }

    private static (bool IsMissing, int Grade, int Level, int Idx) Rank(int cardIdx)
    {
        var owned = Player.GetManagerData(cardIdx);
        // Grade and level are negated so that higher ones sort first: grade 3 at level 5 gives
        // (false, -3, -5), ahead of level 2 with (false, -3, -2). A missing card counts as level
        // 0, and idx settles ties.
        return (owned is null, -Tables.GetTable<Card>().GetData(cardIdx).grade, -(owned?.ManagerLv ?? 0), cardIdx);
    }

    // The first screenful at once and then a tile a frame, so that opening never stutters.
    private IEnumerator DrawInvenAsync()
    {
        var mCardDataList = Tables.GetTable<Card>().DataList.FindAll(card => card.IsOnRunningStage());
        var cards = mCardDataList.Select(card => card.idx).OrderBy(Rank, RankOrder).ToList();
        // Drawn from the full list before any tile exists, so the total is right from the start.
        DrawCount(cards);
        foreach (int cardIdx in cards)
        {
            var tile = InvenItem().Under(InventoryScroll.Content);
            tile.Init(cardIdx, true);
            tile.SetItemListener(OpenCardUpgradePopup);
            mItemList.Add(tile);
            // The test follows the Add, so seven tiles are made before the first pause and one
            // after each further pause.
            if (mItemList.Count > TilesAtOnce)
                yield return null;
        }

        // Must be set before SetInven, which returns at once otherwise. That last pass also picks
        // up changes made while the tiles were loading.
        _isLoadDone = true;
        SetInven();
    }

    private void DrawCount(List<int> cards) =>
        cardCntText.Text = $"{cards.Count(cardIdx => Player.GetManagerData(cardIdx) is not null)}/{cards.Count}";
}
