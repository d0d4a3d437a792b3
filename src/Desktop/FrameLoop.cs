using System.Diagnostics;
using Tolv;

namespace HardTimber.Desktop;

/// <summary>Runs the game in the window, frame after frame, until something asks it to end.</summary>
internal sealed class FrameLoop(GameWindow window, Speaker? speaker, QuitSignals signals)
{
    private const int PausedFrameRate = 5;

    // Until the title is built the frames show only the plain fill, which would be a first picture of nothing; a start
    // that never builds it is drawn all the same.
    private const double LongestBlankSeconds = 3;

    // Input is looked at between frames too, or a quick click or notch of the wheel could slip through.
    private const int MillisecondsBetweenPolls = 4;

    private readonly WindowInput input = new(window);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double lastFrame;
    private double nextFrame;
    // As if the frame before the first had been skipped: the first is always shown.
    private bool skippedDraw = true;
    private bool hasShownTitle;
    private ContentException? brokenContent;

    /// <summary>Why the progress could not be saved at the end; null when it was.</summary>
    public string? UnsavedReason { get; private set; }

    private bool ShouldEnd => window.IsClosing || signals.IsRaised || HardTimberGame.WantsToQuit || brokenContent is not null;

    public void Run(Services services)
    {
        // The engine logs what the game throws and carries on, but without its tables there is nothing to carry on with.
        Log.Thrown += exception => brokenContent ??= exception as ContentException;
        try
        {
            HardTimberGame.Start(services);
            while (!ShouldEnd)
            {
                RunFrame();
                WaitForNextFrame();
            }
        }
        finally
        {
            UnsavedReason = HardTimberGame.Quit();
        }
        if (brokenContent is not null)
            throw brokenContent;
    }

    private void RunFrame()
    {
        double now = clock.Elapsed.TotalSeconds;
        HardTimberGame.Step(now - lastFrame);
        lastFrame = now;

        if (window.IsMinimised != App.IsPaused)
            SetPaused(window.IsMinimised);
        if (App.IsPaused)
            return;
        // A frame that asks for a screen is followed at once by one that builds it; showing the first only delays that.
        skippedDraw = Templates.IsLoading && !skippedDraw;
        bool showsTitle = hasShownTitle || HardTimberGame.ShowsTitle;
        if (!skippedDraw && (showsTitle || now >= LongestBlankSeconds))
        {
            window.Draw();
            if (!hasShownTitle && showsTitle)
                ShowFirstPicture();
        }
        input.UpdateCursor();
    }

    private void ShowFirstPicture()
    {
        hasShownTitle = true;
        Log.Info($"First picture {Stopwatch.GetElapsedTime(Program.Started).TotalMilliseconds:0} ms after launch");
        GameWindow.SetIcon();
    }

    private void SetPaused(bool isPaused)
    {
        Log.Info(isPaused ? "Paused" : "Resumed");
        speaker?.SetPaused(isPaused);
        App.SetPaused(isPaused);
    }

    private void WaitForNextFrame()
    {
        // Counting from the last deadline keeps the rate exact; after a slow frame there is no catching up.
        int rate = App.IsPaused ? PausedFrameRate : App.TargetFrameRate;
        nextFrame = Math.Max(nextFrame + 1.0 / rate, clock.Elapsed.TotalSeconds);
        // A screen that was asked for is made in the next frame, which then starts at once.
        if (Templates.IsLoading && !App.IsPaused)
            nextFrame = clock.Elapsed.TotalSeconds;
        input.Poll();
        while ((int)((nextFrame - clock.Elapsed.TotalSeconds) * 1000) is > 0 and int left)
        {
            // A click is answered at once, and the frames go on from there.
            if (input.TakeClick() && !App.IsPaused)
            {
                nextFrame = clock.Elapsed.TotalSeconds;
                return;
            }
            Thread.Sleep(App.IsPaused ? left : Math.Min(left, MillisecondsBetweenPolls));
            input.Poll();
        }
        input.TakeClick();
    }
}
