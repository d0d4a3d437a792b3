namespace HardTimber.Playtest;

/// <summary>Does whatever a player could, at random, and logs an error whenever the game breaks one of its promises.</summary>
public sealed class Monkey(Driver game)
{
    private const double LongestLockSeconds = 30;

    private static readonly PreparedSave?[] Phases =
    [
        null,
        new(2) { Unseen = [.. TutorialKeys.All.Skip(1)], Money = 5000 },
        Rich(3) with { OpenRooms = 1, Unseen = [.. TutorialKeys.All.Skip(2)] },
        Rich(6) with { Automated = false },
        Cleared(10),
        Rich(14) with { Event = new() { Money = BigInteger.Pow(10, 12), Hotdogs = 3000, OpenRooms = 2, Automated = true } },
        Rich(21) with { Gems = 3, Hotdogs = 0 },
        Cleared(30),
        Rich(1) with { Also = player => player.Rebirth = 1 },
    ];

    public Driver Game => game;

    // Its own dice, so that what it does is not tangled with what the game draws.
    private readonly Random dice = new(game.Options.Seed);

    // Apart again, since how often the game starts depends on the game too.
    private readonly Random serviceDice = new(game.Options.Seed + 1_000_000);
    private double played;
    private double lastFree;

    /// <summary>How often it did each kind of thing.</summary>
    public SortedDictionary<string, int> Done { get; } = [];

    public int Actions => Done.Values.Sum();

    /// <summary>Plays from the phase of the game that the seed picks.</summary>
    public void Run(double minutes)
    {
        // From the first start on, so that the phase's first session meets bad services too.
        game.PrepareServices = services => FailingServices.BreakSome(services, serviceDice);
        foreach (string error in FailingServices.ErrorsCaused)
            game.ExpectError(error);
        if (Phases[game.Options.Seed % Phases.Length] is { } save)
            game.Play(save);
        else
            game.Launch();

        game.AfterFrame = _ => played += game.FrameSeconds;
        while (played < minutes * 60 && game.Errors.Count == 0)
        {
            string done = Act();
            Done[done] = Done.GetValueOrDefault(done) + 1;
            game.Wait(dice.Next(10) == 0 ? dice.NextDouble() * 4 : dice.NextDouble() * 0.4);
            CheckPromises();
            if (HardTimberGame.WantsToQuit)
                Restart(0);
        }
    }

    /// <summary>What the game logged before the first error, to find its cause by.</summary>
    public IEnumerable<string> LeadUp => game.Errors.Count > 0 ? game.LogLines.TakeLast(60) : [];

    private static PreparedSave Rich(int stage) => new(stage)
    {
        OpenRooms = 2, Level = 10, Automated = true, Money = BigInteger.Pow(10, 5 + stage), Gems = 5000, Hotdogs = 5000,
    };

    private static PreparedSave Cleared(int stage) => Rich(stage) with
    {
        Also = player =>
        {
            foreach (var quest in player.QuestData)
                quest.ReceviedProperty.Value = true;
        },
    };

    private string Act()
    {
        switch (dice.Next(1000))
        {
            case < 4:
                Restart(SomeTime());
                return "restart";
            case < 10:
                game.Away(SomeTime());
                return "absence";
            case < 13:
                double jump = SomeTime() * (dice.Next(2) * 2 - 1);
                game.Clock.Now += TimeSpan.FromSeconds(jump);
                return jump < 0 ? "clock back" : "clock on";
            case < 60:
                game.Back();
                return "back";
            case < 120:
                game.Drag(SomePoint(), SomePoint(), SomePoint());
                return "drag";
            case < 160:
                game.Wheel(SomePoint(), dice.Next(-5, 6));
                return "wheel";
            case < 260:
                game.TapAt(SomePoint());
                return "tap anywhere";
            default:
                return TapSomething() ? "double tap" : "tap";
        }
    }

