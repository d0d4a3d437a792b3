/*
 * Lets a simulated Player work through the first stage under a fixed seed, then checks the figures
 * it kept against the JSON report built from them. A separate test checks that prices with letter
 * suffixes are read by worth.
 */
namespace HardTimber.Tests;

public sealed class PlayJourneys
{
    [Fact]
    public void A_newcomer_who_takes_no_offer_clears_the_first_stage_in_minutes()
    {
        var player = new Player(new Driver(new(Seed: 3)));
        using (player.Game)
            player.Run(toStage: 2);

        Assert.Equal((2, false), (player.Reached, player.Reborn));
        var first = Assert.Single(player.Stages);
        Assert.Equal(1, first.Stage);
        Assert.InRange(first.ActiveMinutes, 3, 6);
        // The idle stretch is in seconds and the stage in minutes, hence the factor of 60.
        Assert.InRange(first.LongestIdleSeconds, 1, first.ActiveMinutes * 60);
        Assert.Equal(0, first.AwayHours);

        var report = player.Report();
        Assert.Equal(2, (int)report["stage"]!);
        Assert.Equal(first.ActiveMinutes, (double)report["stages"]![0]!["active_minutes"]!, precision: 1);
        Assert.Equal(["stage", "active_minutes", "away_hours", "longest_idle_s"], report["stages"]![0]!.AsObject().Select(pair => pair.Key));
    }

    /// <summary>
    /// Each pair crosses a change of suffix: z gives way to aa, zz to Aa and Zz to AA, so letter
    /// case counts.
    /// </summary>
    [Theory]
    [InlineData("999", "1.0a")]
    [InlineData("1.2a", "1.3a")]
    [InlineData("999.9z", "1.0aa")]
    [InlineData("999.9zz", "1.0Aa")]
    [InlineData("999.9Zz", "1.0AA")]
    public void Prices_are_read_in_the_order_of_their_worth(string cheaper, string dearer) =>
        Assert.True(Player.ReadMoney(cheaper) < Player.ReadMoney(dearer));
}
