namespace HardTimber.Playtest;

/// <summary>A device clock that moves only when the driver moves it, from the same noon in every run.</summary>
public sealed class SimulatedClock : TimeProvider
{
    private long uptimeTicks;

    /// <summary>Setting it is the player changing the device's clock: no time passes.</summary>
    public DateTimeOffset Now { get; set; } = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Now;

    public override long GetTimestamp() => uptimeTicks;

    public void Pass(double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        Now += span;
        uptimeTicks += span.Ticks;
    }
}
