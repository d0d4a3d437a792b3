/*
 * Follows a season from its entrance on the home floor, through the steps of its ladder, to the
 * pay-out at home and the popup that ends it. Journeys either walk in through the entry popup or
 * start on the event floor with a prepared Event, and SetEventMainQuest puts cleared steps in
 * place where earning them is not the point. Going home is what brings up the pay-out, so balances
 * are read around that switch. Two counters record how far the ladder has been paid, one for step
 * rewards and one for pass rewards, and they keep a restart from paying twice.
 */
using HardTimber.Playtest;

namespace HardTimber.Tests;

public sealed class EventJourneys : IDisposable
{
    private const int Stage = 6;

    /// <summary>The lake's season is open on the driver's first day; the forest's a fortnight later.</summary>
    private const int ForestDays = 15;

    /// <summary>
    /// xUnit builds a new instance for each case, so no two cases share a driver, and Dispose
    /// closes it afterwards.
    /// </summary>
    private readonly Driver game = new();

    private UserDataSystem Player => game.Player;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Days to move the clock by, with the number of the entry picture that season must show.
    /// </summary>
    public static TheoryData<int, int> Themes => new() { { 0, 1 }, { ForestDays, 2 } };

    [Theory]
    [MemberData(nameof(Themes))]
    public void Enter_earn_clear_two_steps_and_go_home_to_be_paid(int daysLater, int theme)
    {
        // Moved before Play, so that the game starts with the right season open.
        game.Clock.Now += TimeSpan.FromDays(daysLater);
        game.Play(new(Stage) { Money = 500, Gems = 50 });
        // The home balances. Money is set aside during the season and must come back unchanged,
        // while gems and hotdogs grow by the rewards.
        var (money, gems, hotdogs) = (Player.Money.Value, Player.Cash.Value, Player.Hotdog.Value);

        game.Tap("HUDBottom/Event");
        var entry = game.WaitFor<PopupEventEnter>();
        // The number is padded to two digits, so theme 1 looks for Event_Enter_01.
        var scene = Art.Sprite($"Event_Enter_{theme:D2}");
        game.WaitUntil(() => entry.Node.AllInChildren<Image>().Any(image => image.Sprite == scene && image.Node.IsActive));
        game.Tap("PopupEventEnter/Enter");
        game.WaitUntil(() => GameRoot.isEventMode && !game.Floor.IsSwitching);
        game.ClosePopups();
        // The season has money of its own, starting at nothing; the 500 from home does not come
        // along.
        Assert.Equal(0, Player.Money.Value);

        var ladder = EventLadder.Of(EventLadder.JoinedSeason);
        // Both goals and one more: with goals of 100 and 200 that is 301, and clearing the two
        // leaves a progress of 1.
        var earned = ladder[0].clear_value + ladder[1].clear_value + 1;
        Player.EarnMoney(earned);
        ClearStep();
        ClearStep();
        Assert.Equal((2, BigInteger.One), (Player.EventMainQuestLv.Value, Player.EventMainQuestValue.Value));
        // Cleared on the season's stage, paid only at home.
        Assert.Equal((gems, hotdogs), (Player.Cash.Value, Player.Hotdog.Value));

        game.Tap("HUDBottom/Home");
        game.WaitUntil(() => !GameRoot.isEventMode && !game.Floor.IsSwitching);
        game.WaitFor<PopupEventReward>();
        game.Wait(seconds: 0.5);
        Assert.Equal(2, game.FindAll("PopupEventReward/StepReward").Count());
        game.Tap("PopupEventReward/Close");
        game.WaitUntilGone<PopupEventReward>();
        game.Wait(seconds: 2);

        // Back home the balance is the one left behind, with nothing of what the season earned.
        Assert.Equal(money, Player.Money.Value);
        // The first step pays hotdogs and the second gems, so each balance grows by one reward.
        Assert.Equal(hotdogs + ladder[0].reward_value, Player.Hotdog.Value);
        Assert.Equal(gems + ladder[1].reward_value, Player.Cash.Value);
        // Marks two steps as paid, which is why no pay-out appears after the restart below.
        Assert.Equal(2, Player.ReceiveEventMainQuestLv);

        game.Restart();
        Assert.False(game.Shows<PopupEventReward>());
        game.EnterEvent();
        // Clearing steps uses up progress, not money: the season's balance is still the whole
        // amount earned.
        Assert.Equal((earned, gems + ladder[1].reward_value), (Player.Money.Value, Player.Cash.Value));
    }

