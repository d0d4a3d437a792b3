/*
 * Fills the package list from a pool of reusable items. Init hides the whole pool, then takes one
 * item per package index through GetCachedObject, which makes a new one when no hidden item is
 * left. An item's active state is therefore also its mark of being in use.
 */
using static HardTimber.GameNotificationSystem;

namespace HardTimber;

/// <summary>The packages: the player's own offers first, then those that the shop always lists.</summary>
public sealed class ShopContentsPackage : IShopContents
{
    private const int ListedType = 2;
    private const int EventPackagesFrom = 79000;
    private const int VipSalesFrom = 90000;
    private const int VipSalesTo = 99999;

    public required ScrollView scroll { get; init; }

    /// <summary>Makes one more item for the list.</summary>
    public required Func<ShopComponentPackage> itemTemplate { get; init; }

    public List<ShopComponentPackage> cachedComponets { get; } = [];

    public override void Init()
    {
        base.Init();
        cachedComponets.ForEach(item => item.SetActive(false));
        bool isEvent = GameRoot.isEventMode;
        var own = GameRoot.Instance.UserData.CurShopData.packageDatas
            .Select(package => package.PackageIdx)
            .Where(idx => idx is not (>= VipSalesFrom and <= VipSalesTo));
        // Index 79000 itself is listed in neither mode: event mode takes those above it, normal
        // mode those below.
        var listed = Tables.GetTable<ShopPackage>().DataList
            .Where(row => row.type == ListedType && (isEvent ? row.idx > EventPackagesFrom : row.idx < EventPackagesFrom))
            .Select(row => row.idx);
        // ToList fixes the indices before Set runs, so the loop doesn't read packageDatas lazily.
        foreach (int idx in own.Concat(listed).ToList())
        {
            var item = GetCachedObject();
            // When Set returns false the item stays hidden, so the next index picks it up again.
            item.SetActive(item.Set(idx, false));
        }
    }

    public ShopComponentPackage GetCachedObject()
    {
        if (cachedComponets.Find(item => !item.Node.ActiveSelf) is { } free)
            return free;
        var made = itemTemplate().Scaled(1).Under(scroll.Content);
        cachedComponets.Add(made);
        return made;
    }

    protected override void OnDisable() =>
        GameRoot.Instance.NotificationSystem.RemoveOnceNotification(NotificationCategory.NewPackage);
}
