using System.Diagnostics;

namespace HardTimber.Tests;

/// <summary>The services on a fresh data folder, without a game, with a clock that the test moves.</summary>
public sealed class ServicesFixture : IDisposable
{
    private readonly TimeProvider formerClock = Host.Clock;

    public ServicesFixture(string? settings = null)
    {
        if (settings is not null)
            File.WriteAllText(Path.Combine(Folder, Settings.FileName), settings);
        Host.Clock = Clock;
        Log.Written += Note;
        Services.Current = new Services(Folder, Edition.Phone, Device);
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("hard-timber-").FullName;

    public HandClock Clock { get; } = new();

    public SealedDevice Device { get; } = new();

    public Services Services => Services.Current;

    public List<string> Lines { get; } = [];

    public List<string> Errors { get; } = [];

    public void Restart()
    {
        Services.Dispose();
        Statics.Clear();
        Services.Current = new Services(Folder, Edition.Phone, Device);
    }

    /// <summary>Runs frames until the service has answered, which it must not do from inside the call.</summary>
    public T Answer<T>(Action<Action<T>> ask)
    {
        List<T> answers = [];
        ask(answers.Add);
        Assert.Empty(answers);
        TickWhile(() => answers.Count == 0);
        return answers.Single();
    }

    public void Run(IEnumerator routine) => TickWhile(routine.MoveNext);

    public void Dispose()
    {
        Services.Dispose();
        Statics.Clear();
        Log.Written -= Note;
        Host.Clock = formerClock;
        Directory.Delete(Folder, recursive: true);
    }

    private void TickWhile(Func<bool> isWaiting)
    {
        var waited = Stopwatch.StartNew();
        while (isWaiting())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), "The service never answered.");
            Thread.Sleep(1);
            Services.Tick();
        }
    }

    private void Note(LogLevel level, string line)
    {
        Lines.Add(line);
        if (level == LogLevel.Error)
            Errors.Add(line);
    }

    /// <summary>A device clock two hours east of universal time that stands wherever it is set.</summary>
    public sealed class HandClock : TimeProvider
    {
        public DateTimeOffset SetTo { get; set; } = new(2030, 5, 1, 10, 0, 0, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone { get; } =
            TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null);

        public override DateTimeOffset GetUtcNow() => SetTo;
    }
}
