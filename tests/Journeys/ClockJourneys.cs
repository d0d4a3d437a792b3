/*
 * Moves the device clock, or the date a time server gives, and checks whether a start shows the
 * offline reward. Each test builds its own game for the phone or the PC, because the edition comes
 * from the row. RestartPays and Pays turn a start into a yes or no, and FlipTheClock collects
 * those answers over three flips. Pays closes the popups it finds, so one start's reward is not
 * counted again at the next.
 */
namespace HardTimber.Tests;

/// <summary>A player who sets the device's clock to be paid for time that never passed.</summary>
public sealed class ClockJourneys : IDisposable
{
    private static readonly TimeSpan Ahead = TimeSpan.FromHours(10);
    private static readonly PreparedSave Earning = new(Stage: 3) { OpenRooms = 3, Level = 12, Automated = true };

    private Driver game = null!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Edition.Phone)]
    [InlineData(Edition.Pc)]
    public void A_clock_put_forward_and_back_again_and_again_pays_its_hours_once(Edition edition)
    {
        game = new Driver(new(edition)).Play(Earning);

        // Only the first jump pays. Later jumps reach the same hour again, which has been paid
        // already, and the starts at the true time lie before it.
        Assert.Equal([true, false, false, false, false, false], FlipTheClock(() => RestartPays()));
        // Once the true clock has passed the hours paid, time away earns again.
        Assert.True(RestartPays(secondsClosed: Ahead.TotalSeconds + 2 * 3600));
    }

    [Theory]
    [InlineData(Edition.Phone)]
    [InlineData(Edition.Pc)]
    public void The_season_pays_a_clock_put_forward_and_back_again_once(Edition edition)
    {
        game = new Driver(new(edition)).Play(new(Stage: 6) { Event = new() { OpenRooms = 2, Automated = true } });
        LeaveSeason();

        // A season start takes more than a restart: the event floor must be entered before its
        // reward can show, and left again so that each round begins from the normal game.
        Assert.Equal([true, false, false, false, false, false], FlipTheClock(() =>
        {
            game.Restart();
            game.Floor.StartEventGame();
            game.WaitUntil(() => GameRoot.isEventMode && !game.Floor.IsSwitching);
            // Asked before leaving, because LeaveSeason closes the popups.
            bool pays = Pays();
            LeaveSeason();
            return pays;
        }));
    }

    [Theory]
    [InlineData(Edition.Phone)]
    [InlineData(Edition.Pc)]
    public void A_time_server_years_ahead_costs_no_time_away_once_it_is_right_again(Edition edition)
    {
        // The server's lambda captures this variable, so assigning it changes the next answer.
        // Null means that the server gives no date.
        string? serverDate = null;
        game = new Driver(new(edition))
        {
            PrepareServices = services => services.TimeServer = new FixedTimeServer(() => serverDate),
        };
        game.Play(Earning);

        serverDate = new DateTime(2050, 1, 1, 12, 0, 0, DateTimeKind.Utc).ToString("r");
        // The server's far date makes this start pay although no time was spent away.
        Assert.True(RestartPays());
        serverDate = null;
        Assert.False(RestartPays());
        Assert.Contains(game.LogLines, line => line.Contains("ahead of the clock"));
        // Two hours away pay again, so the year 2050 was not kept as the time up to which the
        // player has been paid.
        Assert.True(RestartPays(secondsClosed: 2 * 3600));
    }

    [Theory]
    [InlineData(Edition.Phone)]
    [InlineData(Edition.Pc)]
    public void A_clock_set_back_stretches_a_boost_no_further_than_boosts_stack(Edition edition)
    {
        game = new Driver(new(edition)).Play(Earning);
        var buffs = game.Root.BuffManager;
        buffs.SetBoostEndTime(Config.BOOST_TOKE_ITEM);
        int left = game.Player.RemainBoostTimeProperty.Value;

        // If the end time were simply kept, the boost would now have 36000 seconds more left. The
        // check below allows no more than the stacking limit.
        game.Clock.Now -= Ahead;
        game.Restart();
        game.Wait(seconds: 1.5);

        Assert.True(game.Player.isInBoost());
        Assert.InRange(game.Player.RemainBoostTimeProperty.Value, left, buffs.booster_max_limit_time);
    }

    /// <summary>Whether each start pays, the clock 10 hours ahead then right again, three times over.</summary>
    private List<bool> FlipTheClock(Func<bool> start)
    {
        var paid = new List<bool>();
        for (int flip = 0; flip < 3; flip++)
        {
            // Each flip adds two answers, first for the clock ahead and then for the clock put
            // right, so the even positions are the starts ahead.
            game.Clock.Now += Ahead;
            paid.Add(start());
            game.Clock.Now -= Ahead;
            paid.Add(start());
        }
        return paid;
    }

    private bool RestartPays(double secondsClosed = 0)
    {
        // Popups stay open through the restart, since Pays has to see the reward before it closes
        // them.
        game.Restart(secondsClosed, closesPopups: false);
        return Pays();
    }

    private bool Pays()
    {
        game.Wait(seconds: 0.5);
        bool pays = game.Shows<PopupOfflineReward>();
        game.ClosePopups();
        return pays;
    }

    private void LeaveSeason()
    {
        game.Floor.ReturnToNormalGame();
        // Both conditions are needed: the mode must have changed and the switch of floors must
        // have finished before popups are closed.
        game.WaitUntil(() => !GameRoot.isEventMode && !game.Floor.IsSwitching);
        game.ClosePopups();
    }

    private sealed class FixedTimeServer(Func<string?> date) : ITimeServer
    {
        /// <summary>
        /// The date is read when the posted answer runs and not when it is asked for, so the caller
        /// gets it later through the queue.
        /// </summary>
        public void FetchDate(Action<string?> onDone) => Services.Current.Answers.Post(() => onDone(date()));
    }
}
