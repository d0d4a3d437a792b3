using static HardTimber.GameNotificationSystem;

namespace HardTimber;

/// <summary>
/// One daily package, which can be taken once between two resets at 06:00: the free one by watching an ad, the others
/// only all together, by the set of the daily popup.
/// </summary>
public sealed partial class ItemDailyPackage : Component
{
    private const int FirstDailyIdx = 80000;
    private const float SecondsBetweenRewards = 0.2f;

    private readonly CompositeDisposable disposables = [];

    public int packageIdx { get; private set; }
    public int rewardGroup { get; private set; }

    private static GameRoot Root => GameRoot.Instance;

    private static UserDataSystem Player => Root.UserData;

    private ShopPackageData Row => Tables.GetTable<ShopPackage>().GetData(packageIdx);

    // The daily records are the normal stage's, also while a season is played.
    private PackageData? Record => FindRecord(packageIdx);

    public static PackageData? FindRecord(int idx) => Player.ShopData.packageDatas.Find(package => package.PackageIdx == idx);

    /// <summary>
    /// Not taken since the last reset. Counted from the take rather than from the next reset, which the clock moves on
    /// only a tick after 06:00 and not at all while the game is away.
    /// </summary>
    public static bool IsReady(PackageData? record) => record is null || record.LastPurchaseTime == default
        || TimerSystem.NextDailyReset(record.LastPurchaseTime) <= TimeSystem.GetCurTime();

    public static List<Config.RewardItem> RewardsOf(int group)
    {
        var goods = Tables.GetTable<PackageGroup>().GetData(group);
        var (types, indices, values) = (goods.reward_type ?? [], goods.reward_idx ?? [], goods.reward_value ?? []);
        return [.. types.Select((type, i) => new Config.RewardItem(type, indices[i], values[i]))];
    }

    /// <summary>Credits the rewards at once, so that a quit loses none, and flies them one after another from a point.</summary>
    public static void Grant(IReadOnlyList<Config.RewardItem> rewards, Vector2 start)
    {
        for (int i = 0; i < rewards.Count; i++)
        {
            var reward = rewards[i];
            Player.SetReward(reward.type, reward.idx, reward.count, refreshHUD: false);
            float pos = Screen.Width / (rewards.Count + 1) * (i + 1);
            // On the root, as the popup may be gone before the last one leaves.
            Root.StartRoutine(RewardGetting(i * SecondsBetweenRewards, reward.type, reward.idx, reward.count, pos, start));
        }
    }

    /// <summary>Flies one credited reward through a point on the middle of the screen; the HUD counts it on landing.</summary>
    public static IEnumerator RewardGetting(float delay, int rewardType, int rewardIdx, int rewardCnt, float pos, Vector2 start)
    {
        yield return Wait.Seconds(delay);
        var middle = Screen.ToWorld(new(pos, Screen.Height * 0.5f));
        UtilityVelnor.GoodsGetEffect(start, middle, Root.GetRewardEndPos(rewardType, rewardIdx), rewardType, rewardIdx,
            $"{rewardCnt}", Player.RefreshUICurrency);
    }

    /// <summary>Draws a package, creating its record the first time; false when the table has no such row.</summary>
    public bool Set(int packageidx)
    {
        if (phoneObj is not null)
        {
            bool paysGems = GameRoot.isPC && !Root.ShopSystem.VIP;
            pcObj?.SetActive(paysGems);
            phoneObj.SetActive(!paysGems);
        }

        packageIdx = packageidx;
        var row = Row;
        if (row.idx == 0)
            return false;

        Node.Name = $"Package{packageIdx}";
        Slots.ForEach(slot => slot.root.SetActive(false));
        Yelvasts.ForEach(picture => picture.SetActive(false));
        Yelvasts[packageIdx % FirstDailyIdx - 1].SetActive(true);
        disposables.Clear();
        SetActive(true);

        var record = Record ?? CreateRecord(row);
        record.RemainTimeProperty.Subscribe(ChangeValue).AddTo(disposables);
        rewardGroup = record.PackagedRewardGroup;
        NameText.Text = Tables.Text(row.name);
        DescText.Text = Tables.Text(row.desc);

        var rewards = RewardsOf(rewardGroup);
        foreach (var (slot, reward) in Slots.Zip(rewards))
        {
            slot.root.SetActive(true);
            slot.icon.SetActive(true);
            slot.icon.Sprite = Config.Instance.GetRewardIcon(reward.type, reward.idx);
            slot.count.Text = "x" + Utility.CalculateMoneyToString(reward.count);
        }

        UpdateBtns();
        return true;
    }

