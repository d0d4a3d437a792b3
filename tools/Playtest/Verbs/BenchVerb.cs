using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace HardTimber.Playtest;

/// <summary>Measures the start, the tables, the fullest floor, a save and the first opening of every popup, on the raster surface.</summary>
internal sealed partial class BenchVerb : Verb
{
    private const int Width = 540;
    private const int Height = 960;
    private const int MeasuredFrames = 1800;

    /// <summary>A popup's pictures are rendered while it pops in and just after.</summary>
    private const int OpeningFrames = 12;

    private readonly Lazy<SKSurface> surface = new(() => SKSurface.Create(Renderer.SurfaceInfo(Width, Height)));
    private readonly JsonObject report = [];

    public BenchVerb() : base("bench", "Measures time and memory at 540 x 960.") => Options.Add(hours);

    protected override JsonObject Run(ParseResult parsed, RunOptions options)
    {
        if (parsed.GetValue(hours) is > 0 and double soakHours)
        {
            Drive("soak", options, game => Soak(game, soakHours));
            return report;
        }

        // Cold, as at start-up: nothing has read a table yet.
        Put("tables_ms", Timed(Tables.CreateNow));
        Drive("bench", options, game =>
        {
            MeasureStart(game);
            MeasureFloor(game);
            Put("save_ms_p50", Percentile(Enumerable.Range(0, 500).Select(_ => Timed(() => game.Player.EarnStoreMoney(1))), 50));
            Put("rss_mb", Environment.WorkingSet / (double)(1 << 20));
        });

        var openings = new Dictionary<string, double>();
        var animations = new Dictionary<string, double>();
        foreach (var shot in Shot.All.Where(shot => shot.Name.Contains("Popup")))
        {
            // A player's game is alone in its process: what the games before this one left behind is not its garbage.
            GC.Collect();
            Drive(shot.Name, options with { DataFolder = null }, game => MeasurePopups(game, shot, openings, animations));
        }
        var slowest = openings.MaxBy(opening => opening.Value);
        Put("popup_open_ms_max", slowest.Value);
        report["slowest_popup"] = slowest.Key;
        var jerkiest = animations.MaxBy(animation => animation.Value);
        Put("popup_anim_ms_max", jerkiest.Value);
        report["slowest_popup_anim"] = jerkiest.Key;
        return report;
    }

    private static double Timed(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Percentile(IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[(sorted.Count - 1) * percent / 100];
    }

    private void Put(string name, double value) => report[name] = Math.Round(value, 3);

    private void Draw() => Renderer.Draw(surface.Value.Canvas, Width, Height);

    private void MeasureStart(Driver game)
    {
        game.Launch();
        game.WaitUntil(() =>
        {
            Draw();
            return game.Root.init && game.Floor.loadResourceComplete;
        });
        using var process = Process.GetCurrentProcess();
        Put("start_ms", (DateTime.Now - process.StartTime).TotalMilliseconds);
    }

    private void MeasureFloor(Driver game)
    {
        int fullest = Tables.GetTable<StageInfo>().DataList.Where(row => Tables.GetTable<StageClear>().GetData(row.idx) != default)
            .MaxBy(row => (row.layer, row.idx)).idx;
        game.Quit();
        game.Play(new(fullest) { OpenRooms = PreparedStage.AllRooms, Level = 100, Slots = Config.MAX_SLOT_COUNT, Automated = true });
        game.FrameSeconds = 1.0 / 60;
        // Until the walkers have filled every room.
        game.Wait(seconds: 240);
        game.ClosePopups();
        game.All<ScrollView>().First().NormalizedPosition = 0.5f;

        List<double> updates = new(MeasuredFrames), draws = new(MeasuredFrames);
        Action frame = game.Frame, draw = Draw;
        long allocated = 0;
        for (int i = -MeasuredFrames; i < MeasuredFrames; i++)
        {
            // The first half only warms the caches.
            if (i == 0)
            {
                updates.Clear();
                draws.Clear();
                allocated = GC.GetAllocatedBytesForCurrentThread();
            }
            updates.Add(Timed(frame));
            draws.Add(Timed(draw));
        }

        Put("alloc_bytes_per_frame", (GC.GetAllocatedBytesForCurrentThread() - allocated) / MeasuredFrames);
        Put("update_ms_p50", Percentile(updates, 50));
        Put("draw_ms_p50", Percentile(draws, 50));
        Put("frame_ms_p99", Percentile(updates.Zip(draws, (update, drawing) => update + drawing), 99));
    }

    /// <summary>
    /// Notes the longest frame while each popup that is new to this process opens, and the longest frame of any popup's
    /// show and hide animations but the frames that build a popup: the first of each showing.
    /// </summary>
    private void MeasurePopups(Driver game, Shot shot, Dictionary<string, double> openings, Dictionary<string, double> animations)
    {
        string opening = "";
        int framesLeft = 0;
        HashSet<UIBase> shown = [], wasShown = [];
        game.FrameSeconds = 1.0 / 60;
        game.AfterFrame = update =>
        {
            if (game.UI.GetOpenPopupLastUI()?.GetType().Name is { } name && openings.TryAdd(name, 0))
                (opening, framesLeft) = (name, OpeningFrames);
            (shown, wasShown) = (wasShown, shown);
            shown.Clear();
            AddPopups(Scene.Root, shown);
            // A frame that builds a popup is that popup's first, even while another one moves.
            var moving = shown.IsSubsetOf(wasShown) ? Moving(shown) : null;

            if (framesLeft > 0 || moving is not null)
            {
                double milliseconds = update.TotalMilliseconds + Timed(Draw);
                if (framesLeft-- > 0)
                    openings[opening] = Math.Max(openings[opening], milliseconds);
                if (moving is not null)
                    animations[moving] = Math.Max(animations.GetValueOrDefault(moving), milliseconds);
            }
            // What lies behind a popup has been drawn before it opens, even one that opens with the stage.
            else if (Time.Frame % 8 == 0 || Time.Frame < 8)
            {
                Draw();
            }
        };
        shot.Arrange(game);
        game.UI.ClosePopupAll();
        game.Wait(seconds: 0.5);
    }

    // Looked for every frame, so that and the search for a moving one must not allocate: the collections they would
    // cause would be counted against the popups.
    private static void AddPopups(Node node, HashSet<UIBase> popups)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is UIBase { UIType: UIBaseType.Popup } popup)
                popups.Add(popup);
        }
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].ActiveSelf)
                AddPopups(node.Children[i], popups);
        }
    }

    private static string? Moving(HashSet<UIBase> popups)
    {
        foreach (var popup in popups)
        {
            if (IsAnimating(popup))
                return popup.GetType().Name;
        }
        return null;
    }

    private static bool IsAnimating(UIBase screen) =>
        screen.activeAnimator?.CurrentState is { } state && (state == screen.uiShowStateName || state == UIBase.HideState);
}
