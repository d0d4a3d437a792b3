/*
 * Chooses the package offers that the player's shop records hold and counts down their time.
 * AssignPackage picks rows by stage, and StartEventPackages picks them by a quest or roulette
 * level that Init subscribes to; both hand their rows to StartPackage and then save and redraw
 * through PublishPackages. CountDownPackages works on the same records, once for both shops in
 * Init and then about once a second from Update for the current shop.
 */
using static HardTimber.GameNotificationSystem;

namespace HardTimber;

// Which package offers the player gets, and for how long.
public sealed partial class ShopSystem
{
    public const int FreeDailyPackageIdx = 80001;
    public const int VipSalePackageIdx = 90004;

    private const int EventPackagesFrom = 79000;
    private const int VipSalesFrom = 90000;
    private const int VipSalesTo = 100000;

    // A package row's type.
    private const int TimedOffer = 1;
    private const int DailyOffer = 4;

    /// <summary>What brings a timed offer up: the <c>open_type</c> of its row.</summary>
    private enum Opening
    {
        /// <summary>
        /// The rest are numbered on from 1, so Seasonal is 5. A member put in between would shift
        /// the later ones away from the open_type values in the table.
        /// </summary>
        AtStage = 1,
        AfterOffersTaken,
        AtEventQuest,
        AtRouletteLevel,
        Seasonal,
    }

    private static List<ShopPackageData> PackageRows => Tables.GetTable<ShopPackage>().DataList;

    /// <summary>Creates or restarts the timed offers of a stage, and starts the random cards when they are due.</summary>
    public void AssignPackage(int stageIdx)
    {
        using var batch = Player.SaveTogether();
        foreach (var row in PackageRows.Where(row => IsForThisShop(row.idx) && IsOpenAt(row, stageIdx)))
        {
            // A VIP sale comes once only.
            if (!IsVipSale(row.idx) || FindPackage(Player.CurShopData, row.idx) is null)
                StartPackage(row);
            RedDots.AddOnceNotification(NotificationCategory.NewPackage);
            Root.PluginSystem.AnalyticsProp.StageMetric("m_popup_inapp", ("type", "package"), ("idx", $"{row.idx}"));
        }

        // Harmless to repeat at later stages: StartRandomCards draws only while no reset time has
        // been set.
        if (stageIdx >= shop_start_stage || GameRoot.IsRebirth)
            StartRandomCards();
        PublishPackages();
    }

    public void CheckEventPackageForRoulette(int RouletteLv) => StartEventPackages(Opening.AtRouletteLevel, RouletteLv);

    public void CheckEventPackage(int compEvtQuestOrder) => StartEventPackages(Opening.AtEventQuest, compEvtQuestOrder);

    private static bool IsVipSale(int idx) => idx is >= VipSalesFrom and <= VipSalesTo;

    /// <summary>
    /// The stage is a minimum: an open_value of 5 matches stage 5 and every later one. Seasonal
    /// offers are not started from here, and openings without a line of their own pass at any
    /// stage.
    /// </summary>
    private static bool IsOpenAt(ShopPackageData row, int stageIdx) => row.type == TimedOffer && (Opening)row.open_type switch
    {
        Opening.AtStage => stageIdx >= row.open_value,
        Opening.AfterOffersTaken => Player.BuyInappIds.Count >= row.open_value,
        Opening.Seasonal => false,
        _ => true,
    };

    private static PackageData? FindPackage(ShopData shop, int idx) =>
        shop.packageDatas.Find(package => package.PackageIdx == idx);

    private static void StartEventPackages(Opening opening, int value)
    {
        // Init subscribes to the event levels whichever stage is running, and StartPackage writes
        // to the current shop, so outside the event this must do nothing.
        if (!GameRoot.isEventMode)
            return;

        using var batch = Player.SaveTogether();
        // The level must match exactly: level 3 starts the rows with an open_value of 3, not those
        // of 1 or 2.
        foreach (var row in PackageRows.Where(row => row.open_type == (int)opening && row.open_value == value))
            StartPackage(row);
        PublishPackages();
    }

    /// <summary>Gives an offer its full time. One that comes back holds other goods than last time, if its row has any.</summary>
    private static void StartPackage(ShopPackageData row)
    {
        var package = FindPackage(Player.CurShopData, row.idx);
        // Read before a new record is made, so that a first-time offer can draw from all its
        // groups. With groups 1, 2 and 3 and 2 held last time, 1 and 3 remain.
        var groups = row.reward_group.FindAll(group => group != package?.PackagedRewardGroup);
        if (package is null)
        {
            package = new PackageData { PackageIdx = row.idx };
            package.Create();
            Player.CurShopData.packageDatas.Add(package);
        }

        // Nothing is left when the row's only group is the one already held; the package then
        // keeps it.
        if (groups.Count > 0)
            package.PackagedRewardGroup = groups[Rng.Range(0, groups.Count)];
        package.StartTime = TimeSystem.GetCurTime();
        package.RemainTimeProperty.Value = row.limit_time;
        package.BuyCntProperty.Value = 0;
    }

    private static void PublishPackages()
    {
        Player.Save(SaveDataType.PackageData.ForRunningStage());
        RebuildOfferColumn();
    }

    private static void CountDownPackages(ShopData shop)
    {
        // By index, because whoever watches a countdown may add an offer.
        for (int i = 0; i < shop.packageDatas.Count; i++)
        {
            // A record without a start time is not running, and its remaining time is left alone.
            if (shop.packageDatas[i].StartTime != default)
                CountDown(shop.packageDatas[i]);
        }
    }

    private static void CountDown(PackageData package)
    {
        var row = Tables.GetTable<ShopPackage>().GetData(package.PackageIdx);
        var left = package.RemainTimeProperty;
        if (row.type == DailyOffer)
        {
            // A daily offer counts to the reset that follows its last purchase; its start time
            // plays no part in the result.
            left.Value = TimeSystem.SecondsUntil(TimerSystem.NextDailyReset(package.LastPurchaseTime));
        }
        else if (row.type == TimedOffer)
        {
            bool isSeasonal = row.open_type == (int)Opening.Seasonal;
            // A seasonal offer carries its own limit in the record, others take the row's. A limit
            // of 3600 begun 600 seconds ago leaves 3000, and the value goes below 0 once the time
            // is over.
            left.Value = (isSeasonal ? package.LimitTime : row.limit_time) - TimeSystem.SecondsSince(package.StartTime);
            if (isSeasonal)
                Log.Verbose($"Seasonal_Package_Remain_Time : {left.Value}");
        }
    }

    private bool IsForThisShop(int idx)
    {
        // Tested first, because the VIP range lies inside the event range: 90004 depends only on
        // VIP, in either mode, while 79500 needs event mode.
        if (IsVipSale(idx))
            return !VIP;
        return GameRoot.isEventMode ? idx is >= EventPackagesFrom and <= VipSalesTo : idx <= EventPackagesFrom;
    }
}
