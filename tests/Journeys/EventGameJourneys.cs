/*
 * Plays the event season through the driver: the wheel and its jackpot, the settling of a season
 * that has ended, and the two passes. PlayOn sets the clock before the game starts, because the
 * date decides which season is open. LoadTheWheel then fixes a draw where the outcome matters,
 * UnderThePointer reads the prize back from the wheel's rotation, and Holding and Tickets read
 * what the player owns before and after. The class is also the metrics sink, so recorded events
 * collect in a list that the jackpot journey checks. Two rule tables near the end call static
 * methods without starting a game.
 */
using HardTimber.Playtest;

namespace HardTimber.Tests;

/// <summary>The season's wheels, its passes and its end, played by pointer at the lake and in the forest.</summary>
public sealed class EventGameJourneys : SystemTest, IEventSink
{
    /// <summary>
    /// Days of the month for PlayOn: the 4th falls in the lake's season, the 20th in the forest's.
    /// </summary>
    private const int Lake = 4;
    private const int Forest = 20;
    private const int Croupier = Config.EVENT_FALLBACK_CARD_IDX;
    private const int EventHotdogs = Config.EVENT_HOTDOG_ITEM_IDX;
    private const int Gems = Config.CASH_ITEM_IDX;

    private static readonly BigInteger Fortune = BigInteger.Pow(10, 60);

    private readonly List<string> metrics = [];

    /// <summary>
    /// Set in the constructor, ahead of any Play, so that this instance is already the sink when
    /// the game prepares its services.
    /// </summary>
    public EventGameJourneys() => Game.PrepareServices = services => services.Metrics = this;

    /// <summary>
    /// Looked up anew at each read, so it follows the wheel when a journey raises its level.
    /// </summary>
    private RouletteUpgradeData Level => Tables.GetTable<RouletteUpgrade>().GetData(Player.EvtRouletteData.Level);

    [Theory]
    [InlineData(Lake)]
    [InlineData(Forest)]
    public void Raise_and_automate_the_roulette_then_spin_and_see_the_wheel_stop_on_the_prize_that_is_paid(int day)
    {
        PlayOn(day, new() { OpenRooms = 2, Money = Fortune, Cards = [(Croupier, 1, 0)] });
        Game.Wait(seconds: 3);
        Game.Tap(Game.All<RoomUI>().Last().UgradeBtn);
        Game.Tap("Roulette/Stand");
        Game.Tap($"OwnedRow/Card{Croupier}");
        Game.Tap("OwnedRow/Equip");
        Game.Tap("PopupEquipCard/Apply");
        Game.WaitUntilGone<PopupEquipCard>();
        Assert.Equal(2, Player.EvtRouletteData.Level);
        Assert.True(Player.isRoomAuto(Player.EvtRouletteData.RouletteIdx));

        // Taken after the raise, because the price depends on the level; the 0 asks for the price
        // with no spins counted yet.
        var price = Event_Roulette.SpinPrice(Level, 0);
        // Longer frames get through the wait for coins in fewer steps: 120 seconds are 1200 frames
        // of 0.1, against 3600 of 1/30. The finer step is put back before the wheel turns.
        Game.FrameSeconds = 0.1;
        Game.WaitUntil(() => Player.EvtRouletteCoin.Value >= price, withinSeconds: 120);
        Game.FrameSeconds = 1.0 / 30;
        Game.Tap("Roulette/Spin");
        var wheel = Game.WaitFor<PopupEventRoulette>();
        // Read with the popup open and before the tap that pays, so the last check sees the price
        // of this one spin.
        var coins = Player.EvtRouletteCoin.Value;
        Game.Tap("PopupEventRoulette/Spin");
        // Back is pressed while the wheel turns; the popup must still be showing once it has
        // stopped.
        Game.Back();
        Game.Wait(seconds: 6.2);

        Assert.True(wheel.CompSpinning);
        Assert.True(Game.Shows<PopupEventRoulette>());
        // The prize is taken from where the wheel stands, not from the player's data, so a wheel
        // that stops on one prize while another is paid fails the test.
        var prize = UnderThePointer(Level.random_group);
        // Counted while the reward is still on show: the sum below holds only if the prize is
        // credited from the tap on Continue onward.
        var before = Holding(prize);
        Game.Tap("Reward/Continue");
        Game.WaitUntilGone<PopupReward>();
        Assert.Equal(before + prize.reward_value, Holding(prize));
        Assert.Equal(coins - price, Player.EvtRouletteCoin.Value);
    }

