/*
 * Tests static helpers with tables of examples: money text, durations, drag directions and Unix
 * time. They need no game or scene, so the class has no base that resets statics, and the one test
 * that changes Host.Clock has to put it back itself.
 */
using static Tolv.Utility;

namespace HardTimber.Tests;

public class UtilityTests
{
    /// <summary>
    /// The amount is multiplied by the power of ten, and digits are cut, not rounded: 1999 gives
    /// 1.9a. A suffix covers a factor of 1000, so z is 10^78 and aa is 10^81. Three runs of 676
    /// two-letter suffixes follow, starting at aa, Aa and AA, and 10^6165 is the first power past
    /// them.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0")]
    [InlineData(999, 0, "999")]
    [InlineData(1000, 0, "1.0a")]
    [InlineData(1234, 0, "1.2a")]
    [InlineData(1999, 0, "1.9a")]
    [InlineData(12345, 0, "12.3a")]
    [InlineData(123456, 0, "123.4a")]
    [InlineData(999999, 0, "999.9a")]
    [InlineData(1234567, 0, "1.2b")]
    [InlineData(-1234, 0, "-1.2a")]
    [InlineData(1, 6, "1.0b")]
    [InlineData(1, 9, "1.0c")]
    [InlineData(1, 12, "1.0d")]
    [InlineData(1, 78, "1.0z")]
    [InlineData(1, 80, "100.0z")]
    [InlineData(1, 81, "1.0aa")]
    [InlineData(1, 84, "1.0ab")]
    [InlineData(1, 156, "1.0az")]
    [InlineData(1, 159, "1.0ba")]
    [InlineData(1, 2106, "1.0zz")]
    [InlineData(1, 2109, "1.0Aa")]
    [InlineData(1, 4137, "1.0AA")]
    [InlineData(1, 6165, "1.0e6165")]
    public void MoneyIsCutToOneDecimalAndASuffix(int amount, int powerOfTen, string text) =>
        Assert.Equal(text, CalculateMoneyToString(amount * BigInteger.Pow(10, powerOfTen)));

    /// <summary>
    /// The rows sit on both sides of a minute, hour or day limit. 90061 is 86400 + 3600 + 60 + 1,
    /// one of each unit. Minutes are shown even when zero, as in 0m 59s.
    /// </summary>
    [Theory]
    [InlineData(59, "0m", "0m 59s", "0m 59s")]
    [InlineData(3599, "59m", "59m 59s", "59m 59s")]
    [InlineData(3600, "1h", "1h 0m", "1h 0m 0s")]
    [InlineData(86399, "23h", "23h 59m", "23h 59m 59s")]
    [InlineData(86400, "1d", "1d 0h", "1d 0h 0m 0s")]
    [InlineData(90061, "1d", "1d 1h", "1d 1h 1m 1s")]
    public void DurationsShowTheirLargestUnits(int seconds, string tooShort, string brief, string full)
    {
        Assert.Equal(tooShort, GetTimeStringFormattingTooShort(seconds));
        Assert.Equal(brief, GetTimeStringFormattingShort(seconds));
        Assert.Equal(full, GetTimeStringFormattingLong(seconds));
    }

    /// <summary>
    /// Angles run anticlockwise from the right, with up as positive y. A drag of length 4 is under
    /// the threshold of 5 and gives CENTER whatever its angle.
    /// </summary>
    [Theory]
    [InlineData(21.4f, 10, DIRECTION.RIGHT)]
    [InlineData(21.6f, 10, DIRECTION.RIGHT_UP)]
    [InlineData(67, 10, DIRECTION.UP)]
    [InlineData(156, 10, DIRECTION.LEFT_UP)]
    [InlineData(180, 10, DIRECTION.LEFT)]
    [InlineData(202, 10, DIRECTION.LEFT_DOWN)]
    [InlineData(-90, 10, DIRECTION.DOWN)]
    [InlineData(336, 10, DIRECTION.RIGHT_DOWN)]
    [InlineData(337, 10, DIRECTION.RIGHT)]
    [InlineData(90, 4, DIRECTION.CENTER)]
    public void ADragFallsInOneOfEightSectors(float degrees, float length, DIRECTION direction)
    {
        var begin = new Vector2(3, 7);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        Assert.Equal(direction, GetDirectionEightWay(begin, begin + new Vector2(cos, sin) * length, threshold: 5));
    }

    [Fact]
    public void UnixTimeFollowsTheHostsTimeZone()
    {
        var before = Host.Clock;
        Host.Clock = new NineHoursAhead();
        try
        {
            var local = ConvertFromUnixTimestamp(100.75, _local: true);
            // 100.75 seconds is 1 minute 40.75, and nine hours are added. Converting back drops
            // the fraction, so local and UTC times both give 100.
            Assert.Equal(new DateTime(1970, 1, 1, 9, 1, 40, 750), local);
            Assert.Equal(100, ConvertToUnixTimestamp(local));
            Assert.Equal(100, ConvertToUnixTimestamp(ConvertFromUnixTimestamp(100.75)));
        }
        finally
        {
            // Host.Clock is static, so without this a failed assertion would leave other tests
            // nine hours ahead.
            Host.Clock = before;
        }
    }

    private sealed class NineHoursAhead : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.CreateCustomTimeZone("+9", TimeSpan.FromHours(9), "", "");
    }
}
