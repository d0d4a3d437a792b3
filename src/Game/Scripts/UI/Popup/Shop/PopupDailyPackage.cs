namespace HardTimber;

/// <summary>The daily packages, each to be taken once a day, and the set that takes all of the offered ones at once.</summary>
[UIPath("UI/Popup/PopupDailyPackage")]
public sealed partial class PopupDailyPackage : UIBase
{
    private const int DailyType = 4;
    private const int NoGroup = -1;

    private readonly List<ItemDailyPackage> packages = [];
    private readonly CompositeDisposable disposables = [];

    private static UserDataSystem Player => GameRoot.Instance.UserData;

    /// <summary>The daily rows in table order, the set's included.</summary>
    public static List<ShopPackageData> DailyRows =>
        Tables.GetTable<ShopPackage>().DataList.FindAll(row => row.type == DailyType);

    /// <summary>The set, which has no goods of its own and no tile.</summary>
    public static bool IsSet(ShopPackageData row) => row.reward_group is [NoGroup, ..];

    /// <summary>A package that is offered on its own, not given for an ad.</summary>
    public static bool IsOffer(ShopPackageData row) => !IsSet(row) && !string.IsNullOrEmpty(row.product_id);

    /// <summary>The offered packages' goods, the same kinds added up, in the order in which they first occur.</summary>
    public static List<Config.RewardItem> MergedRewards()
    {
        List<Config.RewardItem> merged = [];
        foreach (var reward in DailyRows.Where(IsOffer).SelectMany(row => ItemDailyPackage.RewardsOf(row.reward_group[0])))
        {
            int same = merged.FindIndex(each => each.type == reward.type && each.idx == reward.idx);
            if (same < 0)
                merged.Add(reward);
            else
                merged[same] = merged[same] with { count = merged[same].count + reward.count };
        }
        return merged;
    }

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        if (packages.Count == 0)
            packages.AddRange(packageScroll.Content.Children.Select(child => child.Get<ItemDailyPackage>())
                .OfType<ItemDailyPackage>());

        var rows = DailyRows;
        while (packages.Count < rows.Count - 1)
            packages.Add(packageTemplate.Create<ItemDailyPackage>(packageScroll.Content).Hidden());
        packages.ForEach(tile => tile.SetActive(false));
        foreach (var (tile, row) in packages.Zip(rows.Where(row => !IsSet(row))))
            tile.Set(row.idx);
        var set = rows.Find(IsSet);
        (setName.Text, setDesc.Text) = (Tables.Text(set.name), Tables.Text(set.desc));

        UpdateTotalPurchaseStatus();
        disposables.Clear();
        Player.DailyResetRemainTimeProperty.Subscribe(UpdateTimer).AddTo(disposables);
    }

    /// <summary>The set can be taken only while none of its packages has been taken since the last reset.</summary>
    public void UpdateTotalPurchaseStatus()
    {
        totalPurchaseBtn.Interactable =
            DailyRows.Where(IsOffer).All(row => ItemDailyPackage.IsReady(ItemDailyPackage.FindRecord(row.idx)));
        totalPriceText.Text = Tables.Text("str_daily_package_buy_all_btn");
    }

    public void UpdateTimer(int remainTime)
    {
        // Asked at every tick, as the tick that finds 06:00 passed may already tell the time to the next one.
        UpdateTotalPurchaseStatus();
        if (remainTime > 0)
            remainTimeText.Text = Tables.Text("str_daily_package_reset_time", Utility.GetTimeStringFormattingShort(remainTime));
    }

    public void OnClickTotalPurchase()
    {
        var rows = DailyRows;
        if (rows.Find(IsSet) is not { idx: > 0 } set)
            return;

        var start = totalPurchaseBtn.Node.WorldPosition;
        GameRoot.Instance.ShopSystem.TakeOffer(set.product_id, () =>
        {
            foreach (var row in rows.Where(IsOffer))
                ItemDailyPackage.FindRecord(row.idx)?.BuyPackage();
            ItemDailyPackage.Grant(MergedRewards(), start);
            totalPurchaseBtn.Interactable = false;
            Player.Save(SaveDataType.PackageData);
        });
        SoundPlayer.Instance?.PlaySound("get_item");
        packages.ForEach(tile => tile.UpdateBtns());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        totalPurchaseBtn.Clicked += OnClickTotalPurchase;
    }

    protected override void OnDisable() => disposables.Clear();

    protected override void OnDestroy() => disposables.Dispose();
}