    /// <summary>
    /// One short of the goal clears nothing and keeps the progress; exactly the goal clears the
    /// step and carries 0; five over carries 5.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(5, 1, 5)]
    public void A_step_is_cleared_only_when_its_goal_is_met_and_the_surplus_carries_over(int overGoal, int steps, int carried)
    {
        game.Play(new(Stage) { Event = new() });
        // Steps are numbered from 1 here, whereas the list from EventLadder.Of is indexed from 0.
        var goal = EventLadder.Step(EventLadder.JoinedSeason, 1).clear_value;
        Player.SetEventMainQuest(0, goal + overGoal);
        game.Open<PopupEventQuest>();
        game.Tap("PopupEventQuest/Confirm");
        game.Wait(seconds: 0.5);

        // The popup closes on success alone, so a refused step leaves it open.
        Assert.Equal(steps == 0, game.Shows<PopupEventQuest>());
        Assert.Equal(steps, Player.EventMainQuestLv.Value);
        Assert.Equal(steps == 0 ? goal + overGoal : carried, Player.EventMainQuestValue.Value);
    }

    [Fact]
    public void Pass_rewards_are_held_until_a_pass_and_paid_before_a_season_that_ends_in_play_is_cleared()
    {
        game.Play(new(Stage) { Gems = 50, Event = new() });
        var ladder = EventLadder.Of(EventLadder.JoinedSeason);
        Player.SetEventMainQuest(3, 0);
        GoHome();
        var held = game.WaitFor<PopupEventReward>();
        game.Wait(seconds: 0.5);
        // The mark on a pass tile is active while its reward is held back; with three steps
        // cleared and no pass, that is three tiles.
        Assert.Equal(3, game.FindAll("PopupEventReward/PassReward").Count(tile => tile.Find("Check")!.IsActive));
        game.Tap("PopupEventReward/Close");
        game.ClosePopups();
        // Step rewards and pass rewards are counted apart: three of the former are paid, none of
        // the latter.
        Assert.Equal((3, 0), (Player.ReceiveEventMainQuestLv, Player.ReceiveEventPassLv));
        // Read after the step rewards are in, so that later gains can come only from the pass.
        var (gems, hotdogs) = (Player.Cash.Value, Player.Hotdog.Value);

        // The pass is taken at home, and the season runs out before the next start of the game.
        game.Root.ShopSystem.TakeOffer(OfferKeys.EventPass, null);
        var end = TimeSystem.GetConvertUSTimeFromString(EventLadder.JoinedSeason.end);
        // One second past the end, so the season is over without resting on the exact moment.
        game.Skip((end - TimeSystem.GetCurTime()).TotalSeconds + 1);
        game.WaitFor<PopupEventReward>();
        // The order matters: the held rewards are shown first, and the season's end waits until
        // that popup is closed.
        Assert.False(game.Shows<PopupEventEnd>());
        Assert.Equal(3, Player.ReceiveEventPassLv);
        // The first step's pass reward is in gems and the second's in hotdogs, so one balance is
        // checked for each.
        Assert.Equal(gems + ladder[0].pass_reward_value, Player.Cash.Value);
        Assert.Equal(hotdogs + ladder[1].pass_reward_value, Player.Hotdog.Value);

        game.Tap("PopupEventReward/Close");
        game.WaitFor<PopupEventEnd>();
        // The pay-out from the first visit home must not still be on screen beneath the new one.
        Assert.True(held.IsDestroyed || !held.Node.IsActive);
    }

