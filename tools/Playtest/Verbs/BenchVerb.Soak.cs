using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace HardTimber.Playtest;

// A long stay on the simulated clock: does memory stay flat while stages swap and popups come and go?
internal sealed partial class BenchVerb
{
    private const double SoakFrameSeconds = 1.0 / 10;
    private const double SampleSeconds = 15 * 60;
    private const double SwitchSeconds = 30 * 60;

    /// <summary>What a player opens from the floor, and then leaves again.</summary>
    private static readonly string[] Openers = ["HUDBottom/Officers", "HUDBottom/Shop", "HUDBottom/Abilities", "HUDBottom/Book", "HUD/Options"];

    // Past these, a stay of a few hours would grow by more than any cache or pool can explain.
    private const double FlatManagedMbPerHour = 0.5;
    private const double FlatProcessMbPerHour = 2;

    private readonly Option<double> hours = new("--hours") { Description = "Instead, stays this many simulated hours and reports whether memory is flat." };

    private void Soak(Driver game, double soakHours)
    {
        var busy = new PreparedStage { OpenRooms = PreparedStage.AllRooms, Level = 30, Slots = 2, Automated = true };
        game.Play(new(Stage: 6) { OpenRooms = PreparedStage.AllRooms, Level = 24, Slots = 3, Automated = true, Event = busy });
        game.FrameSeconds = SoakFrameSeconds;
        // Drawing is where pictures are made and cached; once a simulated second is enough to keep them in use.
        game.AfterFrame = _ =>
        {
            if (Time.Frame % 10 == 0)
                Draw();
        };

        long started = game.Clock.GetTimestamp();
        double Elapsed() => TimeSpan.FromTicks(game.Clock.GetTimestamp() - started).TotalSeconds;
        var samples = new List<(double Hours, double Managed, double Process, int Nodes)>();
        double end = soakHours * 3600, nextSample = 0, nextSwitch = SwitchSeconds;
        int switches = 0, openings = 0;
        for (double now = 0; now <= end; now = Elapsed())
        {
            if (now >= nextSample)
            {
                samples.Add(Sample(now / 3600));
                nextSample += SampleSeconds;
            }
            if (now >= nextSwitch)
            {
                Switch(game);
                switches++;
                nextSwitch += SwitchSeconds;
            }
            foreach (string opener in Openers.Where(game.CanTap))
            {
                game.Tap(opener);
                game.Wait(seconds: 1);
                game.ClosePopups();
                openings++;
            }
            // Long enough for a hidden popup to be destroyed.
            game.Wait(seconds: 60);
        }

        samples.Add(Sample(Elapsed() / 3600));
        // The first hour fills the caches and pools; a short stay skips its first quarter instead.
        double warm = Math.Min(1, soakHours / 4);
        var settled = samples.Where(sample => sample.Hours >= warm).ToList();
        var (first, last) = (settled[0], settled[^1]);
        double managedSlope = Slope(settled.Select(sample => (sample.Hours, sample.Managed)));
        double processSlope = Slope(settled.Select(sample => (sample.Hours, sample.Process)));
        Put("soak_hours", last.Hours);
        Put("stage_switches", switches);
        Put("popups_opened", openings);
        Put("managed_mb_warm", first.Managed);
        Put("managed_mb_end", last.Managed);
        Put("managed_mb_per_hour", managedSlope);
        Put("process_mb_warm", first.Process);
        Put("process_mb_end", last.Process);
        Put("process_mb_per_hour", processSlope);
        // The two stages build floors of different sizes, so the halves are compared at their fullest.
        int half = settled.Count / 2;
        int nodesBefore = settled.Take(half).Max(sample => sample.Nodes), nodesAfter = settled.Skip(half).Max(sample => sample.Nodes);
        Put("nodes_most_first_half", nodesBefore);
        Put("nodes_most_second_half", nodesAfter);
        report["memory_flat"] = managedSlope < FlatManagedMbPerHour && processSlope < FlatProcessMbPerHour && nodesAfter <= nodesBefore;
        report["samples"] = new JsonArray([.. samples.Select(sample =>
            (JsonNode)new JsonArray(Math.Round(sample.Hours, 2), Math.Round(sample.Managed, 2), Math.Round(sample.Process, 1), sample.Nodes))]);

        static (double, double, double, int) Sample(double hours)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            using var process = Process.GetCurrentProcess();
            const double mb = 1 << 20;
            return (hours, GC.GetTotalMemory(forceFullCollection: true) / mb, process.WorkingSet64 / mb, Scene.Root.Descendants().Count());
        }
    }

    /// <summary>Rides from the normal stage to the season's, or back, and waits for the floor.</summary>
    private static void Switch(Driver game)
    {
        if (GameRoot.isEventMode)
            game.Floor.ReturnToNormalGame();
        else
            game.Floor.StartEventGame();
        game.Frame();
        game.WaitUntil(() => !game.Floor.IsSwitching, withinSeconds: 60);
        game.ClosePopups();
    }

    /// <summary>The least-squares slope of y over x.</summary>
    private static double Slope(IEnumerable<(double X, double Y)> points)
    {
        var list = points.ToList();
        double meanX = list.Average(point => point.X), meanY = list.Average(point => point.Y);
        double across = list.Sum(point => (point.X - meanX) * (point.Y - meanY));
        double spread = list.Sum(point => (point.X - meanX) * (point.X - meanX));
        return spread == 0 ? 0 : across / spread;
    }
}
