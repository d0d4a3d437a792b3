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
                SetUserLastLoginTime(now);
            }
        }
        return CachedLoginTime;
    }

    /// <summary>Never moves the login time back, so that a clock set back and forward again pays no hour twice.</summary>
    public void SetUserLastLoginTime(DateTime time) => WriteLoginTime(time);

    /// <summary>
    /// Stores the end of a time away before it is paid. False, with the stored time and the cache as they were, when
    /// the preferences cannot be written: the payment must then wait, or every start would pay the same time again.
    /// </summary>
    public bool TryStoreLoginTime(DateTime time)
    {
        string key = RunningLoginKey;
        string? stored = Preferences.HasKey(key) ? Preferences.GetString(key) : null;
        if (WriteLoginTime(time))
            return true;

        if (stored == null)
            Preferences.DeleteKey(key);
        else
            Preferences.SetString(key, stored);
        // Unset, so that a pause or a quit keeps the unpaid time too.
        CachedLoginTime = default;
        return false;
    }

    /// <summary>For a pause or a quit: stores now as the login time, unless the stored one still has earnings to pay.</summary>
    public void StoreLoginTime()
    {
        if (CachedLoginTime != default || StoredLoginTime() == null)
            SetUserLastLoginTime(TimeSystem.GetCurTime());
    }

    public void DeleteOfflineData()
    {
        LastLoginTime = default;
        ForgetLoginTime(loginTimeKey);
    }

    public void DeleteEventOfflineData()
    {
        EventLastLoginTime = default;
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
        bool isKnown = CachedLoginTime != default || StoredLoginTime() != null;
        if (isKnown && time < GetUserLastLoginTime())
            time = CachedLoginTime;
        if (StageIdx.Value > 0)
        {
            CachedLoginTime = time;
            if (isLoad)
                Preferences.SetString(RunningLoginKey, time.Ticks.ToString(CultureInfo.InvariantCulture));
        }
        return Preferences.Flush();
    }

    private DateTime? StoredLoginTime()
    {
        bool isNumber = long.TryParse(Preferences.GetString(RunningLoginKey), CultureInfo.InvariantCulture, out long ticks);
        return isLoad && isNumber && ticks > 0 && ticks <= DateTime.MaxValue.Ticks ? new DateTime(ticks) : null;
    }

    private void ForgetLoginTime(string key)
    {
        if (isLoad)
            Preferences.DeleteKey(key);
    }
}
