using System.Globalization;

namespace HardTimber;

/// <summary>The one clock of every timer. It is set at start-up, so changing the device's clock does not move it.</summary>
public static class TimeSystem
{
    private const string HttpDateFormat = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    private static DateTime standardTime;

    static TimeSystem() => Statics.ClearOnStop(() => standardTime = default);

    /// <summary>Where the clock started, in local time.</summary>
    public static DateTime TimeUTC => standardTime;

    public static DateTime GetCurTime() => standardTime.AddSeconds(Time.Real);

    /// <summary>Whole seconds to a moment, cut toward zero. An unset moment lies as far back as an int can tell.</summary>
    public static int SecondsUntil(DateTime time) => int.CreateSaturating((time - GetCurTime()).TotalSeconds);

    public static int SecondsSince(DateTime time) => int.CreateSaturating((GetCurTime() - time).TotalSeconds);

    /// <summary>Sets the clock from the time server, or from the device when there is none or it does not answer.</summary>
    public static IEnumerator GetGoogleTime(Action? onLoad = null)
    {
        string? date = null;
        if (Services.Current.TimeServer is { } server)
        {
            bool answered = false;
            server.FetchDate(header => (date, answered) = (header, true));
            while (!answered)
                yield return null;
        }

        if (!DateTimeOffset.TryParseExact(date, HttpDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal,
                out var now))
            now = Host.Clock.GetUtcNow();
        standardTime = TimeZoneInfo.ConvertTime(now, Host.Clock.LocalTimeZone).DateTime;
        onLoad?.Invoke();
    }

    /// <summary>Reads a month/day/year text of the tables; an unreadable one gives the smallest date.</summary>
    public static DateTime GetConvertUSTimeFromString(string? strTime) =>
        // The invariant culture reads dates as en-US does, and exists on machines without culture data.
        DateTime.TryParse(strTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time : DateTime.MinValue;

    public static void InitArabicCalenderCrashFix() => PrepareCalendar<UmAlQuraCalendar>("ar");

    public static void InitThaiCalenderCrashFix() => PrepareCalendar<ThaiBuddhistCalendar>("th");

    // Some runtimes only load a calendar that has been constructed once.
    private static void PrepareCalendar<T>(string language) where T : Calendar, new()
    {
        if (Services.Current.Device.Language == language)
            _ = new T();
    }
}