    [Theory]
    [InlineData(Lake)]
    [InlineData(Forest)]
    public void Every_fourth_spin_opens_the_jackpot_where_a_miss_is_retried_with_a_ticket_and_hits(int day)
    {
        // The 1000 coins are there to pay for the whole run of spins, whose price rises as they
        // are counted.
        PlayOn(day, new() { OpenRooms = 2, Items = [(Config.JACKPOT_TICKET, 2)], Also = player => player.EvtRouletteCoin.Value = 1000 });
        Game.Open<PopupEventRoulette>();
        Game.Root.ShopSystem.VIP = true;
        // Stops one short of the setting: with 4, spins 1 to 3 are ordinary ones played here, and
        // the spin after the loop is the fourth.
        for (int spin = 1; spin < Tables.Setting("jackpot_chance_roulette_count"); spin++)
        {
            Game.Tap("PopupEventRoulette/Spin");
            Game.Tap("PopupEventRoulette/Skip");
            Game.Tap("Reward/Continue");
            Game.WaitUntilGone<PopupReward>();
        }

        // Loaded only now, so the spin that leads to the jackpot is certain to win event hotdogs,
        // the prize the jackpot then plays for.
        LoadTheWheel(Level.random_group, EventHotdogs);
        // Read after the ordinary spins, which draw freely and may have paid hotdogs of their own.
        var hotdogs = Player.Hotdog.Value;
        Game.Tap("PopupEventRoulette/Spin");
        Game.Tap("PopupEventRoulette/Skip");
        var jackpot = Game.WaitFor<PopupEventJackpot>();
        int won = (int)Tables.GetTable<RandomGroup>().GetData(Level.random_group, EventHotdogs).reward_value;
        // The wheel's own prize is already credited when the jackpot opens, whatever the jackpot
        // then brings.
        Assert.Equal(hotdogs + won, Player.Hotdog.Value);

        // The jackpot is hit by landing on the prize just won. With hotdogs at stake, a wheel that
        // can draw only gems is a sure miss.
        LoadTheWheel(Level.jackpot_random_group, Gems);
        Game.Tap("PopupEventJackpot/Vip");
        Game.Back();
        Assert.True(Game.Shows<PopupEventJackpot>());
        SkipTheSpin();
        Assert.Equal((Gems, false), (UnderThePointer(Level.jackpot_random_group).reward_idx, jackpot.IsJackPot));
        // Two tickets held against the one that a retry takes.
        Assert.True(Game.Sees("2/1"));

        // The same group is weighted again before the retry, turning the sure miss into a sure
        // hit.
        LoadTheWheel(Level.jackpot_random_group, EventHotdogs);
        Game.Tap("PopupEventJackpot/RetryTicket");
        SkipTheSpin();
        Assert.True(jackpot.IsJackPot);
        Assert.True(Game.Sees($"x{won * 5}"));
        // Five times the prize in total, counting what the wheel has paid already: a prize of 10
        // gives 10 at the wheel and 40 more here, not 50 more.
        Assert.Equal(hotdogs + 5 * won, Player.Hotdog.Value);

        // A jackpot takes the retries away: the same prize cannot be won twice.
        Assert.False(Game.CanTap("PopupEventJackpot/RetryTicket"));
        // Calls the handler directly, past the button that can no longer be tapped; the ticket
        // left must stay unspent.
        jackpot.OnClickRetry();
        Assert.Equal((1, false), (Tickets, Game.CanTap("PopupEventJackpot/Skip")));

        string spun = $"season={Player.EventIdx.Value:D3} order=00 result";
        // The event name and its space are 19 characters, so the slice leaves the parameters
        // alone. The miss is recorded with result 0 and ref 0, the retry that hits with 1 and 1,
        // in that order.
        Assert.Equal([$"{spun}=0 ref=0 idx={EventHotdogs}", $"{spun}=1 ref=1 idx={EventHotdogs}"],
            metrics.Where(line => line.StartsWith("m_roulette_jackpot ", StringComparison.Ordinal)).Select(line => line[19..]));

        Game.Tap("PopupEventJackpot/Claim");
        Game.WaitUntilGone<PopupEventJackpot>();
        Game.Restart();
        Game.EnterEvent();
        // The same totals after a restart show that Claim pays nothing further and that the win
        // and the spent ticket were saved.
        Assert.Equal((hotdogs + 5 * won, 1), (Player.Hotdog.Value, Tickets));
    }