    public void UpdateBtns()
    {
        var record = Record;
        bool isReady = IsReady(record);
        bool isFree = string.IsNullOrEmpty(Row.product_id);
        AdsBtn.SetActive(isFree);
        FreeObj.SetActive(isFree);
        PurchaseBtn.SetActive(!isFree);
        SaleObj.SetActive(!isFree);
        if (isFree)
        {
            Reddot.SetActive(isReady);
            AdsBtn.Interactable = isReady;
            AdsOnObj.SetActive(isReady);
            AdsTime.SetActive(!isReady);
            if (!isReady && record is not null)
                AdsTime.Text = Utility.GetTimeStringFormattingShort(SecondsToNextDay(record));
            return;
        }

        Reddot.SetActive(false);
        // Written both ways, so that a reset while the popup is open brings the first caption back.
        PurchasePrice.Text = Tables.Text(isReady ? "str_daily_package_in_set" : "str_daily_package_receipt_completed");
        PurchaseBtn.Interactable = false;
    }

    public void ChangeValue(int remainTime)
    {
        if (remainTime < 0)
        {
            disposables.Clear();
            UpdateBtns();
        }
        else if (AdsBtn.Node.ActiveSelf)
        {
            AdsTime.Text = Utility.GetTimeStringFormattingShort(remainTime);
        }
    }

    public void OnClickAds()
    {
        if (Record is not { } record)
            return;
        AdOrVipButton.Watch(AdsBtn, "dailiy_benefit", () =>
        {
            Take(record);
            Root.NotificationSystem.CheckNotification(NotificationCategory.DailyPackageADsPossible);
        });
    }

    /// <summary>The button stays out of reach: these packages come with the popup's set.</summary>
    public void OnClickPurchase()
    {
        if (Record is { } record)
            Root.ShopSystem.TakeOffer(Row.product_id, () => Take(record));
    }

    protected override void OnCreate()
    {
        AdsBtn.Clicked += OnClickAds;
        PurchaseBtn.Clicked += OnClickPurchase;
    }

    protected override void OnDisable() => disposables.Clear();

    protected override void OnDestroy() => disposables.Dispose();

    private static PackageData CreateRecord(ShopPackageData row)
    {
        var record = new PackageData
        {
            PackageIdx = row.idx,
            PackagedRewardGroup = row.reward_group is [var first, ..] ? first : 0,
            StartTime = TimeSystem.GetCurTime(),
        };
        record.Create();
        record.RemainTimeProperty.Value = TimeSystem.SecondsUntil(Player.DailyResetTime);
        Player.ShopData.packageDatas.Add(record);
        Player.Save(SaveDataType.PackageData);
        return record;
    }

    private static int SecondsToNextDay(PackageData record) =>
        TimeSystem.SecondsUntil(TimerSystem.NextDailyReset(record.LastPurchaseTime));

    private void Take(PackageData record)
    {
        using var batch = Player.SaveTogether();
        Reddot.SetActive(false);
        record.BuyPackage();
        UpdateBtns();
        disposables.Clear();
        record.RemainTimeProperty.Subscribe(ChangeValue).AddTo(disposables);
        Grant(RewardsOf(rewardGroup), Node.WorldPosition);
        SoundPlayer.Instance?.PlaySound("get_item");
        Player.Save(SaveDataType.PackageData);
        Player.Save(SaveDataType.UserData);
        Root.UISystem.GetUI<PopupDailyPackage>()?.UpdateTotalPurchaseStatus();
    }
}