    [Fact]
    public void A_pass_taken_from_the_pay_out_pays_the_held_rewards_at_once_and_only_once()
    {
        game.Play(new(Stage) { Gems = 50, Event = new() });
        var ladder = EventLadder.Of(EventLadder.JoinedSeason);
        Player.SetEventMainQuest(2, 0);
        GoHome();
        game.WaitFor<PopupEventReward>();
        game.Wait(seconds: 0.5);
        // Read with the pay-out already showing. The second step's gems must be in by now, because
        // the check below allows for the pass reward alone.
        int gems = Player.Cash.Value;

        game.Tap("PopupEventReward/Pass");
        game.WaitFor<PopupEventPremiumPassInfo>();
        // Bought while the pass popup lies over the pay-out; closing it must bring the pay-out
        // beneath up to date, with no pass button and no held tiles.
        game.Root.ShopSystem.TakeOffer(OfferKeys.EventPass, null);
        game.Tap("PopupEventPremiumPassInfo/Close");
        game.Wait(seconds: 0.5);
        Assert.False(game.CanTap("PopupEventReward/Pass"));
        Assert.All(game.FindAll("PopupEventReward/PassReward"), tile => Assert.False(tile.Find("Check")!.IsActive));
        // Two pass rewards are paid, but only the first is in gems.
        Assert.Equal((2, gems + ladder[0].pass_reward_value), (Player.ReceiveEventPassLv, Player.Cash.Value));

        game.Tap("PopupEventReward/Close");
        game.Restart();
        // Both counters were saved, so the next start finds nothing to pay.
        Assert.False(game.Shows<PopupEventReward>());
        Assert.Equal(gems + ladder[0].pass_reward_value, Player.Cash.Value);
    }

    [Fact]
    public void The_pass_ladder_that_runs_past_its_well_shows_a_thumb_that_follows_a_swipe()
    {
        game.Play(new(Stage) { Event = new() }).Open<PopupEventPremiumPassInfo>();
        game.Wait(seconds: 0.5);
        var (rewards, thumb) = (game.Find("PassRewards"), game.Find("PassRewards/Thumb"));
        // A thumb that is there but fully transparent would not count as shown.
        Assert.True(thumb.Get<ScrollThumb>()!.Color.A > 0);
        // A rectangle equal to its overlap with the well lies wholly inside it.
        Assert.Equal(thumb.WorldRect, thumb.WorldRect.Intersect(rewards.WorldRect));
        float start = thumb.WorldRect.Min.X;

        var middle = Screen.FromWorld(rewards.WorldRect.Center);
        // Swipes 400 to the left across the middle of the ladder. The content moves left and the
        // thumb must go the other way, by more than 20.
        game.Drag(middle + new Vector2(200, 0), middle - new Vector2(200, 0));
        game.Wait(seconds: 1);
        Assert.True(thumb.WorldRect.Min.X > start + 20);
        Assert.Equal(thumb.WorldRect, thumb.WorldRect.Intersect(rewards.WorldRect));
    }

    [Fact]
    public void An_entry_left_open_past_the_season_end_no_longer_leads_in()
    {
        game.Play(new(Stage));
        game.Tap("HUDBottom/Event");
        var entry = game.WaitFor<PopupEventEnter>();
        // Two frames are too short for a countdown that waits for its next tick, so the text must
        // come from the opening itself.
        game.Frame();
        game.Frame();
        // Drawn at once, not at the countdown's next tick.
        Assert.True(game.Sees(EventLadder.CountdownText(DateTime.MinValue, game.Root.EventManager.EventTimeProperty.Value)));
        Assert.True(game.CanTap("PopupEventEnter/Enter"));

        // The player has not entered yet, so the end is taken from the open season and not from a
        // joined one.
        var end = TimeSystem.GetConvertUSTimeFromString(EventLadder.OpenSeason.end);
        game.Skip((end - TimeSystem.GetCurTime()).TotalSeconds + 1);
        game.Wait(seconds: 1.5);
        Assert.True(entry.Node.IsActive);
        Assert.False(game.CanTap("PopupEventEnter/Enter"));
        Assert.True(game.Sees(Tables.Text("str_popup_title_event_end")));
        // Pressed directly, past the check that the button can be tapped: the entry must refuse by
        // itself as well.
        game.Find("PopupEventEnter/Enter").Get<KitButton>()!.Press();
        game.Wait(seconds: 1);
        Assert.False(GameRoot.isEventMode || game.Floor.IsSwitching);
    }