    [Theory]
    [InlineData(Lake)]
    [InlineData(Forest)]
    public void A_season_ending_on_its_stage_and_one_ending_while_closed_are_both_settled_at_home_and_the_next_starts_clean(int day)
    {
        // The hotdogs, tickets and coins are leftovers: the hotdogs are to be exchanged, and none
        // of the three may reach the next season.
        PlayOn(day, new() { OpenRooms = 2, Hotdogs = 250, Items = [(Config.JACKPOT_TICKET, 2)], Also = player => player.EvtRouletteCoin.Value = 500 });
        int rate = Tables.Setting("event_hotdog_exchange_rate");
        // Kept in a local, because OpenSeason follows the manager's open season and no longer
        // gives this one once it has ended.
        var first = OpenSeason;
        SkipTo(At(first.end));
        Game.Tap("PopupMessage/OK");
        WaitToSettle();
        Assert.True(Game.Sees(Tables.Text(first.name)));
        Assert.True(Game.Sees($"x{250 * rate / 100}"));

        // Nothing but its own buttons closes it, and each of them settles.
        Game.Back();
        Game.UI.ClosePopupAll();
        Game.Wait(seconds: 0.5);
        Assert.True(Game.Shows<PopupEventEnd>());
        // Read at home, so this is the home balance that the exchange adds to, not the season's
        // own count.
        var hotdogs = Player.Hotdog.Value;
        Game.Tap("PopupEventEnd/Exchange");
        Game.WaitUntilGone<PopupEventEnd>();
        Game.Wait(seconds: 2);
        Assert.Equal(hotdogs + 250 * rate / 100, Player.Hotdog.Value);
        Assert.Equal(UserDataSystem.NoEvent, Player.EventIdx.Value);

        var second = Tables.GetTable<EventInfo>().GetData(first.idx + 1);
        RestartAt(At(second.start).AddMinutes(1));
        Game.EnterEvent();
        // The hotdogs just exchanged at home do not show here: on the event floor the balance is
        // the season's, and it starts at zero.
        Assert.Equal((second.idx, 0, 0, 0), (Player.EventIdx.Value, (int)Player.Hotdog.Value, (int)Player.EvtRouletteCoin.Value, Tickets));
        // Few enough to be worth nothing: at a rate of 30, 3 * 30 / 100 is 0 in whole numbers,
        // hence the x0 below.
        Player.SetReward((int)Config.RewardType.Currency, EventHotdogs, 3);
        Assert.Equal(3, Player.GetEventHotdogCnt());

        // Popups are left open, since the one that tells of the season's end is what the journey
        // is waiting for.
        RestartAt(At(second.end).AddMinutes(1), closesPopups: false);
        WaitToSettle();
        Assert.False(GameRoot.isEventMode);
        Assert.True(Game.Sees("x0"));
        hotdogs = Player.Hotdog.Value;
        Game.Tap("PopupEventEnd/Close");
        Game.WaitUntilGone<PopupEventEnd>();
        // Closing without the exchange settles as well: the home balance is unchanged, the season
        // is left and its hotdogs are gone.
        Assert.Equal((hotdogs, UserDataSystem.NoEvent, 0), (Player.Hotdog.Value, Player.EventIdx.Value, Player.GetEventHotdogCnt()));
    }

