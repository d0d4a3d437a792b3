/*
 * Checks that analytics events reach the log files in the right shape, and that the event file
 * behind such logs limits its size and keeps disk errors to itself. Each test works in its
 * fixture's folder.
 */
namespace HardTimber.Tests;

public class AnalyticsTests
{
    [Fact]
    public void Metrics_hear_everything_and_attribution_only_the_names_of_milestones()
    {
        using var run = new ServicesFixture();
        var hub = new TolvAnalyticsProp();

        hub.Metric("m_spend_gem", ("ref", "shop"), ("quantity", 5));
        hub.Milestone("m_reborn", ("count", 2));

        Assert.Collection(File.ReadAllLines(Path.Combine(run.Folder, "metrics.log")),
            line => Assert.EndsWith("""event":"m_spend_gem","parameters":{"ref":"shop","quantity":5}}""", line),
            line => Assert.EndsWith("""event":"m_reborn","parameters":{"count":2}}""", line));
        // The brace straight after the name shows that the count was left out.
        Assert.EndsWith("""event":"m_reborn"}""", File.ReadAllLines(Path.Combine(run.Folder, "attribution.log")).Single());
    }

    [Fact]
    public void The_file_stays_small_and_a_disk_fault_stays_inside()
    {
        using var run = new ServicesFixture();
        string path = Path.Combine(run.Folder, "events");
        var file = new EventFile(path, sizeLimit: 500);

        for (int i = 0; i < 100; i++)
            file.Record($"event{i}");
        // The folder does not exist, so the write fails; the call must neither throw nor report an
        // error.
        new EventFile(Path.Combine(run.Folder, "no such folder", "events")).Record("lost");

        // Sums every file whose name starts with events, since the limit of 500 need not hold for
        // them together.
        Assert.InRange(Directory.GetFiles(run.Folder, "events*").Sum(name => new FileInfo(name).Length), 500, 1200);
        Assert.Contains("event99", File.ReadAllText(path));
        Assert.Empty(run.Errors);
    }
}
