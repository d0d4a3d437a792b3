namespace HardTimber.Tests;

public sealed class SeasonTests : SystemTest
{
    private EventManager Seasons => Game.Root.EventManager;

    private EventInfoData Open => Tables.GetTable<EventInfo>().GetData(Seasons.OpendEvent);

    [Fact]
    public void ASeasonIsAnnouncedThenRunsAcrossRestarts()
    {
        Game.Play(new(Stage: 5));
        var next = Tables.GetTable<EventInfo>().GetData(Seasons.OpendEvent + 1);

        RestartAt(At(next.start).AddHours(-Tables.Setting("event_notice_time")).AddMinutes(1));
        Assert.Equal((next.idx, false), (Seasons.OpendEvent, Seasons.isStartEvent));
        AssertCountsDownTo(next.start);

        SkipTo(At(next.start));
        Assert.True(Seasons.isStartEvent);
        AssertCountsDownTo(next.end);

        void AssertCountsDownTo(string time) =>
            Assert.InRange(Seasons.EventTimeProperty.Value - TimeSystem.SecondsUntil(At(time)), 0, 2);
    }

    [Fact]
    public void BeforeTheFirstSeasonNoneIsOpenUntilItsNotice()
    {
        PlayAt("2025-06-01 12:00", new(Stage: 5));
        Assert.Equal((-1, -1, false), (Seasons.OpendEvent, Seasons.EventTimeProperty.Value, Seasons.isStartEvent));

        SkipTo(At(Tables.GetTable<EventInfo>().DataList[0].start).AddMinutes(-1));
        Assert.Equal(1, Seasons.OpendEvent);
    }

    [Fact]
    public void ASeasonEndingUnderThePlayerClosesEverythingAndLeadsHome()
    {
        Game.Play(new(Stage: 5) { Event = new() });
        Game.Open<PopupInsufficient>(popup => popup.Set(Config.CASH_ITEM_IDX));

        SkipTo(At(Open.end));
        Game.Wait(seconds: 1);
        Assert.False(Game.Shows<PopupInsufficient>());
        Assert.True(Game.Sees(Tables.Text("str_popup_title_event_end")));
        Game.Tap("PopupMessage/OK");

        Assert.True(IsAskedToSettle());
        Assert.False(GameRoot.isEventMode);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AnEndedSeasonIsSettledOnlyForAPlayerWhoJoined(bool joined, bool endsWhileClosed)
    {
        Game.Play(new(Stage: 5) { Event = joined ? new() : null });
        LeaveEvent();
        var season = Open;

        if (endsWhileClosed)
            RestartAt(At(season.end).AddMinutes(1), closesPopups: false);
        else
            SkipTo(At(season.end));

        Assert.Equal(joined, IsAskedToSettle());
        Tick();
        Assert.NotEqual(season.idx, Seasons.OpendEvent);
    }

    private bool IsAskedToSettle() => Game.TryWaitUntil(() =>
    {
        // The offline earnings may come first.
        Game.UI.CloseUI<PopupOfflineReward>();
        return Game.Shows<PopupEventEnd>();
    }, withinSeconds: 8);
}
