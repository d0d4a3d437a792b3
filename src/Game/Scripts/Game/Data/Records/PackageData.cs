namespace HardTimber;

/// <summary>The columns of a package offer on either stage.</summary>
public abstract class PackageColumns : SaveRecord
{
    public int PackageIdx { get; set; }
    public int PackagedRewardGroup { get; set; }
    public DateTime StartTime { get; set; }
    public int BuyCount { get; set; }

    /// <summary>The length of a seasonal offer, in seconds.</summary>
    public int LimitTime { get; set; }
    public DateTime LastPurchaseTime { get; set; }

    protected void CopyColumns(PackageColumns from)
    {
        PackageIdx = from.PackageIdx;
        PackagedRewardGroup = from.PackagedRewardGroup;
        StartTime = from.StartTime;
        BuyCount = from.BuyCount;
        LimitTime = from.LimitTime;
        LastPurchaseTime = from.LastPurchaseTime;
    }
}

/// <summary>A package that the shop has offered, and how often it was taken.</summary>
public sealed class PackageData : PackageColumns, ITwin<EventPackageData>
{
    public ReactiveProperty<int> RemainTimeProperty { get; } = new();
    public ReactiveProperty<int> BuyCntProperty { get; } = new();

    public override void Create() => Bind(BuyCntProperty, BuyCount, count =>
    {
        BuyCount = count;
        Root.UserData.Save(SaveDataType.PackageData.ForRunningStage());
    });

    public void Create(EventPackageData twin)
    {
        CopyColumns(twin);
        Create();
    }

    /// <summary>Counts the offer as taken. The caller grants the goods.</summary>
    public void BuyPackage()
    {
        // The time comes first, so that the save which the count sets off holds both.
        LastPurchaseTime = TimeSystem.GetCurTime();
        BuyCntProperty.Add(1);
    }
}

/// <summary>A package offer of the event stage, as it is stored.</summary>
public sealed class EventPackageData : PackageColumns, ITwin<PackageData>
{
    public void Create(PackageData twin) => CopyColumns(twin);
}