    [Fact]
    public void The_shop_keeps_the_floor_s_colours_while_the_season_end_is_told()
    {
        game.Play(new(Stage) { Event = new() });
        var end = TimeSystem.GetConvertUSTimeFromString(GameRoot.CurEventInfo.end);
        game.Skip((end - TimeSystem.GetCurTime()).TotalSeconds + 1);
        // Below zero means that no season is open, while the player still stands on the event
        // floor.
        game.WaitUntil(() => game.Root.EventManager.OpendEvent < 0);
        Assert.True(GameRoot.isEventMode);

        // Until the next season is announced none is open, but the floor is still the event's.
        game.Open<PopupShop>();
        Assert.True(game.Sees(Tables.Text("str_popup_title_event_end")));
        Assert.True(game.Shows<PopupShop>());
    }

    [Fact]
    public void The_progress_countdown_is_drawn_at_opening_and_the_ladder_opens_past_the_cleared_steps()
    {
        game.Play(new(Stage) { Event = new() });
        Player.SetEventMainQuest(5, 0);
        game.Tap("HUDQuest/Ladder");
        var progress = game.WaitFor<PopupEventProgress>();
        // A single frame, so the countdown has to be drawn on opening.
        game.Frame();
        Assert.True(game.Sees(EventLadder.CountdownText(DateTime.MinValue, game.Root.EventManager.EventTimeProperty.Value)));
        game.Wait(seconds: 0.5);
        var steps = game.FindAll("PopupEventProgress/Step").ToList();
        var window = progress.Node.GetInChildren<ScrollView>()!.Node.WorldRect;
        // Five steps are cleared, so the list has to start scrolled: the first step is out of view
        // and the one at index 5, the next to clear, is in it.
        Assert.False(window.Contains(steps[0].WorldRect.Center));
        Assert.True(window.Contains(steps[5].WorldRect.Center));
        game.Tap("PopupEventProgress/OK");
        game.WaitUntilGone<PopupEventProgress>();
        // A closed popup is first hidden and must be destroyed within this time.
        game.Wait(seconds: 3.5);
        Assert.True(progress.IsDestroyed);
    }

    [Fact]
    public void Collecting_the_whole_ladder_offers_the_season_package_until_the_next_season()
    {
        game.Play(new(Stage) { Event = new() });
        var season = EventLadder.JoinedSeason;
        // The number of steps serves as the level, which means the whole ladder is cleared.
        Player.SetEventMainQuest(EventLadder.Of(season).Count, 0);
        GoHome();
        game.WaitFor<PopupEventReward>();

        // The package goes by the season's stage: odd stages offer 100001, even ones 100002.
        int package = season.stage_idx % 2 == 1 ? 100001 : 100002;
        // Single also fails the test when the offer has been added twice.
        var offer = Player.ShopData.packageDatas.Single(offer => offer.PackageIdx == package);
        var nextStart = TimeSystem.GetConvertUSTimeFromString(Tables.GetTable<EventInfo>().GetData(season.idx + 1).start);
        int untilNext = (int)(nextStart - TimeSystem.GetCurTime()).TotalSeconds;
        // The offer runs until the next season starts. Its time was set a moment earlier and may
        // have counted down, so up to two seconds less is accepted.
        Assert.InRange(offer.LimitTime, untilNext - 2, untilNext);
    }

    /// <summary>
    /// Clears the current step by pointer. The progress must already meet the goal, otherwise the
    /// popup stays open and the wait for it to go fails.
    /// </summary>
    private void ClearStep()
    {
        game.Tap("HUDQuest/NextStage");
        game.WaitFor<PopupEventQuest>();
        game.Tap("PopupEventQuest/Confirm");
        game.WaitUntilGone<PopupEventQuest>();
        // The rewards fly off toward the way home, and an ad may follow.
        game.Wait(seconds: 1.5);
        if (game.FindAll("AdCard/Leave").Any())
            game.Tap("AdCard/Leave");
    }

    /// <summary>
    /// Switches floors without the button and returns once the switch is done. The pay-out may
    /// still be on its way, so callers wait for it themselves.
    /// </summary>
    private void GoHome()
    {
        game.Floor.ReturnToNormalGame();
        game.WaitUntil(() => !game.Floor.IsSwitching);
    }
}
