/*
 * Covers the game clock: where its start comes from, how it then advances, and how dates in tables
 * are read. A loopback server plays the time server in the first test.
 */
namespace HardTimber.Tests;

public class TimeSystemTests
{
    private const string ServerDate = "Date: Tue, 24 Dec 2024 23:30:00 GMT\r\n";

    /// <summary>
    /// 23:30 GMT becomes 01:30 the next day, as the fixture's local time is two hours ahead. A
    /// failed status or unusable date falls back to the device's noon.
    /// </summary>
    [Theory]
    [InlineData(200, ServerDate, "12/25/2024 01:30:00")]
    [InlineData(503, ServerDate, "05/01/2030 12:00:00")]
    [InlineData(200, "Date: teatime\r\n", "05/01/2030 12:00:00")]
    [InlineData(200, "", "05/01/2030 12:00:00")]
    public void The_clock_starts_from_a_good_reply_and_else_from_the_device(int status, string header, string localTime)
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Reply("", status, header));
        using var run = new ServicesFixture($$"""{ "timeServer": "{{server.Address}}" }""");

        run.Run(TimeSystem.GetGoogleTime());

        Assert.Equal(localTime, FormattableString.Invariant($"{TimeSystem.GetCurTime()}"));
    }

    [Fact]
    public void Without_a_server_it_starts_at_once_and_then_ignores_the_device_clock()
    {
        using var run = new ServicesFixture();
        Assert.False(TimeSystem.GetGoogleTime().MoveNext());

        // The device clock jumps three days, yet only the 90 seconds of game time count: 12:00:00
        // becomes 12:01:30.
        run.Clock.SetTo += TimeSpan.FromDays(3);
        Scene.Step(90);

        Assert.Equal(new DateTime(2030, 5, 1, 12, 1, 30), TimeSystem.GetCurTime());
    }

    [Fact]
    public void Table_dates_are_month_first()
    {
        Assert.Equal(new DateTime(2024, 12, 24, 22, 0, 0), TimeSystem.GetConvertUSTimeFromString("12/24/2024 10:00:00 PM"));
        // There is no month 24, and a date that cannot be read gives MinValue.
        Assert.Equal(DateTime.MinValue, TimeSystem.GetConvertUSTimeFromString("24/12/2024 10:00:00"));
    }
}
