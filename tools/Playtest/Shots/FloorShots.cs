/*
 * Sets up the pictures of the floor itself, so its shots carry plain names instead of popup types.
 * Work and WorkInSeason load a busy floor and let it run through FillTheFloor, while the other
 * shots prepare a small save and stop at one event. Waits on a condition carry a time limit, as
 * how long the floor takes depends on the simulation.
 */
namespace HardTimber.Playtest;

/// <summary>The floor: every stage at work, and the moments that a player meets on it.</summary>
public sealed class FloorShots : IShots
{
    private const int NormalStages = 30;

    /// <summary>
    /// Work overrides Level and Slots for its stage, so the values here count only for FloorYard.
    /// </summary>
    private static readonly PreparedSave Busy = new()
    {
        OpenRooms = PreparedStage.AllRooms,
        Level = 24,
        Slots = 3,
        Automated = true,
        Money = 5_000,
    };

    public IEnumerable<Shot> Shots =>
    [
        .. Enumerable.Range(1, NormalStages).Select(stage => new Shot($"Stage{stage}", game => Work(game, stage))),
        new("Stage1001", game => WorkInSeason(game, day: 4)),
        new("Stage1002", game => WorkInSeason(game, day: 20)),
        new("FloorNew", game => ShowRoom(game.Play(), order: 0)),
        new("FloorNewYard", game => game.Play().Wait(seconds: 0.5)),
        new("FloorRoof", game => ShowRoom(Work(game, stage: 12), order: 0)),
        new("FloorEventRoof", game => ShowRoom(WorkInSeason(game, day: 20), order: 0)),
        new("FloorWaiting", game =>
        {
            ShowRoom(game.Play(new(Stage: 2) { OpenRooms = 1, Money = 400 }), order: 1);
            game.Tap("Door");
            // The automation is tapped only once someone waits at the slot, so the order of these
            // steps makes the picture.
            game.WaitUntil(() => game.Floor.Rooms[1].getSlot(0)!.isWait, withinSeconds: 20);
            game.Tap("AddSlot");
            game.Tap("Automation");
            game.Wait(seconds: 0.5);
        }),
        new("FloorGrade", game =>
        {
            game.Play(new(Stage: 3) { OpenRooms = 1, Level = 9, Money = 100_000 });
            game.Tap(game.Floor.Rooms[1].GetUpgradeBtn());
            game.Wait(seconds: 1.1);
        }),
        new("FloorOpening", game =>
        {
            game.Play(new(Stage: 3) { Money = 100_000 }).Tap("Open");
            game.Wait(seconds: 0.5);
        }),
        new("FloorYard", game =>
        {
            game.Play(Busy with { Stage = 7, Cards = [(41501, 2, 0), (41502, 1, 0)] });
            // Comes back after 9000 seconds away, which is two and a half hours, and then waits
            // for the last room's first slot to reach the wanted state.
            game.Restart(secondsClosed: 9000);
            game.WaitUntil(() => game.Floor.Rooms[^1].getSlot(0)!.isWaitProcessing, withinSeconds: 120);
            game.Wait(seconds: 0.1);
        }),
    ];

    // Later stages show later grades, so that the gallery has every prop in it.
    private static Driver Work(Driver game, int stage)
    {
        // The halving drops the remainder: stage 1 gets level 6 and one slot, stage 5 level 30 and
        // three slots. High stages are held at MAX_SLOT_COUNT.
        game.Play(Busy with { Stage = stage, Level = 6 * stage, Slots = Math.Min(1 + stage / 2, Config.MAX_SLOT_COUNT) });
        FillTheFloor(game);
        // Even stages move to another room while odd ones keep the opening view, so the gallery
        // shows both parts.
        if (stage % 2 == 0)
            ShowRoom(game, order: 2);
        return game;
    }

    private static Driver WorkInSeason(Driver game, int day)
    {
        game.Clock.Now = game.Clock.Now.AddDays(day - game.Clock.Now.Day);
        var busy = new PreparedStage { OpenRooms = PreparedStage.AllRooms, Level = 30, Slots = 2, Automated = true };
        game.Play(new(Stage: 6) { Event = busy });
        FillTheFloor(game);
        game.Tap("RouletteSlot");
        game.Wait(seconds: 4);
        game.WaitUntil(() => game.Floor.Rooms[^1].getSlot(0)!.isWaitProcessing, withinSeconds: 30);
        return game;
    }

    private static void FillTheFloor(Driver game)
    {
        // Longer frames get through the wait for the first income in fewer steps. The usual 1/30
        // comes back before the last second, so that the picture is taken at normal pace.
        game.FrameSeconds = 0.1;
        game.WaitUntil(() => game.Player.StoreMoney.Value > 0, withinSeconds: 200);
        game.FrameSeconds = 1.0 / 30;
        game.Wait(seconds: 1);
    }

    private static void ShowRoom(Driver game, int order)
    {
        game.Floor.GotoRoom(game.Floor.Rooms[order].RoomIndex);
        game.Wait(seconds: 0.6);
    }
}
