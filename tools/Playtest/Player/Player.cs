using System.Text.Json.Nodes;

namespace HardTimber.Playtest;

/// <summary>What one stage cost the player.</summary>
public sealed record StageFigures(int Stage, double ActiveMinutes, double AwayHours, double LongestIdleSeconds);

/// <summary>
/// A sensible player who sees only the screen and acts only by pointer and back key: follows the lessons, claims what
/// is ready, buys the cheapest rise it can afford, takes no offer and goes away for the night when stuck.
/// </summary>
public sealed partial class Player
{
    /// <summary>With nothing to buy or claim for this long, the player puts the game down for the night.</summary>
    public const double StuckSeconds = 240;

    public const double NightSeconds = 10 * 3600;

    /// <summary>With no quest done for this long, the player gives the game a rest, or leaves the season.</summary>
    public const double QuestPatienceSeconds = 20 * 60;

    // A look at the screen every so often; a player does not tap every frame.
    private const double GlanceSeconds = 0.5;

    private readonly Driver game;

    public Driver Game => game;
    private StageClock clock = new(0);
    private double sinceProgress;
    private double playedSeconds;
    private double lastBeat;
    private double lastClaim;

    public Player(Driver game)
    {
        this.game = game;
        game.FrameSeconds = 1.0 / 15;
        game.AfterFrame = _ =>
        {
            playedSeconds += game.FrameSeconds;
            sinceProgress += game.FrameSeconds;
            // Time at the season's floor is the season's, not the stage's, and so are its idle stretches.
            if (GameRoot.isEventMode)
            {
                SeasonSeconds += game.FrameSeconds;
                return;
            }
            clock.ActiveSeconds += game.FrameSeconds;
            sleptInSeason = false;
            clock.LongestIdle = Math.Max(clock.LongestIdle, sinceProgress);
        };
    }

    public List<StageFigures> Stages { get; } = [];

    public bool Reborn { get; private set; }

    /// <summary>The seasons played, with the steps of each one's ladder climbed.</summary>
    public SortedDictionary<int, (int Steps, int Of)> Seasons { get; } = [];

    /// <summary>Play at the season's floor, which no stage's figures hold.</summary>
    public double SeasonSeconds { get; private set; }

    /// <summary>Nights away that began at the season's floor.</summary>
    public double SeasonAwaySeconds { get; private set; }

    private bool sleptInSeason;

    /// <summary>The stage the player stands on.</summary>
    public int Reached { get; private set; }

    /// <summary>A bound on the whole run, in simulated hours of play, so a game that cannot be won still ends.</summary>
    public double MostHours { get; init; } = 200;

    /// <summary>A stage that takes more nights than this has a player stuck on it, not a slow one.</summary>
    public int MostNights { get; init; } = 6;

    public JsonObject Report() => new()
    {
        ["stage"] = Reached,
        ["reborn"] = Reborn,
        ["season_minutes"] = Math.Round(SeasonSeconds / 60, 1),
        ["season_away_hours"] = Math.Round(SeasonAwaySeconds / 3600, 1),
        ["seasons"] = new JsonArray([.. Seasons.Select(season => new JsonObject
        {
            ["season"] = season.Key,
            ["steps"] = season.Value.Steps,
            ["of"] = season.Value.Of,
        })]),
        ["stages"] = new JsonArray([.. Stages.Select(each => new JsonObject
        {
            ["stage"] = each.Stage,
            ["active_minutes"] = Math.Round(each.ActiveMinutes, 1),
            ["away_hours"] = Math.Round(each.AwayHours, 1),
            ["longest_idle_s"] = Math.Round(each.LongestIdleSeconds),
        })]),
    };

