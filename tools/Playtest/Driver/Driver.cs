using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace HardTimber.Playtest;

/// <summary>What a driven run is given. Without a data folder it gets a temporary one.</summary>
public sealed record RunOptions(Edition Edition = Edition.Phone, string Language = "en", int Seed = 1, string? DataFolder = null);

/// <summary>The game did not do what a driven player was waiting for, or logged an error.</summary>
public sealed class PlaytestException(string message) : Exception(message);

/// <summary>Runs the real game without a window, on a simulated clock and seeded dice, so that a run repeats exactly.</summary>
public sealed partial class Driver : IDisposable
{
    private readonly List<string> expectedErrors = [];
    private int errorsReported;

    public Driver(RunOptions? options = null)
    {
        Options = options ?? new();
        DataFolder = Directory.CreateDirectory(Options.DataFolder ?? Directory.CreateTempSubdirectory("hard-timber-").FullName).FullName;
        Statics.Clear();
        Host.Clock = Clock;
        Host.Random = new Random(Options.Seed);
        Log.Written += Record;
    }

    public RunOptions Options { get; }
    public string DataFolder { get; }
    public SimulatedClock Clock { get; } = new();
    public bool IsRunning { get; private set; }

    /// <summary>Seconds from one frame to the next.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 30;

    /// <summary>Whether an error line ends the run at once. The command line counts them instead.</summary>
    public bool StopsOnError { get; init; } = true;

    /// <summary>Runs before each start, to replace services.</summary>
    public Action<Services>? PrepareServices { get; set; }

    /// <summary>Runs after each frame, and is told how long the frame really took.</summary>
    public Action<TimeSpan>? AfterFrame { get; set; }

    public List<string> Errors { get; } = [];

    /// <summary>The most recent lines of the log, of every level.</summary>
    public Queue<string> LogLines { get; } = new();

    /// <summary>Starts the program, as a double click would, and runs no frame yet.</summary>
    public Driver Launch()
    {
        var services = new Services(DataFolder, Options.Edition, new SealedDevice { Language = Options.Language });
        PrepareServices?.Invoke(services);
        HardTimberGame.Start(services);
        IsRunning = true;
        return this;
    }

    /// <summary>Closes the window.</summary>
    /// <returns>Why the progress could not be saved; null when it was.</returns>
    public string? Quit()
    {
        if (!IsRunning)
            return null;
        IsRunning = false;
        return HardTimberGame.Quit();
    }

    /// <summary>Ends the run as a crash would: nothing more is saved, flushed or closed.</summary>
    public void Kill()
    {
        IsRunning = false;
        Statics.Clear();
    }

    /// <summary>Quits, lets some time pass and launches again on the same data folder.</summary>
    public void Relaunch(double secondsClosed = 0)
    {
        Quit();
        Clock.Pass(secondsClosed);
        Launch();
    }

    public void Frame()
    {
        // The local cloud answers on another thread; a simulated frame is far shorter than its file work, so it is waited for
        // and each answer arrives with the next frame, whatever the machine's speed.
        if (IsRunning && Services.Current.Cloud is FolderCloud cloud)
            cloud.Finish();
        Clock.Pass(FrameSeconds);
        long start = Stopwatch.GetTimestamp();
        HardTimberGame.Step(FrameSeconds);
        AfterFrame?.Invoke(Stopwatch.GetElapsedTime(start));
        ThrowOnNewErrors();
    }

    public void Wait(double seconds)
    {
        for (double frames = Math.Ceiling(seconds / FrameSeconds - 1e-6); frames > 0; frames--)
            Frame();
    }

    public void WaitUntil(Func<bool> condition, double withinSeconds = 10, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, withinSeconds))
            throw new PlaytestException($"Still waiting after {withinSeconds} s for {what}.\nOn screen:\n{Tree()}");
    }

    public bool TryWaitUntil(Func<bool> condition, double withinSeconds)
    {
        for (double waited = 0; !condition(); waited += FrameSeconds)
        {
            if (waited >= withinSeconds)
                return false;
            Frame();
        }
        return true;
    }

    /// <summary>Lets time pass in one long frame: the clocks move on, but the floor does not work for that long.</summary>
    public void Skip(double seconds)
    {
        Clock.Pass(seconds);
        HardTimberGame.Step(seconds);
    }

    /// <summary>Minimises the window for a while and restores it.</summary>
    public void Away(double seconds)
    {
        App.SetPaused(true);
        Skip(seconds);
        App.SetPaused(false);
        Frame();
    }

    /// <summary>Lets error lines that hold this text pass, for a run that provokes them.</summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    public void Dispose()
    {
        try
        {
            Quit();
        }
        finally
        {
            Log.Written -= Record;
            Statics.Clear();
            if (Options.DataFolder is null)
                Directory.Delete(DataFolder, recursive: true);
        }
        ThrowOnNewErrors();
    }

    private void Record(LogLevel level, string line)
    {
        const int linesKept = 2000;
        LogLines.Enqueue(line);
        if (LogLines.Count > linesKept)
            LogLines.Dequeue();
        if (level == LogLevel.Error && !expectedErrors.Exists(line.Contains))
            Errors.Add(line);
    }

    private void ThrowOnNewErrors()
    {
        if (!StopsOnError || errorsReported == Errors.Count)
            return;
        string fresh = string.Join('\n', Errors.Skip(errorsReported));
        errorsReported = Errors.Count;
        throw new PlaytestException($"The game logged an error:\n{fresh}");
    }
}
