/*
 * Advertises one package of the event shop and opens its popup on a click. Init filters the
 * player's packages with IsOffered, picks one by the banner's type and calls Set, which draws the
 * texts and rewards from the tables. For a timed package, Set also subscribes to the remaining
 * time, and ChangeValue hides the banner once that runs out. The subscription lives in
 * disposables, which is emptied on each redraw and on disable.
 */
namespace HardTimber;

/// <summary>An advert for one event package, which popups embed. It hides itself when there is none to offer.</summary>
public sealed partial class PackageBannerComponent : Component
{
    private const int TimingOpenType = 3;
    private const int RouletteOpenType = 4;

    private readonly CompositeDisposable disposables = [];

    private Label Title = null!;
    private Label Desc = null!;
    private List<Slot> Slots = [];
    private Button mBtn = null!;
    /// <summary>
    /// Init takes it from the chosen package; for a timed one, Set reads it again from the player's
    /// record.
    /// </summary>
    private int rewardGroup;

    public enum BannerPackageType
    {
        E_TIMING,
        E_ROULETTE,
    }

    public BannerPackageType packageType { get; init; }

    public int packageIdx { get; private set; }

    private static GameRoot Root => GameRoot.Instance;

    private static IEnumerable<PackageData> Packages => Root.UserData.EvtShopData.packageDatas;

    /// <summary>Chooses the package to advertise.</summary>
    public void Init()
    {
        var offered = Packages.Where(IsOffered);
        // The timing banner prefers the latest start, so of starts 100 and 250 it takes 250; the
        // roulette banner takes the lowest index. Both give null when nothing is offered.
        var choice = packageType == BannerPackageType.E_TIMING
            ? offered.MaxBy(package => package.StartTime)
            : offered.MinBy(package => package.PackageIdx);
        if (choice is null || Root.TutorialSystem.IsActive())
        {
            SetActive(false);
            return;
        }

        (packageIdx, rewardGroup) = (choice.PackageIdx, choice.PackagedRewardGroup);
        Set();
    }

    public void Set()
    {
        var row = Tables.GetTable<ShopPackage>().GetData(packageIdx);
        // Without a table row it returns before touching the display, so the banner stays as it
        // was.
        if (row == default)
            return;

        // Drops the previous package's countdown first, or its end would hide the banner while it
        // shows another package.
        disposables.Clear();
        SetActive(true);
        Title.Text = Tables.Text(row.name);
        Desc.Node.Parent!.SetActive(!string.IsNullOrEmpty(row.desc));
        Desc.Text = Tables.Text(row.desc);
        if (row.type == HUDPackageComponent.TimedType
            && Packages.FirstOrDefault(each => each.PackageIdx == packageIdx) is { } package)
        {
            rewardGroup = package.PackagedRewardGroup;
            package.RemainTimeProperty.Subscribe(ChangeValue).AddTo(disposables);
        }
        DrawRewards(Tables.GetTable<PackageGroup>().GetData(rewardGroup));
    }

    public void ChangeValue(int remainTime)
    {
        // Zero still leaves the banner up, although IsOffered would no longer choose a timed
        // package at zero.
        if (remainTime < 0)
            SetActive(false);
    }

    public void OnClickBanner()
    {
        var user = Root.UserData;
        int season = GameRoot.isEventMode ? user.EventIdx.Value : 0;
        Root.PluginSystem.AnalyticsProp.Metric("m_click_inapp",
            ("stage", $"{user.StageIdx.Value:D3}"), ("season", $"{season:D3}"),
            ("idx", $"{packageIdx}"), ("ref", $"{packageType}"));
        Root.UISystem.OpenUI<PopupPackage>(popup => popup.Set(packageIdx), ChooseAgain);
    }

    protected override void OnAttach() => Own(disposables);

    protected override void OnCreate() => mBtn.Clicked += OnClickBanner;

    /// <summary>
    /// A banner that is switched on again has no countdown until Set runs.
    /// </summary>
    protected override void OnDisable() => disposables.Clear();

    private void ChooseAgain()
    {
        // The banner may have been destroyed while the popup was open.
        if (this.IsAlive())
            Init();
    }

    private bool IsOffered(PackageData package)
    {
        var row = Tables.GetTable<ShopPackage>().GetData(package.PackageIdx);
        if (HUDPackageComponent.IsSoldOut(row, package.BuyCount))
            return false;
        if (packageType == BannerPackageType.E_ROULETTE)
            return row.open_type == RouletteOpenType;
        // Timed packages need time left; the others pass on their open type alone.
        return row.open_type == TimingOpenType
            && (row.type != HUDPackageComponent.TimedType || package.RemainTimeProperty.Value > 0);
    }

    private void DrawRewards(PackageGroupData group)
    {
        int count = group.reward_type?.Count ?? 0;
        Slots.ForEach(slot => slot.root.SetActive(false));
        // With two rewards the third slot stays hidden. The group's three lists are read by the
        // same index, so they must be equally long.
        foreach (var (i, slot) in Slots.Take(count).Index())
        {
            var (type, idx) = (group.reward_type![i], group.reward_idx[i]);
            slot.root.SetActive(true);
            slot.icon.Show(type, idx);
            slot.count.Text = $"x{group.reward_value[i]}";
            slot.name.Text = Tables.GetTable<Localize>().GetItemName(type, idx);
        }
    }

    private sealed record Slot(Node root, RewardBadge icon, Label count, Label name);
}
