namespace HardTimber.Tests;

public sealed class MonkeyJourneys
{
    /// <summary>Seeds that pick a phase and meet a restart or a clock that runs back.</summary>
    public static TheoryData<int, Edition, string> Seeds => new()
    {
        { 9, Edition.Phone, "restart" },
        { 5, Edition.Pc, "clock back" },
        { 7, Edition.Pc, "restart" },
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
