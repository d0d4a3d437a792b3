namespace HardTimber.Engine;

/// <summary>The running program as the game sees it: pausing, quitting and the frame rate it asks for.</summary>
public static class App
{
    static App() => Statics.ClearOnStop(() =>
    {
        (PauseChanged, Quitting) = (null, null);
        (IsPaused, QuitRequested, TargetFrameRate) = (false, false, 60);
    });

    public static event Action<bool>? PauseChanged;

    /// <summary>An orderly quit, told after the pause: the last moment to save.</summary>
    public static event Action? Quitting;

    public static bool IsPaused { get; private set; }

    /// <summary>The game wants to end. The host sees it after the frame and quits in order.</summary>
    public static bool QuitRequested { get; private set; }

    public static int TargetFrameRate { get; set; } = 60;

    public static void RequestQuit() => QuitRequested = true;

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Guard.Run(PauseChanged, paused);
    }

    /// <summary>Tells the game to pause, then to quit.</summary>
    public static void Quit()
    {
        SetPaused(true);
        foreach (var listener in Delegate.EnumerateInvocationList(Quitting))
            Guard.Run(listener);
    }
}
