/*
 * Fills the left column with the shop's package offers and switches the VIP icons by a countdown.
 * Init hides what the last run showed, sorts the packages by their table order, and lets
 * ListEventOffers or ListOffers hand them to icons through Offer. Ordinary icons are pooled in
 * cachedComponets, where an inactive node means a free icon. UpdateVipTime reads whether VIPSale
 * is showing, so the offers are listed before it is subscribed.
 */
namespace HardTimber;

/// <summary>The column of running package offers and the VIP offer, on the left.</summary>
[UIPath("UI/Page/HUDLeft", hud: true)]
public sealed partial class HUDLeft : UIBase
{
    private const int MostEventOffers = 3;
    private const int DailyPackageType = 4;

    private readonly List<HUDPackageComponent> cachedComponets = [];
    private readonly CompositeDisposable disposables = [];

    private Node IconRoot = null!;
    private Template packageTemplate = null!;
    private Node VIP = null!;
    private HUDPackageComponent VIPSale = null!;
    private Node VIPSale_6_7 = null!;
    private HUDPackageComponent EventCompPackage = null!;

    private static GameRoot Root => GameRoot.Instance;

    /// <summary>Lists the offers of the running stage anew.</summary>
    public void Init()
    {
        Root.UISystem.GetUI<HUDQuest>()?.Hang(Node);
        // Hiding the pooled icons gives them back to GetCachedObject; one left active would keep
        // its old offer beside the new ones.
        cachedComponets.ForEach(icon => icon.SetActive(false));
        EventCompPackage.SetActive(false);
        VIPSale.SetActive(false);

        var packages = Root.UserData.CurShopData.packageDatas.OrderBy(package => RowOf(package).order).ToList();
        if (GameRoot.isEventMode)
            ListEventOffers(packages);
        else
            ListOffers(packages);

        // GetCachedObject creates icons under IconRoot after the built ones, so the season offer
        // is moved back to the start and the VIP icons to the end.
        EventCompPackage.Node.SetAsFirstSibling();
        VIPSale_6_7.SetAsLastSibling();
        VIP.SetAsLastSibling();
        disposables.Clear();
        Root.ShopSystem.OnVipCooltime.Subscribe(UpdateVipTime).AddTo(disposables);
    }

    public void UpdateVipTime(int remainTime)
    {
        // VIPSale outranks both VIP icons. Without it and with 30 left, stage 6 shows only
        // VIPSale_6_7 and stage 5 only VIP; at 0 neither shows.
        bool isOffered = remainTime > 0 && !VIPSale.Node.ActiveSelf;
        bool isPromoted = Root.UserData.StageIdx.Value is 6 or 7;
        VIP.SetActive(isOffered && !isPromoted);
        VIPSale_6_7.SetActive(isOffered && isPromoted);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Own(disposables);
    }

    private static ShopPackageData RowOf(PackageData package) => Tables.GetTable<ShopPackage>().GetData(package.PackageIdx);

    private static void Offer(HUDPackageComponent icon, PackageData package)
    {
        icon.SetActive(true);
        icon.Set(package);
    }

    private void ListEventOffers(List<PackageData> packages)
    {
        // An icon hides itself when its offer is over, and so does not count.
        foreach (var package in packages.TakeWhile(_ => cachedComponets.Count(icon => icon.Node.ActiveSelf) < MostEventOffers))
            Offer(GetCachedObject(), package);
    }

    private void ListOffers(List<PackageData> packages)
    {
        foreach (var package in packages.Where(package => RowOf(package).type != DailyPackageType))
        {
            // Index 90004 lies inside the open range and takes VIPSale, while 90000 and 100000
            // themselves fall through to a pooled icon.
            var icon = package.PackageIdx switch
            {
                100001 or 100002 => EventCompPackage,
                > 90000 and < 100000 => VIPSale,
                _ => GetCachedObject(),
            };

            // Last season's offer, long over, must not take the shared icon from this season's.
            if (icon != EventCompPackage || !icon.Node.ActiveSelf || package.RemainTimeProperty.Value > 0)
                Offer(icon, package);
        }
    }

    private HUDPackageComponent GetCachedObject()
    {
        // Finding an icon does not reserve it: it counts as free until Offer activates it.
        if (cachedComponets.Find(icon => !icon.Node.ActiveSelf) is { } free)
            return free;

        cachedComponets.Add(packageTemplate.Create<HUDPackageComponent>(IconRoot));
        return cachedComponets[^1];
    }
}