    /// <summary>Plays a new save until the stage is reached, or to a rebirth without one.</summary>
    public void Run(int? toStage)
    {
        game.Launch();
        while (!Reborn && (toStage is not { } goal || Reached < goal))
        {
            if (clock.AwaySeconds > MostNights * NightSeconds)
                throw new PlaytestException($"Still on stage {Reached} after {MostNights} nights away.\nOn screen:\n{game.Tree()}");
            if (playedSeconds > MostHours * 3600)
                throw new PlaytestException($"Still on stage {Reached} after {MostHours} hours of play.\nOn screen:\n{game.Tree()}");
            NoteStage();
            if (playedSeconds - lastBeat > 60)
            {
                lastBeat = playedSeconds;
                Trace(() => $"on stage {Reached}, {sinceProgress:0} s since the last step: "
                    + string.Join(" | ", game.FindAll("Quests").SelectMany(quests => quests.Descendants())
                        .Where(node => node.IsActive).Select(node => node.Get<Label>()?.Text).OfType<string>()));
                // For whoever reads the trace: the officers held, as idx:level+copies@room.
                Trace(() => "officers " + string.Join(' ', game.Player.CurManagerData.Select(card =>
                    $"{card.ManagerIdx}:{card.ManagerLv}+{card.ManagerCount}@{Tables.GetTable<Card>().getEquipRoom(card.ManagerIdx)}"))
                    + $" hotdogs {game.Player.Hotdog.Value}");
            }
            if (!Act())
                game.Wait(GlanceSeconds);
            // Rises bought for their own sake do not move a stage on for ever; quests do.
            if (sinceProgress > StuckSeconds || playedSeconds - lastClaim > QuestPatienceSeconds)
            {
                lastClaim = playedSeconds;
                MoveOn();
            }
        }
        NoteStage();
        // The last stage ends in the rebirth, which no later stage follows.
        if (Reborn && clock.Stage > 0 && Stages.LastOrDefault()?.Stage != clock.Stage)
            Stages.Add(clock.Figures);
    }

    private void NoteStage()
    {
        // Only for the figures; the player's choices never look at the save.
        if (game.IsRunning && game.Root.init && !GameRoot.isEventMode)
        {
            Reached = Math.Max(Reached, game.Player.StageIdx.Value);
            Reborn |= GameRoot.IsRebirth;
        }
        if (game.IsRunning && game.Root.init && GameRoot.isEventMode && game.Root.EventManager.OpendEvent is > 0 and var season)
        {
            // The ladder's length is read once, when the season is first seen.
            if (!Seasons.TryGetValue(season, out var seen))
            {
                int stage = Tables.GetTable<EventInfo>().GetData(season).stage_idx;
                Seasons[season] = seen = (0, Tables.GetTable<EventQuest>().DataList.Count(step => step.idx == stage));
            }
            int steps = game.Player.EventMainQuestLv.Value;
            if (steps > seen.Steps)
            {
                Trace(() => $"season {season} step {steps}");
                Seasons[season] = (steps, seen.Of);
            }
        }
        if (Reached == clock.Stage || Reached == 0)
            return;
        if (clock.Stage > 0)
            Stages.Add(clock.Figures);
        clock = new(Reached);
        sinceProgress = 0;
        Trace(() => $"stage {Reached}");
    }

    /// <summary>Stuck at a season's floor, the player goes home; stuck at home, away for the night.</summary>
    private void MoveOn()
    {
        // Another floor, or the next day: what the game last pointed at is forgotten.
        questRoom = null;
        if (GameRoot.isEventMode && !sleptInSeason)
        {
            // The season's floor earns while the player sleeps, and its ladder counts what it earns: one night a visit.
            sleptInSeason = true;
            Trace(() => $"away in the season after {playedSeconds / 60:0.0} minutes");
            game.Away(NightSeconds);
            SeasonAwaySeconds += NightSeconds;
            sinceProgress = 0;
            return;
        }
        if (GameRoot.isEventMode)
        {
            if (game.FindAll("Home").FirstOrDefault(home => home.Path.Contains("/HUDBottom/", StringComparison.Ordinal)
                    && LooksAffordable(home) && Driver.SpotOn(home) is not null) is { } home)
            {
                Trace(() => $"home from the season after {playedSeconds / 60:0.0} minutes");
                Tap(home);
            }
            else
            {
                // Something stands over the way home: send it away first.
                game.Back();
            }
            sinceProgress = 0;
            return;
        }
        GoAwayForTheNight();
    }

    private void GoAwayForTheNight()
    {
        Trace(() => $"away on stage {Reached} after {playedSeconds / 60:0.0} minutes:\n{game.Tree()}");
        game.Away(NightSeconds);
        clock.AwaySeconds += NightSeconds;
        sinceProgress = 0;
    }

    /// <summary>Something worth doing was done: the idle stretch ends.</summary>
    private void Progress() => sinceProgress = 0;

    private sealed class StageClock(int stage)
    {
        public int Stage { get; } = stage;
        public double ActiveSeconds { get; set; }
        public double AwaySeconds { get; set; }
        public double LongestIdle { get; set; }
        public StageFigures Figures => new(Stage, ActiveSeconds / 60, AwaySeconds / 3600, LongestIdle);
    }
}
