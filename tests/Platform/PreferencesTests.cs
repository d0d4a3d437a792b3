/*
 * Checks when a changed preference reaches the disk, and what a failed flush leaves there. Changes
 * go through the live services, while OnDisk builds a new reader over the same folder, so stored
 * values can be told from those still in memory.
 */
namespace HardTimber.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly ServicesFixture device = new();
    private readonly SimulatedClock clock = new();

    /// <summary>
    /// Field initialisers run before this body, so this clock replaces the fixture's own; the
    /// fixture's Dispose restores the earlier one.
    /// </summary>
    public PreferencesTests() => Host.Clock = clock;

    private Preferences Live => device.Services.Preferences;

    private Preferences OnDisk => new(device.Folder);

    public void Dispose() => device.Dispose();

    [Fact]
    public void SteadyChangesReachTheDiskWithinASecondAndTheLastOnesAtExit()
    {
        for (int tenth = 1; tenth <= 12; tenth++)
        {
            Live.SetInt("count", tenth);
            clock.Pass(0.1);
            device.Services.Tick();
        }
        // Ten passes of 0.1 s make the second, so 10 is stored while 11 and 12 wait for Restart.
        Assert.Equal(10, OnDisk.GetInt("count"));

        device.Restart();
        Assert.Equal(12, OnDisk.GetInt("count"));
    }

    [Fact]
    public void AFailedFlushIsReportedOnceKeepsTheOldFileAndIsTriedAgain()
    {
        Live.SetString("name", "old");
        Live.Flush();
        // A folder at the scratch path makes the flush fail.
        var obstacle = Directory.CreateDirectory(SafeFile.TemporaryPath(Live.FilePath));

        Live.SetString("name", "new");
        Assert.False(Live.Flush() || Live.Flush());
        Assert.Single(device.Errors);
        Assert.Equal("old", OnDisk.GetString("name"));

        obstacle.Delete();
        clock.Pass(1);
        device.Services.Tick();
        Assert.Equal("new", OnDisk.GetString("name"));
    }
}
