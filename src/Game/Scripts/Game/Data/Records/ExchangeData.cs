namespace HardTimber;

/// <summary>The columns of a card exchange on either stage.</summary>
public abstract class ExchangeColumns : SaveRecord
{
    /// <summary>1 for hotdogs, 2 for cards.</summary>
    public int exchangeType { get; set; }
    public int exchangeIdx { get; set; }
    public int exchangeCount { get; set; }
    public int exchangeReward { get; set; }
    public int exchangeRewardType { get; set; }
    public DateTime StartTime { get; set; }

    protected void CopyColumns(ExchangeColumns from)
    {
        exchangeType = from.exchangeType;
        exchangeIdx = from.exchangeIdx;
        exchangeCount = from.exchangeCount;
        exchangeReward = from.exchangeReward;
        exchangeRewardType = from.exchangeRewardType;
        StartTime = from.StartTime;
    }
}

/// <summary>An exchange of spare cards that is under way or waits to be claimed.</summary>
public sealed class ExchangeData : ExchangeColumns, ITwin<EventExchangeData>
{
    public const int HotdogExchange = 1;
    public const int CardExchange = 2;

    public ReactiveProperty<int> RemainTimeProperty { get; } = new();

    public void Create(EventExchangeData twin) => CopyColumns(twin);
}

/// <summary>A card exchange of the event stage, as it is stored.</summary>
public sealed class EventExchangeData : ExchangeColumns, ITwin<ExchangeData>
{
    public void Create(ExchangeData twin) => CopyColumns(twin);
}
