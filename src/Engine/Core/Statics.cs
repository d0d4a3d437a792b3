namespace HardTimber.Engine;

/// <summary>
/// Lets a game be stopped and started again in one process. A class that keeps state in a static field registers
/// how to clear it, once, from its static constructor.
/// </summary>
public static class Statics
{
    private static readonly List<Action> Resets = [];

    public static void ClearOnStop(Action reset) => Resets.Add(reset);

    public static void Clear()
    {
        MainThread.Claim();
        // A reset may touch a class for the first time, which registers another.
        for (int i = 0; i < Resets.Count; i++)
            Resets[i]();
    }
}