    /// <summary>Taps a control, or now and then taps it twice; true when it was twice.</summary>
    private bool TapSomething()
    {
        var anywhere = SomePoint();
        var spot = SomeControl() ?? anywhere;
        game.TapAt(spot);
        if (dice.Next(5) > 0)
            return false;
        game.Wait(dice.NextDouble() * 0.2);
        game.TapAt(spot);
        return true;
    }

    private Vector2? SomeControl()
    {
        // One draw whatever the screen holds, so that a seed does the same things however the game changes.
        double pick = dice.NextDouble();
        if (game.All<TutorialEntity>().FirstOrDefault() is not null && game.FindAll("Hand").FirstOrDefault() is { } hand)
            return Screen.FromWorld(hand.WorldPosition);

        var spots = game.All<Component>().Where(component => component is IPressHandler)
            .Select(control => Driver.SpotOn(control.Node)).OfType<Vector2>().ToArray();
        return spots.Length == 0 ? null : spots[(int)(pick * spots.Length)];
    }

    /// <summary>Whether a tap somewhere would reach a willing control, or the step that a running lesson waits on.</summary>
    private bool IsFree() =>
        game.PointedSpot() is not null
        || game.All<Component>().Any(component => component is IPressHandler && Driver.SpotOn(component.Node) is not null);

    private Vector2 SomePoint() => new Vector2(dice.NextSingle(), dice.NextSingle()) * Screen.Size;

    /// <summary>From a second to a month, each order of magnitude as likely as the next.</summary>
    private double SomeTime() => Math.Pow(TimeSpan.FromDays(30).TotalSeconds, dice.NextDouble());

    /// <summary>Quits, stays closed for a while and starts again, and checks that the save came back whole.</summary>
    private void Restart(double secondsClosed)
    {
        var player = game.Player;
        bool wasLoaded = game.Root.init && player.isInit;
        var before = (Stage: player.StageIdx.Value, Money: GameRoot.isEventMode ? (BigInteger?)null : player.Money.Value, Gems: player.Cash.Value);
        game.Relaunch(secondsClosed);
        if (!game.TryWaitUntil(() => game.Root.init, LongestLockSeconds))
        {
            Log.Error($"The game did not start again within {LongestLockSeconds} s.\n{game.Tree()}");
            return;
        }
        if (!wasLoaded)
            return;

        // Quitting may credit what was pending, so the figures may grow, but never shrink.
        player = game.Player;
        var after = (Stage: player.StageIdx.Value, Money: GameRoot.isEventMode ? (BigInteger?)null : player.Money.Value, Gems: player.Cash.Value);
        if (after.Stage != before.Stage || after.Gems < before.Gems || after.Money < before.Money)
            Log.Error($"The save came back as {after} after a restart from {before}.");
    }

    private void CheckPromises()
    {
        var player = game.Player;
        (string Name, BigInteger Amount)[] amounts =
        [
            ("money", player.Money.Value), ("stored money", player.StoreMoney.Value), ("hotdogs", player.Hotdog.Value),
            ("gems", player.Cash.Value), ("mini-game coins", player.MiniCoin.Value), ("heart coins", player.RouletteCoin.Value),
            ("roulette coins", player.EvtRouletteCoin.Value),
            .. player.ItemData.Concat(player.EvtItemData).Select(item => ($"item {item.ItemID}", (BigInteger)item.CountProperty.Value)),
        ];
        foreach (var (name, amount) in amounts.Where(held => held.Amount < 0))
            Log.Error($"The player has {amount} {name}.");
        if (!player.isLoad)
            Log.Error("The save did not load.");

        if (IsFree())
            lastFree = played;
        else if (played - lastFree > LongestLockSeconds)
            Log.Error($"Nothing could be pressed for {LongestLockSeconds} s (lesson step: {game.TutorialStep?.GetType().Name ?? "none"}).\n{game.Tree()}");
    }
}
