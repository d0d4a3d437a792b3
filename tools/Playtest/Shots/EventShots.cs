namespace HardTimber.Playtest;

/// <summary>The season's popups, at the lake and in the forest: the way in, the ladder, a step taken and the pay-out at home.</summary>
public sealed class EventShots : IShots
{
    private const int Stage = 6;
    private const int LaterSeason = 15;

    public IEnumerable<Shot> Shots =>
    [
        .. Themed("Lake", 0),
        .. Themed("Forest", LaterSeason),
    ];

    private static IEnumerable<Shot> Themed(string place, int daysLater) =>
    [
        Shot.Of<PopupEventEnter>(game =>
        {
            game.Clock.Now += TimeSpan.FromDays(daysLater);
            game.Play(new(Stage)).Open<PopupEventEnter>();
        }, place),
        Shot.Of<PopupEventEnter>(game =>
        {
            AtHome(game, daysLater, stepsTaken: 4);
            game.Open<PopupEventEnter>();
        }, place + "Joined"),
        Shot.Of<PopupEventProgress>(game =>
        {
            OnStage(game, daysLater, stepsTaken: 3);
            game.Open<PopupEventProgress>();
        }, place),
        Shot.Of<PopupEventQuest>(game =>
        {
            OnStage(game, daysLater, stepsTaken: 1);
            game.Open<PopupEventQuest>();
        }, place),
        Shot.Of<PopupEventReward>(game => AtHome(game, daysLater, stepsTaken: 3, closesPopups: false), place),
    ];

    private static void OnStage(Driver game, int daysLater, int stepsTaken)
    {
        game.Clock.Now += TimeSpan.FromDays(daysLater);
        game.Play(new(Stage) { Event = new() { OpenRooms = 3, Level = 8 } });
        var next = EventLadder.Step(EventLadder.JoinedSeason, stepsTaken + 1).clear_value;
        game.Player.SetEventMainQuest(stepsTaken, next * 2 / 3);
    }

    // Steps taken on the season's stage, and the ride home that pays for them.
    private static void AtHome(Driver game, int daysLater, int stepsTaken, bool closesPopups = true)
    {
        OnStage(game, daysLater, stepsTaken);
        game.Floor.ReturnToNormalGame();
        game.WaitUntil(() => !game.Floor.IsSwitching);
        if (!closesPopups)
            return;
        game.ClosePopups();
        // The paid rewards are still on their way to the counters.
        game.Wait(seconds: 3);
    }
}
