namespace HardTimber.Engine;

/// <summary>What a routine can yield, besides null for one frame, other steps to run inside it, or a started routine.</summary>
public sealed class Wait
{
    public static readonly Wait EndOfFrame = new(() => true);

    private Wait(Func<bool> isOver) => IsOver = isOver;

    /// <summary>Asked once a frame, from the frame after the wait began.</summary>
    internal Func<bool> IsOver { get; }

    /// <summary>Game seconds: scaled, and stopped by a pause. Make a new wait each time.</summary>
    public static Wait Seconds(float seconds) => new(() => (seconds -= Time.Delta) <= 0);

    public static Wait RealSeconds(float seconds)
    {
        double end = Time.Real + seconds;
        return new(() => Time.Real >= end);
    }

    public static Wait Until(Func<bool> condition) => new(condition);
}
