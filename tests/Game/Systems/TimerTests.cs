using static HardTimber.GameNotificationSystem;

namespace HardTimber.Tests;

public sealed class TimerTests : SystemTest
{
    [Theory]
    [InlineData("2026-03-04 05:59", "2026-03-04 06:00")]
    [InlineData("2026-03-04 06:00", "2026-03-05 06:00")]
    public void TheDailyResetIsTheNextSixOClock(string start, string reset)
    {
        PlayAt(start);

        Assert.Equal(At(reset), Player.DailyResetTime);
        Assert.InRange(Player.DailyResetRemainTimeProperty.Value - TimeSystem.SecondsUntil(At(reset)), 0, 2);
    }

    [Theory]
    [InlineData("2026-06-12 03:00", "2026-06-13 06:00")]
    [InlineData("2026-06-12 07:00", "2026-06-13 06:00")]
    public void AResetThatHasPassedMovesToSixOClockOfTheNextDayEvenBeforeSix(string resumed, string reset)
    {
        PlayAt("2026-06-09 12:00");
        Assert.Equal(At("2026-06-10 06:00"), Player.DailyResetTime);

        Game.Away((At(resumed) - TimeSystem.GetCurTime()).TotalSeconds);
        Tick();

        Assert.Equal(At(reset), Player.DailyResetTime);
        Assert.InRange(Player.DailyResetRemainTimeProperty.Value - TimeSystem.SecondsUntil(At(reset)), 0, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFreeDailyPackageTakenAtNightReturnsAtSixAndNoSooner(bool restarts)
    {
        PlayAt("2026-03-04 12:00", new(Stage: 3));
        // A start at night finds the reset of the same morning; a resume past a reset would move it a day further.
        RestartAt(At("2026-03-07 03:00"));
        Assert.Equal(At("2026-03-07 06:00"), Player.DailyResetTime);

        var free = new PackageData { PackageIdx = ShopSystem.FreeDailyPackageIdx, StartTime = TimeSystem.GetCurTime() };
        free.Create();
        Player.ShopData.packageDatas.Add(free);
        free.BuyPackage();
        Game.Root.NotificationSystem.CheckNotification(NotificationCategory.All);
        Tick();
        Assert.InRange(free.RemainTimeProperty.Value, 3 * 3600 - 10, 3 * 3600);

        PassTo("2026-03-07 05:59");
        Assert.False(IsLit(NotificationCategory.DailyPackageADsPossible));
        PassTo("2026-03-07 06:00:02");
        Assert.True(IsLit(NotificationCategory.DailyPackageADsPossible));
        Assert.Equal(At("2026-03-08 06:00"), Player.DailyResetTime);

        void PassTo(string time)
        {
            if (restarts)
                RestartAt(At(time));
            else
                SkipTo(At(time));
        }
    }

    [Theory]
    [InlineData(ExchangeData.HotdogExchange, NotificationCategory.CardExchangeHotdog)]
    [InlineData(ExchangeData.CardExchange, NotificationCategory.CardExchangeComplete)]
    public void AnExchangeLightsItsDotWhenItsTimeIsUp(int type, NotificationCategory finished)
    {
        Game.Play(new(Stage: 4));
        var row = Tables.GetTable<CardExchange>().DataList.First(row => row.type == type);
        var start = TimeSystem.GetCurTime();
        int idx = type == ExchangeData.HotdogExchange ? row.idx : row.reward_idx;
        Player.ExchangeData.Add(new() { exchangeType = type, exchangeIdx = idx, StartTime = start });

        SkipTo(start.AddSeconds(row.time - 3));
        Assert.False(IsLit(finished));
        Game.Wait(seconds: 5);
        Assert.Single(Player.GameNotifications, dot => dot.Category == finished);
    }

    [Fact]
    public void ABookPiecesCoolDownRunsOnPastZero()
    {
        Game.Play(new(Stage: 3));
        var piece = Player.AddBookData(1, 1);

        SkipTo(piece.earnItemTime.AddSeconds(Tables.GetTable<Collection>().GetData(1, 1).cooltime + 40));

        Assert.InRange(piece.RemainTimeProperty.Value, -41, -40);
    }

    [Fact]
    public void TheBooksNavigatorShowsWhileAPieceWaitsToBePlacedOrCollected()
    {
        Game.Play(new(Stage: 3));
        var alarm = new CollectionAlarmManager();
        alarm.Init();
        Game.WaitFor<CollectionNavi>();

        foreach (int stage in (int[])[1, 2])
            Player.AddBookData(1, stage).isReceive = 1;
        alarm.CheckAlarm();
        Game.Frame();
        Assert.False(Game.Shows<CollectionNavi>());

        SkipTo(Player.GetBookData(2)!.earnItemTime.AddSeconds(Tables.GetTable<Collection>().GetData(1, 2).cooltime));
        alarm.CheckAlarm();
        Game.WaitFor<CollectionNavi>();
    }
}
