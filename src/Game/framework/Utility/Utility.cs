using System.Globalization;
using static System.FormattableString;

namespace Tolv;

/// <summary>Small shared operations: the money and duration texts, Unix time and screen geometry.</summary>
public static partial class Utility
{
    private const string NumberChar = "abcdefghijklmnopqrstuvwxyz";
    private const int Letters = 26;
    private const int LetterPairs = Letters * Letters;

    private static double StandardUtcTime;

    static Utility() => Statics.ClearOnStop(() => StandardUtcTime = 0);

    /// <summary>Money as players read it: 999, 1.2a, 123.4b. Each suffix is a factor of 1000, and nothing rounds up.</summary>
    public static string CalculateMoneyToString(BigInteger _Long)
    {
        if (_Long.Sign < 0)
            return "-" + CalculateMoneyToString(-_Long);

        string digits = _Long.ToString(CultureInfo.InvariantCulture);
        var (thousands, extraDigits) = Math.DivRem(digits.Length - 1, 3);
        return thousands == 0 ? digits : $"{digits[..(extraDigits + 1)]}.{digits[extraDigits + 1]}{Suffix(thousands)}";
    }

    public static string GetTimeStringFormattingShort(long seconds) => TimeSpan.FromSeconds(seconds) switch
    {
        { Days: > 0 } time => Invariant($"{time.Days}d {time.Hours}h"),
        { Hours: > 0 } time => Invariant($"{time.Hours}h {time.Minutes}m"),
        var time => Invariant($"{time.Minutes}m {time.Seconds}s"),
    };

    public static string GetTimeStringFormattingTooShort(long seconds) => TimeSpan.FromSeconds(seconds) switch
    {
        { Days: > 0 } time => Invariant($"{time.Days}d"),
        { Hours: > 0 } time => Invariant($"{time.Hours}h"),
        var time => Invariant($"{time.Minutes}m"),
    };

    public static string GetTimeStringFormattingLong(long seconds) => TimeSpan.FromSeconds(seconds) switch
    {
        { Days: > 0 } time => Invariant($"{time.Days}d {time.Hours}h {time.Minutes}m {time.Seconds}s"),
        { Hours: > 0 } time => Invariant($"{time.Hours}h {time.Minutes}m {time.Seconds}s"),
        _ => GetTimeStringFormattingShort(seconds),
    };

    public static DateTime ConvertFromUnixTimestamp(double timestamp, bool _local = false)
    {
        var utc = DateTime.UnixEpoch.AddSeconds(timestamp);
        return _local ? TimeZoneInfo.ConvertTimeFromUtc(utc, Host.Clock.LocalTimeZone) : utc;
    }

    /// <summary>Whole Unix seconds. A date that is not marked as universal is taken as the device's local time.</summary>
    public static double ConvertToUnixTimestamp(DateTime date)
    {
        var offset = date.Kind == DateTimeKind.Utc
            ? TimeSpan.Zero
            : Host.Clock.LocalTimeZone.GetUtcOffset(DateTime.SpecifyKind(date, DateTimeKind.Unspecified));
        return Math.Floor((date - DateTime.UnixEpoch - offset).TotalSeconds);
    }

    public static void StartGameTime() => StandardUtcTime = ConvertToUnixTimestamp(Host.Clock.GetUtcNow().UtcDateTime);

    /// <summary>The Unix time of <see cref="StartGameTime"/> plus the real seconds since the program started.</summary>
    public static double GetCurTime() => StandardUtcTime + Time.Real;

    // a to z, then aa to zz, Aa to Zz and AA to ZZ; past those, the power of ten.
    private static string Suffix(int thousands)
    {
        if (thousands <= Letters)
            return NumberChar[thousands - 1].ToString();

        var (tier, place) = Math.DivRem(thousands - Letters - 1, LetterPairs);
        char first = NumberChar[place / Letters];
        char second = NumberChar[place % Letters];
        return tier switch
        {
            0 => $"{first}{second}",
            1 => $"{char.ToUpperInvariant(first)}{second}",
            2 => $"{first}{second}".ToUpperInvariant(),
            _ => Invariant($"e{thousands * 3}"),
        };
    }
}
