/*
 * Plays through the limited-time event as a test: its jackpot retries, the daily tickets of its
 * pass, and the end of a season. The tests drive the live player that Start loads, move the clock
 * with Pass, and use Restart to see what was stored. The season test compares whole snapshots,
 * building the expected one from a new player's and a veteran's.
 */
namespace HardTimber.Tests;

public sealed class EventStateTests : PlayerDataTest
{
    private static int Tickets => Player.EvtItemData.Single(item => item.ItemID == Config.JACKPOT_TICKET).Count;

    [Fact]
    public void AJackpotRetryTakesATicketFirstThenGemsAndIsRefilledAtMidnight()
    {
        Start(Edition.Phone, TestTables.Of<Define>("idx,value\njackpot_retry_chance,1\njackpot_retry_gem_cost,30"));
        Player.SetEventReward(true, (int)Config.RewardType.Item, Config.JACKPOT_TICKET, 1);
        // Sixty gems pay for two retries at 30, yet only one is sold a day. The ticket goes first
        // and leaves 60, the gems then leave 30, and the third try is refused even after a
        // restart.
        Player.EarnCash(60);

        Assert.Equal((UserDataSystem.RetryPaidByTicket, 60), (Player.RetryJackpot(), Player.Cash.Value));
        Assert.Equal((UserDataSystem.RetryPaidByGems, 30), (Player.RetryJackpot(), Player.Cash.Value));
        Restart();
        Assert.Equal(UserDataSystem.RetryRefused, Player.RetryJackpot());

        Pass(TimeSpan.FromDays(1));
        Assert.True(Player.CheckEnableRetryJackpot());
        // Leaves 29 gems, one short of the price, so the retry closes again although the day's
        // purchase is still open.
        Player.ConsumCash(1);
        Assert.False(Player.CheckEnableRetryJackpot());
        Assert.Empty(Player.ItemData);
    }

    [Theory, MemberData(nameof(Editions))]
    public void ThePassGivesItsTicketsOnceADayHoweverOftenTheGameIsStarted(Edition edition)
    {
        Start(edition);
        int daily = Tables.GetTable<EventPass>().GetData(2).reward_value[0];

        // Each call moves the clock further, so the order of the offsets matters. The three-day
        // gap adds one day's tickets, not three.
        Assert.Equal([0, 0, daily, daily, daily * 2], new[] { 0, 0, 1, 0, 3 }.Select(TicketsAfterDays));

        int TicketsAfterDays(int days)
        {
            Pass(TimeSpan.FromDays(days));
            Restart();
            GameRoot.Instance.ShopSystem.EventPassPremium = true;
            Player.CheckEnableRetryJackpot();
            return Tickets;
        }
    }

    [Fact]
    public void TheEndOfASeasonClearsItAndLeavesTheNormalGame()
    {
        Start();
        var expected = Snapshot();
        VeteranSave.Install();
        int token = Player.EvtInUseBoostToken.Value;
        // Families outside the event, and those with Fish in their key, stay as the veteran had
        // them; the rest fall back to a new player's.
        foreach (var (key, json) in Snapshot().Where(family => !family.Key.StartsWith("PC_event") || family.Key.Contains("Fish")))
            expected[key] = json;
        expected["PC_userData"] = expected["PC_userData"].Replace(";Nine", "").Replace(";" + OfferKeys.EventPass, "");
        expected["PC_eventUserData"] = expected["PC_eventUserData"].Replace("60001", $"{token}");
        expected["PC_eventRouletteData"] = expected["PC_eventRouletteData"].Replace("\"RouletteIdx\":0", "\"RouletteIdx\":-1");

        Player.ClearEventData();

        Restart();
        Assert.Equal(expected, Snapshot());
    }
}
