using System.Globalization;

namespace HardTimber;

// The moments that the player's state remembers, and the income of the time away.
public sealed partial class UserDataSystem
{
    public const string loginTimeKey = "LoginTime_New";
    public const string eventLoginTimeKey = "EventLoginTime_New";

    private static readonly TimeSpan ClockPutRightAfter = TimeSpan.FromDays(7);

    /// <summary>The normal stage's login time as read or set in this run; unset until then.</summary>
    public DateTime LastLoginTime { get; set; }

    /// <summary>The event stage's login time as read or set in this run; unset until then.</summary>
    public DateTime EventLastLoginTime { get; set; }

    // A time away whose payment could not be stored, and the stage kind it was spent away from.
    private (bool IsEvent, TimeSpan Span)? unpaidAway;

    /// <summary>When the player was last rewarded for sharing.</summary>
    public DateTime SharedTime
    {
        get => Rows.userData.LastSharedTime;
        set
        {
            Rows.userData.LastSharedTime = value;
            Save(SaveDataType.UserData);
        }
    }

    /// <summary>The booster token in use on the running stage.</summary>
    public ReactiveProperty<int> InUseBoostTokenIDX => GameRoot.isEventMode ? EvtInUseBoostToken : InUseBoostToken;

    private static string RunningLoginKey => GameRoot.isEventMode ? eventLoginTimeKey : loginTimeKey;

    /// <summary>
    /// The end of the last time away paid, in the running stage's user row, so that it reaches the disk with the money
    /// paid for it.
    /// </summary>
    private DateTime PaidUpTo
    {
        get => GameRoot.isEventMode ? Rows.evtUserData.LastLoginTime : Rows.userData.LastLoginTime;
        set
        {
            if (GameRoot.isEventMode)
                Rows.evtUserData.LastLoginTime = value;
            else
                Rows.userData.LastLoginTime = value;
        }
    }

    private DateTime CachedLoginTime
    {
        get => GameRoot.isEventMode ? EventLastLoginTime : LastLoginTime;
        set
        {
            if (GameRoot.isEventMode)
                EventLastLoginTime = value;
            else
                LastLoginTime = value;
        }
    }

    /// <summary>When the running stage was last played; now, when that is not known.</summary>
    public DateTime GetUserLastLoginTime()
    {
        if (CachedLoginTime == default)
        {
            var now = TimeSystem.GetCurTime();
            CachedLoginTime = StoredLoginTime() ?? now;
            // Only a clock that was wrong and has been put right leaves one this far ahead, and its hours were paid then.
            if (CachedLoginTime > now + ClockPutRightAfter)
            {
                Log.Info($"Dropped the login time {CachedLoginTime:yyyy-MM-dd HH:mm:ss}, which lies ahead of the clock.");
                CachedLoginTime = now;
                if (PaidUpTo > now)
                    PaidUpTo = now;
                SetUserLastLoginTime(now);
            }
        }
        return CachedLoginTime;
    }

    /// <summary>Never moves the login time back, so that a clock set back and forward again pays no hour twice.</summary>
    public void SetUserLastLoginTime(DateTime time) => WriteLoginTime(time);

    /// <summary>
    /// Pays a time away in the one save that also marks its end as paid, so that a kill keeps both or neither. False,
    /// with nothing paid and the login time as it was, when that save cannot be written: a later start pays it then.
    /// </summary>
    public bool TryPayTimeAway(DateTime end, BigInteger money, BigInteger rouletteCoins)
    {
        string key = RunningLoginKey;
        string? stored = Preferences.HasKey(key) ? Preferences.GetString(key) : null;
        var (paidBefore, cachedBefore) = (PaidUpTo, CachedLoginTime);

        lastWriteFailed = false;
        using (SaveTogether())
        {
            Pay(money, rouletteCoins);
            PaidUpTo = SetLoginTime(end);
            SaveRunningUser();
        }
        // The PC edition's store is the preference file; a phone's keeps the mark beside the money, whatever the file does.
        bool isFlushed = Preferences.Flush();
        if (!lastWriteFailed && (isFlushed || !GameRoot.isPC))
        {
            unpaidAway = null;
            return true;
        }

        using (SaveTogether())
        {
            Pay(-money, -rouletteCoins);
            PaidUpTo = paidBefore;
            SaveRunningUser();
        }
        if (stored == null)
            Preferences.DeleteKey(key);
        else
            Preferences.SetString(key, stored);
        CachedLoginTime = cachedBefore;
        unpaidAway = (GameRoot.isEventMode, end - GetUserLastLoginTime());
        return false;
    }

