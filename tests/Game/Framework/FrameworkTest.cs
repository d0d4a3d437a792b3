namespace HardTimber.Tests;

/// <summary>A test of parts of the game on their own: it starts from clean statics and can read the log.</summary>
public abstract class FrameworkTest : IDisposable
{
    private const int FramesPerSecond = 60;

    private readonly List<(LogLevel Level, string Line)> log = [];

    protected FrameworkTest()
    {
        Statics.Clear();
        Host.Random = new Random(1);
        Log.Written += Record;
    }

    public void Dispose()
    {
        Log.Written -= Record;
        Statics.Clear();
        Host.Random = new Random(1);
        GC.SuppressFinalize(this);
        Assert.Empty(Logged(LogLevel.Error));
    }

    protected static void Run(float seconds)
    {
        for (int i = 0; i < MathF.Round(seconds * FramesPerSecond); i++)
            Scene.Step(1.0 / FramesPerSecond);
    }

    /// <summary>Takes the lines of that level out of the log. An error that is left in it fails the test.</summary>
    protected List<string> Logged(LogLevel level)
    {
        List<string> lines = [.. log.Where(entry => entry.Level == level).Select(entry => entry.Line)];
        log.RemoveAll(entry => entry.Level == level);
        return lines;
    }

    private void Record(LogLevel level, string line) => log.Add((level, line));
}
