namespace HardTimber.Tests;

/// <summary>A bare scene, with no game in it, and a diary for the order in which things happen.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Statics.Clear();
        Log.Written += Record;
    }

    protected List<string> Diary { get; } = [];
    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        Log.Written -= Record;
        Statics.Clear();
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    protected static void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Scene.Step(0.1);
    }

    protected static Node InScene(string name = "") => new Node(name).Under(Scene.Root);

    /// <summary>Checks what was written since the last look, and turns the page.</summary>
    protected void AssertDiary(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Diary));
        Diary.Clear();
    }

    private void Record(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
            Errors.Add(line);
    }
}
