namespace HardTimber.Engine;

/// <summary>Frame time, in seconds.</summary>
public static class Time
{
    private const float LongestFrame = 1f / 3;

    static Time() => Statics.ClearOnStop(() => (Scale, Delta, UnscaledDelta, Real, Frame) = (1, 0, 0, 0, 0));

    public static float Scale { get; set; } = 1;

    /// <summary>This frame's time, capped and then scaled.</summary>
    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>Real time since the game started. It is never capped and goes on while the game is paused.</summary>
    public static double Real { get; private set; }

    public static long Frame { get; private set; }

    internal static void Pass(double seconds) => Real += seconds;

    internal static void BeginFrame(double seconds)
    {
        Frame++;
        UnscaledDelta = MathF.Min((float)seconds, LongestFrame);
        Delta = UnscaledDelta * Scale;
    }
}
