namespace HardTimber;

/// <summary>One room at one level. Callers get a copy, so they may buff it or sum several levels into it.</summary>
public sealed class StageUpgradeAlreadyData
{
    public StageUpgradeAlreadyData()
    {
    }

    public StageUpgradeAlreadyData(StageUpgradeAlreadyData source)
    {
        level = source.level;
        nextLevel = source.level + 1;
        ObjectValue = source.ObjectValue;
        UpgradePrice = source.UpgradePrice;
        ProductionSpeed = source.ProductionSpeed;
    }

    public int level { get; set; }

    /// <summary>The level that <see cref="UpgradePrice"/> buys.</summary>
    public int nextLevel { get; set; }

    /// <summary>The value that one work cycle adds; for the end room, what one bus trip can carry.</summary>
    public BigInteger ObjectValue { get; set; }

    public BigInteger UpgradePrice { get; set; }

    /// <summary>Seconds of one work cycle or bus trip.</summary>
    public float ProductionSpeed { get; set; }
}
