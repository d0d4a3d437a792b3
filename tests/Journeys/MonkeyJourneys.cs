namespace HardTimber.Tests;

public sealed class MonkeyJourneys
{
    /// <summary>A new player, a season and a cleared stage; what a seed does follows from the seed alone.</summary>
    public static TheoryData<int, Edition, string> Seeds => new()
    {
        { 9, Edition.Phone, "restart" },
        { 5, Edition.Pc, "restart" },
        { 4, Edition.Pc, "clock back" },
    };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_minute_and_a_half_of_random_play_breaks_no_promise(int seed, Edition edition, string met)
    {
        var monkey = new Monkey(new Driver(new(edition, Seed: seed)));
        using (monkey.Game)
            monkey.Run(minutes: 1.5);

        Assert.Empty(monkey.Game.Errors);
        Assert.Contains(met, monkey.Done.Keys);
        Assert.InRange(monkey.Actions, 100, 1000);
    }
}