    /// <summary>
    /// For a pause or a quit: stores now as the login time, less a time away whose payment failed, so that the next start
    /// pays that and not the time just played.
    /// </summary>
    public void StoreLoginTime()
    {
        if (CachedLoginTime == default && StoredLoginTime() != null)
            return;
        var owed = unpaidAway is (bool isEvent, var span) && isEvent == GameRoot.isEventMode ? span : TimeSpan.Zero;
        SetUserLastLoginTime(TimeSystem.GetCurTime() - owed);
    }

    public void DeleteOfflineData()
    {
        LastLoginTime = Rows.userData.LastLoginTime = default;
        ForgetLoginTime(loginTimeKey);
    }

    public void DeleteEventOfflineData()
    {
        EventLastLoginTime = Rows.evtUserData.LastLoginTime = default;
        ForgetLoginTime(eventLoginTimeKey);
    }

    public DateTime GetBoostEndTime() => GameRoot.isEventMode ? Rows.evtUserData.BoostEndTime : Rows.userData.BoostEndTime;

    public void SetBoostEndTime(DateTime time)
    {
        if (GameRoot.isEventMode)
            Rows.evtUserData.BoostEndTime = time;
        else
            Rows.userData.BoostEndTime = time;
        SaveRunningUser();
        if (isInBoost())
            Root.BuffManager.RefreshAllBuffs();
    }

    public bool isInBoost() => TimeSystem.GetCurTime() < GetBoostEndTime();

    /// <summary>What one prisoner gathers on the way through the open rooms, times the ways that fit into the time.</summary>
    public BigInteger GetOfflineValue(int timeSeconds)
    {
        BigInteger value = 0;
        float cycle = 0;
        foreach (var room in (CurStageData?.RoomState ?? []).Values)
        {
            if (!room.IsOpend || room.GetBuffedData(room.Level) is not { } data)
                continue;
            cycle += data.ProductionSpeed;
            if (Tables.GetTable<RoomInfo>().GetData(room.RoomIndex).type != (int)Config.E_ROOMTYPE.E_END_ROOM)
                value += data.ObjectValue;
        }
        return cycle > 0 && timeSeconds > 0 ? value * (int)MathF.Floor(timeSeconds / cycle) : 0;
    }

    private static DateTime NextMidnight() => TimeSystem.GetCurTime().Date.AddDays(1);

    /// <summary>Sets and flushes the login time. False when the preferences could not be written.</summary>
    private bool WriteLoginTime(DateTime time)
    {
        SetLoginTime(time);
        return Preferences.Flush();
    }

    /// <summary>Sets the login time, no earlier than the one known, and returns what it set.</summary>
    private DateTime SetLoginTime(DateTime time)
    {
        bool isKnown = CachedLoginTime != default || StoredLoginTime() != null;
        if (isKnown && time < GetUserLastLoginTime())
            time = CachedLoginTime;
        if (StageIdx.Value > 0)
        {
            CachedLoginTime = time;
            if (isLoad)
                Preferences.SetString(RunningLoginKey, time.Ticks.ToString(CultureInfo.InvariantCulture));
        }
        return time;
    }

    private void Pay(BigInteger money, BigInteger rouletteCoins)
    {
        if (money != 0)
            EarnMoney(money);
        if (rouletteCoins != 0)
            EarnRouletteCoin(rouletteCoins);
    }

    /// <summary>The later of the preference key and the paid mark of the save, which may be ahead of a file that failed.</summary>
    private DateTime? StoredLoginTime()
    {
        bool isNumber = long.TryParse(Preferences.GetString(RunningLoginKey), CultureInfo.InvariantCulture, out long ticks);
        DateTime? stored = isLoad && isNumber && ticks > 0 && ticks <= DateTime.MaxValue.Ticks ? new DateTime(ticks) : null;
        return isLoad && PaidUpTo > (stored ?? default) ? PaidUpTo : stored;
    }

    private void ForgetLoginTime(string key)
    {
        if (isLoad)
            Preferences.DeleteKey(key);
    }
}
