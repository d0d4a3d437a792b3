namespace HardTimber;

/// <summary>The state of the fish offer on either stage.</summary>
public abstract class FreeFishColumns : SaveRecord
{
    /// <summary>The hotdogs on offer.</summary>
    public int fish_cnt { get; set; }
    public DateTime last_view_time { get; set; }

    public ReactiveProperty<int> RemainTimeProperty { get; } = new();

    protected void CopyColumns(FreeFishColumns from)
    {
        fish_cnt = from.fish_cnt;
        last_view_time = from.last_view_time;
    }
}

/// <summary>The fish offer: what it gives and when it was last taken.</summary>
public sealed class FreeFishData : FreeFishColumns, ITwin<FreeFishColumns>
{
    public void Create(FreeFishColumns twin) => CopyColumns(twin);
}

/// <summary>The fish offer of the event stage, as it is stored.</summary>
public sealed class EventFreeFishData : FreeFishColumns, ITwin<FreeFishData>
{
    public void Create(FreeFishData twin) => CopyColumns(twin);
}
