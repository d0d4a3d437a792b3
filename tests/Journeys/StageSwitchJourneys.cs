/*
 * Checks what a switch of stage keeps and what it drops: into an event and back, at the end of a
 * season, and from a cleared stage to the next. Each test prepares a save in its own Driver and
 * disposes of it at the end. The calls on Floor only begin a switch, so tests wait for
 * IsSwitching, isEventMode or loadResourceComplete before they read the outcome.
 */
namespace HardTimber.Tests;

public sealed class StageSwitchJourneys
{
    private const int EventStage = 6;

    [Fact]
    public void EachStageKeepsItsOwnMoneyAndASecondRequestIsIgnored()
    {
        using var game = new Driver().Play(new(EventStage) { Money = 700 });
        game.Floor.StartEventGame();
        game.WaitUntil(() => GameRoot.isEventMode);
        // The swap page is still up, so this request and the one to go home both have to be
        // ignored. The game ends in the event with its own money, 0 rather than 700.
        game.Floor.StartEventGame();
        game.Floor.ReturnToNormalGame();
        game.WaitUntilGone<PageEventSwap>();
        game.ClosePopups();
        Assert.Equal((true, false, 0), (GameRoot.isEventMode, game.Floor.IsSwitching, (int)game.Player.Money.Value));
        Assert.Equal(FirstRoomOfStage, game.Floor.Rooms[0].RoomIndex);
        game.Player.EarnMoney(55);

        game.Back();
        game.Tap("PopupMessage/OK");
        game.WaitUntil(() => !game.Floor.IsSwitching);
        Assert.Equal((EventStage, 700), (GameRoot.CurStageIdx, (int)game.Player.Money.Value));
        Assert.Equal(FirstRoomOfStage, game.Floor.Rooms[0].RoomIndex);

        game.Restart();
        game.EnterEvent();
        // The 55 earned in the event outlasted both the return home and a restart.
        Assert.Equal(55, game.Player.Money.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASeasonThatEndsAtTheDoorLeavesThePlayerAtHome(bool endsBeforeTheRequest)
    {
        using var game = new Driver().Play(new(EventStage));
        var season = Tables.GetTable<EventInfo>().GetData(game.Root.EventManager.current_opend_event_idx);
        if (!endsBeforeTheRequest)
            game.Floor.StartEventGame();
        // Ends the absence one second after the season does. If the request came first, the season
        // runs out while the switch is under way.
        game.Away((TimeSystem.GetConvertUSTimeFromString(season.end) - TimeSystem.GetCurTime()).TotalSeconds + 1);
        if (endsBeforeTheRequest)
        {
            game.WaitUntil(() => game.Root.EventManager.current_opend_event_idx != season.idx);
            game.Floor.StartEventGame();
        }

        game.WaitUntil(() => !game.Floor.IsSwitching);
        Assert.Equal((false, false, true), (GameRoot.isEventMode, game.Shows<PageEventSwap>(), game.Floor.loadResourceComplete));
    }

    [Fact]
    public void LeavingMidRideKeepsTheLoadInStoreAndNoneOnTheBus()
    {
        using var game = new Driver().Play(new(EventStage));
        game.Player.EarnStoreMoney(90);
        game.Player.AddInBusMoney(60);
        game.EnterEvent();
        game.Player.AddInBusMoney(5);
        game.Floor.ReturnToNormalGame();
        game.WaitUntil(() => !game.Floor.IsSwitching);
        // The 60 put on the bus at home and the 5 from the event are both gone; only the 90 in
        // store remains.
        Assert.Equal((90, 0), ((int)game.Player.StoreMoney.Value, (int)game.Player.InBusMoney));
    }

    [Fact]
    public void ClearingAStageStartsTheNextFromNothingAndTheLastLeadsNowhere()
    {
        using var game = new Driver().Play(new() { OpenRooms = PreparedStage.AllRooms, Level = 9, Money = 500 });
        game.Player.EarnStoreMoney(90);
        game.Tap($"{game.Floor.Rooms[^1].RoomIndex}/Bus");
        Assert.True(game.Floor.ClearGame());
        // One second longer than a transfer takes, so a bus that had survived the change would
        // have delivered by now.
        game.Wait(seconds: Tables.Setting("money_transfer_time") + 1);
        Assert.True(game.Player.InBusMoney.IsZero, "the bus that was loading went with its floor");
        Assert.Equal(3, game.All<PrisonRoom>().Count());

        game.Restart();
        Assert.Equal((2, 0, 0), (GameRoot.CurStageIdx, (int)game.Player.Money.Value, (int)game.Player.StoreMoney.Value));
        Assert.All(game.Player.StageData!.RoomState.Values, room => Assert.Equal(1, room.Level));
        Assert.NotNull(game.Player.GetManagerData(51001));

        // The first jump is still loading when the second tears it down.
        game.Floor.GoToStage(5);
        game.Floor.GoToStage(Tables.GetTable<StageClear>().DataList[^1].stage);
        game.WaitUntil(() => game.Floor.loadResourceComplete);
        Assert.False(game.Floor.ClearGame());
        // Rooms left behind by the interrupted load would push the count above three.
        Assert.Equal(3, game.All<PrisonRoom>().Count());
    }

    private static int FirstRoomOfStage => Tables.GetTable<StageInfo>().GetData(GameRoot.CurStageIdx, 0).object_idx;
}