    [Theory]
    [InlineData(Lake)]
    [InlineData(Forest)]
    public void Each_pass_is_taken_in_a_season_of_its_own_and_the_premium_gifts_are_paid_once(int day)
    {
        PlayOn(day, new() { OpenRooms = 2 });
        // Puts two steps of the ladder behind the player with no progress toward the third,
        // without playing them.
        Player.SetEventMainQuest(2, 0);
        var first = OpenSeason;
        int points = Player.IAPPoint;
        OpenPasses();
        Assert.True(Game.Sees(Tables.Text("str_pass_desc_2", 24)));
        TakePass("TakePass");
        // The plain pass sets its own flag alone, brings no tickets and is worth one point; the
        // premium pass below is worth two.
        Assert.Equal((true, false, 0, points + 1), (Game.Root.ShopSystem.EventPass, Game.Root.ShopSystem.EventPassPremium, Tickets, Player.IAPPoint));
        Assert.False(Game.CanTap("Pass"));

        // The season runs out while the game is closed; at home both rewards of each step cleared are paid, once.
        RestartAt(At(first.end).AddMinutes(1), closesPopups: false);
        // Read before the pay-out popup is waited for, so that both kinds of reward still count as
        // a gain.
        var (gems, hotdogs) = (Player.Cash.Value, Player.Hotdog.Value);
        Game.WaitUntil(() =>
        {
            Game.UI.CloseUI<PopupOfflineReward>();
            return Game.Shows<PopupEventReward>();
        });
        Game.Wait(seconds: 0.5);
        Game.Tap("PopupEventReward/Close");
        WaitToSettle();
        // The two steps cleared above, found by the season's stage and their order on the ladder.
        var steps = Tables.GetTable<EventQuest>().DataList.Where(row => row.idx == first.stage_idx && row.order <= 2).ToList();
        Assert.Equal(gems + steps.Sum(row => Paid(row, Gems)), Player.Cash.Value);
        Assert.Equal(hotdogs + steps.Sum(row => Paid(row, Config.HOTDOG_ITEM_IDX)), Player.Hotdog.Value);
        Game.Tap("PopupEventEnd/Exchange");
        Game.WaitUntilGone<PopupEventEnd>();
        Assert.False(Game.Root.ShopSystem.EventPass);
        (gems, hotdogs) = (Player.Cash.Value, Player.Hotdog.Value);

        var second = Tables.GetTable<EventInfo>().GetData(first.idx + 1);
        RestartAt(At(second.start).AddMinutes(1));
        // Starting again in the next season pays nothing for the old one.
        Assert.Equal((gems, hotdogs), (Player.Cash.Value, Player.Hotdog.Value));
        Assert.False(Game.Shows<PopupEventReward>());
        // The new season's lesson leads in, through the event's own entrance.
        Game.FollowTutorial();
        Game.WaitUntil(() => GameRoot.isEventMode && !Game.Floor.IsSwitching);
        Game.ClosePopups();
        points = Player.IAPPoint;
        OpenPasses();
        TakePass("TakePremiumPass");
        Game.Wait(seconds: 3);
        var gifts = PopupEventPremiumPassInfo.PremiumGifts();
        // The season is new, so what the player holds of a gift must be exactly the gift itself.
        Assert.Equal(Gifted(gifts), gifts.Select(gift => gift.Count));
        Assert.Equal((false, true, points + 2), (Game.Root.ShopSystem.EventPass, Game.Root.ShopSystem.EventPassPremium, Player.IAPPoint));

        Game.Restart();
        Game.EnterEvent();
        // Counted afresh after the restart; a second payment would show as twice the gift.
        Assert.Equal(Gifted(gifts), gifts.Select(gift => gift.Count));
        Assert.False(Game.CanTap("Pass"));
    }

    /// <summary>What a ladder step pays of a currency to a pass holder: its reward and its pass reward.</summary>
    private static int Paid(Tolv.EventQuestData step, int currency) =>
        (step.reward_type == (int)Config.RewardType.Currency && step.reward_idx == currency ? step.reward_value : 0)
        + (step.pass_reward_type == (int)Config.RewardType.Currency && step.pass_reward_idx == currency ? step.pass_reward_value : 0);

