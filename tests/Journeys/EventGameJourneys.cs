using HardTimber.Playtest;

namespace HardTimber.Tests;

/// <summary>The season's wheels, its passes and its end, played by pointer at the lake and in the forest.</summary>
public sealed class EventGameJourneys : SystemTest
{
    private const int Lake = 4;
    private const int Forest = 20;
    private const int Croupier = Config.EVENT_FALLBACK_CARD_IDX;
    private const int EventHotdogs = Config.EVENT_HOTDOG_ITEM_IDX;
    private const int Gems = Config.CASH_ITEM_IDX;

    private static readonly BigInteger Fortune = BigInteger.Pow(10, 60);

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

        var price = Event_Roulette.SpinPrice(Level, 0);
        Game.FrameSeconds = 0.1;
        Game.WaitUntil(() => Player.EvtRouletteCoin.Value >= price, withinSeconds: 120);
        Game.FrameSeconds = 1.0 / 30;
        Game.Tap("Roulette/Spin");
        var wheel = Game.WaitFor<PopupEventRoulette>();
        var coins = Player.EvtRouletteCoin.Value;
        Game.Tap("PopupEventRoulette/Spin");
        Game.Back();
        Game.Wait(seconds: 6.2);

        Assert.True(wheel.CompSpinning);
        Assert.True(Game.Shows<PopupEventRoulette>());
        var prize = UnderThePointer(Level.random_group);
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
        PlayOn(day, new() { OpenRooms = 2, Items = [(Config.JACKPOT_TICKET, 2)], Also = player => player.EvtRouletteCoin.Value = 1000 });
        Game.Open<PopupEventRoulette>();
        Game.Root.ShopSystem.VIP = true;
        for (int spin = 1; spin < Tables.Setting("jackpot_chance_roulette_count"); spin++)
        {
            Game.Tap("PopupEventRoulette/Spin");
            Game.Tap("PopupEventRoulette/Skip");
            Game.Tap("Reward/Continue");
            Game.WaitUntilGone<PopupReward>();
        }

        LoadTheWheel(Level.random_group, EventHotdogs);
        var hotdogs = Player.Hotdog.Value;
        Game.Tap("PopupEventRoulette/Spin");
        Game.Tap("PopupEventRoulette/Skip");
        var jackpot = Game.WaitFor<PopupEventJackpot>();
        int won = (int)Tables.GetTable<RandomGroup>().GetData(Level.random_group, EventHotdogs).reward_value;
        Assert.Equal(hotdogs + won, Player.Hotdog.Value);

        LoadTheWheel(Level.jackpot_random_group, Gems);
        Game.Tap("PopupEventJackpot/Vip");
        Game.Back();
        Assert.True(Game.Shows<PopupEventJackpot>());
        SkipTheSpin();
        Assert.Equal((Gems, false), (UnderThePointer(Level.jackpot_random_group).reward_idx, jackpot.IsJackPot));
        Assert.True(Game.Sees("2/1"));

        LoadTheWheel(Level.jackpot_random_group, EventHotdogs);
        Game.Tap("PopupEventJackpot/RetryTicket");
        SkipTheSpin();
        Assert.True(jackpot.IsJackPot);
        Assert.True(Game.Sees($"x{won * 5}"));
        Assert.Equal(hotdogs + 5 * won, Player.Hotdog.Value);

        // A jackpot takes the retries away: the same prize cannot be won twice.
        Assert.False(Game.CanTap("PopupEventJackpot/RetryTicket"));
        jackpot.OnClickRetry();
        Assert.Equal((1, false), (Tickets, Game.CanTap("PopupEventJackpot/Skip")));

        Game.Tap("PopupEventJackpot/Claim");
        Game.WaitUntilGone<PopupEventJackpot>();
        Game.Restart();
        Game.EnterEvent();
        Assert.Equal((hotdogs + 5 * won, 1), (Player.Hotdog.Value, Tickets));
    }

    private void SkipTheSpin()
    {
        Game.Tap("PopupEventJackpot/Skip");
        Game.Wait(seconds: 0.5);
    }

    private int Tickets => Player.EvtItemData.FirstOrDefault(item => item.ItemID == Config.JACKPOT_TICKET)?.Count ?? 0;

    /// <summary>Plays on the stage of the season that runs on that day of the month.</summary>
    private void PlayOn(int day, PreparedStage stage)
    {
        Game.Clock.Now = Game.Clock.Now.AddDays(day - Game.Clock.Now.Day);
        Game.Play(new(Stage: 6) { Event = stage });
    }

    /// <summary>Weights a group so that every draw is the reward given, until the tables are read again.</summary>
    private static void LoadTheWheel(int group, int rewardIdx)
    {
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
        var wheel = Game.All<RouletteWheelCompoent>().Last();
        int segment = (int)MathF.Round(((wheel.WheelTargetObj.Rotation % 360) + 360) % 360 / 45) % 8;
        return Tables.GetTable<RandomGroup>().GetGroupRows(group)[segment];
    }

    private BigInteger Holding(RandomGroupData prize) => (Config.RewardType)prize.reward_type switch
    {
        Config.RewardType.Currency when prize.reward_idx == EventHotdogs => Player.Hotdog.Value,
        Config.RewardType.Currency when prize.reward_idx == Gems => Player.Cash.Value,
        Config.RewardType.Card => Player.GetManagerData(prize.reward_idx) is { } card ? card.ManagerCount + 1 : 0,
        Config.RewardType.Item => Player.GetItemData(prize.reward_idx)?.Count ?? 0,
        _ => throw new InvalidOperationException($"No count for {prize}"),
    };
}
