using static HardTimber.GameNotificationSystem;

namespace HardTimber;

/// <summary>Turns stored times into countdowns once a second, and keeps the daily reset.</summary>
public sealed class TimerSystem
{
    private const int DailyResetHour = 6;

    private readonly SecondTicker ticker = new();

    private static GameRoot Root => GameRoot.Instance;

    private static UserDataSystem Player => Root.UserData;

    /// <summary>The first daily reset after a moment.</summary>
    public static DateTime NextDailyReset(DateTime time) =>
        time.Date.AddDays(time.Hour < DailyResetHour ? 0 : 1).AddHours(DailyResetHour);

    /// <summary>0 or less once it has finished. A record names its row by either the row's index or its reward.</summary>
    public static int SecondsLeft(ExchangeData exchange)
    {
        int idx = exchange.exchangeIdx;
        var row = Tables.GetTable<CardExchange>().DataList.Find(row => row.reward_idx == idx || row.idx == idx);
        return row.time - TimeSystem.SecondsSince(exchange.StartTime);
    }

    public static int SecondsLeft(BookData piece) =>
        Tables.GetTable<Collection>().GetData(piece.WorldIdx, piece.Idx).cooltime - TimeSystem.SecondsSince(piece.earnItemTime);

    public void Update()
    {
        if (!ticker.Tick())
            return;

        SharedTimer();
        CardExchangeTimer();
        JackpotRetryTimer();
        CollectionTimer();
        DailyPackageResetTimer();
    }

    public void DailyPackageUpdateImmediately() => DailyPackageResetTimer();

    public void CardExchangeUpdateImmediately() => CardExchangeTimer();

    private static void SharedTimer() => Player.SharedTimeProperty.Value = TimeSystem.SecondsUntil(Player.SharedTime);

    private static void CardExchangeTimer()
    {
        Check(ExchangeData.HotdogExchange, NotificationCategory.CardExchangeHotdog);
        Check(ExchangeData.CardExchange, NotificationCategory.CardExchangeComplete);

        static void Check(int type, NotificationCategory finished)
        {
            if (Player.CurExchangeData.Find(entry => entry.exchangeType == type) is { } exchange && SecondsLeft(exchange) <= 0)
                Root.NotificationSystem.AddOnceNotification(finished);
        }
    }

    private static void JackpotRetryTimer()
    {
        if (GameRoot.isEventMode)
            Player.JackpotRetryResetTime.Value = TimeSystem.SecondsUntil(Player.JackpotRetryNextResetTime);
    }

    private static void CollectionTimer()
    {
        foreach (var piece in Player.BookData)
            piece.RemainTimeProperty.Value = SecondsLeft(piece);
    }

    private static void DailyPackageResetTimer()
    {
        var now = TimeSystem.GetCurTime();
        bool isUnset = Player.DailyResetTime == default;
        bool hasPassed = isUnset || TimeSystem.SecondsUntil(Player.DailyResetTime) < 0;
        // Each start finds the next six o'clock; a reset that has passed meanwhile moves to that of the next day, also
        // before six.
        if (isUnset)
            Player.DailyResetTime = NextDailyReset(now);
        else if (hasPassed)
            Player.DailyResetTime = now.Date.AddDays(1).AddHours(DailyResetHour);
        Player.DailyResetRemainTimeProperty.Value = TimeSystem.SecondsUntil(Player.DailyResetTime);
        if (hasPassed)
            Root.NotificationSystem.CheckNotification(NotificationCategory.DailyPackageADsPossible);
    }
}