    /// <summary>
    /// A card's ManagerCount leaves out the first copy, hence the 1 added: a single card has a
    /// count of 0. A gift that is missing altogether throws and fails the test.
    /// </summary>
    private IEnumerable<int> Gifted(List<(int Type, int Idx, int Count)> gifts) => gifts.Select(gift =>
        gift.Type == (int)Config.RewardType.Card ? Player.GetManagerData(gift.Idx)!.ManagerCount + 1 : Player.GetItemData(gift.Idx)!.Count);

    /// <summary>
    /// Waits a little after the popup appears, so that the caller's next tap meets it in place.
    /// </summary>
    private void OpenPasses()
    {
        Game.Tap("Pass");
        Game.WaitFor<PopupEventPremiumPassInfo>();
        Game.Wait(seconds: 0.3);
    }

    private void TakePass(string button)
    {
        Game.Tap($"PopupEventPremiumPassInfo/{button}");
        Game.WaitUntilGone<PopupEventPremiumPassInfo>();
    }

    /// <summary>
    /// Follows the clock through the manager. Journeys that skip past the end keep the row in a
    /// local first.
    /// </summary>
    private EventInfoData OpenSeason => Tables.GetTable<EventInfo>().GetData(Game.Root.EventManager.OpendEvent);

    /// <summary>
    /// The polled condition also acts: it closes the offline reward each time it is asked, so that
    /// popup cannot hold back the season's end. The half second afterwards lets the popup settle
    /// before it is read or tapped.
    /// </summary>
    private void WaitToSettle()
    {
        Game.WaitUntil(() =>
        {
            // The time away may be paid first.
            Game.UI.CloseUI<PopupOfflineReward>();
            return Game.Shows<PopupEventEnd>();
        }, withinSeconds: 10);
        Game.Wait(seconds: 0.5);
    }

    [Fact]
    public void The_spin_button_follows_the_price_and_a_wheel_not_yet_there_takes_no_spin()
    {
        // Enough for one spin and one coin short of the next: 26 - 10 leaves 16, and the second
        // costs 17.
        PlayOn(Lake, new() { OpenRooms = 2, Also = player => player.EvtRouletteCoin.Value = 26 });
        // Opened through the game's own UI, to catch the popup while its wheel is not there yet.
        Game.UI.OpenUI<PopupEventRoulette>();
        var early = Game.WaitFor<PopupEventRoulette>();
        Assert.False(Game.Shows<RouletteWheelCompoent>());
        // Called past the button; with no wheel it must take no coins and count no spin.
        early.OnClickRouletteRun();
        Assert.Equal((26, 0), ((int)Player.EvtRouletteCoin.Value, Player.EvtRouletteData.RouletteCnt));
        early.Hide();
        Game.WaitUntilGone<PopupEventRoulette>();

        var wheel = Game.Open<PopupEventRoulette>();
        Assert.Equal(10, (int)wheel.NeedPrice);
        Game.Tap("PopupEventRoulette/Spin");
        Game.Tap("PopupEventRoulette/Skip");
        Game.Tap("Reward/Continue");
        Game.WaitUntilGone<PopupReward>();
        Assert.Equal((16, 17), ((int)Player.EvtRouletteCoin.Value, (int)wheel.NeedPrice));
        Assert.False(Game.CanTap("PopupEventRoulette/Spin"));
    }

