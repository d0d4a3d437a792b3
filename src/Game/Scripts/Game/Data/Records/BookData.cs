namespace HardTimber;

/// <summary>A piece of furniture placed in the collection book.</summary>
public sealed class BookData : SaveRecord
{
    public int WorldIdx { get; set; }
    public int Idx { get; set; }

    /// <summary>0 while the one-time gems wait, 1 once they were taken.</summary>
    public int isReceive { get; set; }

    /// <summary>When the cool-down of its coins began.</summary>
    public DateTime earnItemTime { get; set; }

    /// <summary>Seconds of cool-down left; below 0 once the coins are ready.</summary>
    public ReactiveProperty<int> RemainTimeProperty { get; } = new();

    public void Create(int worldIdx, int idx) => (WorldIdx, Idx) = (worldIdx, idx);
}