    [Fact]
    public void A_spin_cut_short_by_a_quit_pays_its_price_and_its_prize_as_a_finished_one_does()
    {
        // The two runs can be equal only if both fresh games draw the same prize, so neither may
        // use up a random draw that the other does not.
        Assert.Equal(Spin(quitsMidSpin: false), Spin(quitsMidSpin: true));

        static string Spin(bool quitsMidSpin)
        {
            // A journey of its own for each run, so that the second starts from the same state as
            // the first.
            using var run = new EventGameJourneys();
            var game = run.Game;
            run.PlayOn(Lake, new() { OpenRooms = 2, Also = player => player.EvtRouletteCoin.Value = 40 });
            game.Open<PopupEventRoulette>();
            game.Tap("PopupEventRoulette/Spin");
            if (quitsMidSpin)
            {
                // Two seconds in, the wheel is still turning and the reward has not been shown.
                game.Wait(seconds: 2);
            }
            else
            {
                game.Tap("PopupEventRoulette/Skip");
                game.Tap("Reward/Continue");
                game.WaitUntilGone<PopupReward>();
            }

            // Both runs are compared after loading, so the result is what the save holds and not
            // what was in memory.
            game.Restart();
            var player = run.Player;
            Assert.Equal(30, (int)player.EvtRouletteCoin.Value);
            string Of<T>(IEnumerable<T> records, Func<T, string> line) => string.Join(' ', records.Select(line));
            // Everything a prize could change, in one string: event hotdogs, gems, coins, items
            // and cards.
            return $"{player.GetEventHotdogCnt()} {player.Cash.Value} {player.EvtRouletteCoin.Value} "
                + Of(player.EvtItemData, item => $"{item.ItemID}:{item.Count}")
                + Of(player.EvtManagerData, card => $" {card.ManagerIdx}:{card.ManagerCount}");
        }
    }

    [Fact]
    public void Without_tickets_the_days_retries_for_gems_run_out_and_then_count_down_to_the_reset()
    {
        PlayOn(Forest, new() { OpenRooms = 2 });
        Player.Cash.Value = 100;
        Game.Root.ShopSystem.VIP = true;
        // Opens the jackpot directly, without a spin before it, playing for event hotdogs.
        Game.Open<PopupEventJackpot>(jackpot => jackpot.Set(EventHotdogs));
        // With gems as the sole draw, the first spin and the retries all miss.
        LoadTheWheel(Level.jackpot_random_group, Gems);
        Game.Tap("PopupEventJackpot/Vip");
        SkipTheSpin();

        int retries = Tables.Setting("jackpot_retry_chance");
        for (int retry = 0; retry < retries; retry++)
        {
            Assert.True(Game.Sees($"{Tables.Text("str_remaining_chance")} {retries - retry}"));
            Game.Tap("PopupEventJackpot/RetryGems");
            SkipTheSpin();
        }

        // The wheel lands on gems each time, yet the balance falls by the full cost of the
        // retries: a miss pays nothing.
        Assert.Equal(100 - retries * Tables.Setting("jackpot_retry_gem_cost"), Player.Cash.Value);
        Assert.False(Game.CanTap("PopupEventJackpot/RetryGems"));
        Game.Wait(seconds: 1.1);
        // The remaining time keeps changing, so only the words ahead of it are compared.
        Assert.Contains(Game.Texts, text => text.StartsWith(Tables.Text("str_reset_in") + " ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_jackpot_starts_its_tutorial_once_it_has_popped_in_and_stays_open_for_it()
    {
        Game.Play(new(Stage: 6) { Unseen = [TutorialKeys.Jackpot], Event = new() { OpenRooms = 2 } });
        Game.UI.OpenUI<PopupEventJackpot>(jackpot => jackpot.Set(EventHotdogs));
        Game.WaitFor<PopupEventJackpot>();
        // The popup is up but the tutorial must not have begun; half a second later it must have.
        Assert.DoesNotContain(TutorialKeys.Jackpot, Player.Tutorial);
        Game.Wait(seconds: 0.5);
        Assert.Contains(TutorialKeys.Jackpot, Player.Tutorial);
        Assert.True(Game.Shows<PopupEventJackpot>());
    }

    /// <summary>
    /// A spin leads to the jackpot when the count divides evenly: 6 by 3 does, 4 by 3 leaves 1. An
    /// interval of 0 means no jackpot and must not be divided by. A count of 0 is no jackpot
    /// either, although 0 % -1 is 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(6, 3, true)]
    [InlineData(4, 3, false)]
    [InlineData(5, 0, false)]
    [InlineData(1, -1, true)]
    [InlineData(0, -1, false)]
    public void Every_nth_counted_spin_leads_to_the_jackpot(int countedSpins, int everyNth, bool isJackpot) =>
        Assert.Equal(isJackpot, PopupEventRoulette.IsJackpotSpin(countedSpins, everyNth));

    /// <summary>
    /// Whole-number arithmetic: 250 * 40 / 100 is 100, 460 * 20 / 100 is 92, and 3 * 30 / 100 would
    /// be 0.9 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(250, 40, 100)]
    [InlineData(3, 30, 0)]
    [InlineData(460, 20, 92)]
    public void Event_hotdogs_are_exchanged_at_the_rate_cut_towards_zero(int eventHotdogs, int rate, int hotdogs) =>
        Assert.Equal(hotdogs, PopupEventEnd.Exchanged(eventHotdogs, rate));

    /// <summary>
    /// Flattens an event to its name followed by name=value pairs, taking a parameter's number when
    /// it has no text.
    /// </summary>
    void IEventSink.Record(string eventName, params EventParameter[] parameters) =>
        metrics.Add($"{eventName} {string.Join(' ', parameters.Select(each => $"{each.Name}={each.Text ?? $"{each.Number}"}"))}");

    private void SkipTheSpin()
    {
        Game.Tap("PopupEventJackpot/Skip");
        Game.Wait(seconds: 0.5);
    }

    /// <summary>
    /// A player who has no row for the ticket holds none.
    /// </summary>
    private int Tickets => Player.EvtItemData.FirstOrDefault(item => item.ItemID == Config.JACKPOT_TICKET)?.Count ?? 0;

    /// <summary>Plays on the stage of the season that runs on that day of the month.</summary>
    private void PlayOn(int day, PreparedStage stage)
    {
        // Moves within the current month, forward or back, and keeps the time of day: from the
        // 1st, day 20 adds 19 days. It has to come before Play, which starts the game at that
        // time.
        Game.Clock.Now = Game.Clock.Now.AddDays(day - Game.Clock.Now.Day);
        Game.Play(new(Stage: 6) { Event = stage });
    }

    /// <summary>Weights a group so that every draw is the reward given, until the tables are read again.</summary>
    private static void LoadTheWheel(int group, int rewardIdx)
    {
        // Changes the shared table in place, swapping rows of the group for reweighted copies;
        // other groups keep their weights. The group must contain the reward, or its weights would
        // all be 0.
        var rows = Tables.GetTable<RandomGroup>().DataList;
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].group == group)
                rows[i] = rows[i] with { ratio = rows[i].reward_idx == rewardIdx ? 1 : 0 };
        }
    }

    /// <summary>Segment i of a wheel is under the pointer at a rotation of 45 x i degrees.</summary>
    private RandomGroupData UnderThePointer(int group)
    {
        // With the jackpot open over the first wheel there can be two; the last one found is read.
        var wheel = Game.All<RouletteWheelCompoent>().Last();
        // Brings the angle into 0 to 360 before dividing: -90 becomes 270 and gives segment 6. The
        // last remainder is for angles just short of a full turn: 350 / 45 rounds to 8, which is
        // segment 0 again.
        int segment = (int)MathF.Round(((wheel.WheelTargetObj.Rotation % 360) + 360) % 360 / 45) % 8;
        return Tables.GetTable<RandomGroup>().GetGroupRows(group)[segment];
    }

    /// <summary>
    /// Counts a prize in the unit it is paid in, so that a difference can be compared with
    /// reward_value. An owned card counts one more than its ManagerCount, and one not owned is 0. A
    /// kind of prize not listed throws instead of passing as zero.
    /// </summary>
    private BigInteger Holding(RandomGroupData prize) => (Config.RewardType)prize.reward_type switch
    {
        Config.RewardType.Currency when prize.reward_idx == EventHotdogs => Player.Hotdog.Value,
        Config.RewardType.Currency when prize.reward_idx == Gems => Player.Cash.Value,
        Config.RewardType.Card => Player.GetManagerData(prize.reward_idx) is { } card ? card.ManagerCount + 1 : 0,
        Config.RewardType.Item => Player.GetItemData(prize.reward_idx)?.Count ?? 0,
        _ => throw new InvalidOperationException($"No count for {prize}"),
    };
}
