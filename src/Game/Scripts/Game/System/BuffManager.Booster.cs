using static HardTimber.Config;
using static HardTimber.GameNotificationSystem;

namespace HardTimber;

// The boost: how long it runs, how tokens convert, and its end.
public sealed partial class BuffManager
{
    private readonly SecondTicker ticker = new();

    /// <summary>The most seconds of boost that can be stacked up.</summary>
    public int booster_max_limit_time { get; private set; }

    /// <summary>The seconds that one use adds.</summary>
    public int booster_click_increment_time { get; private set; }

    public buffInfo GetBoostBuff() =>
        Player.isInBoost() ? new(E_BUFFTYPE.Increase_Value, IncrementOf(Player.InUseBoostTokenIDX.Value) * Neutral) : NoFactor;

    public void CheckEventPremiumPassForBoost()
    {
        int factor = GameRoot.isEventMode && Root.ShopSystem.EventPassPremium ? 2 : 1;
        booster_max_limit_time = Limit(AbilityEffect.BoostMaxTime, "2x_boost_time_max");
        booster_click_increment_time = Limit(AbilityEffect.BoostTimePerUse, "2x_boost_time_per_ads");

        int Limit(int ability, string setting) => GetAbilityBuffValue(ability).buffValue + factor * Tables.Setting(setting);
    }

    /// <summary>The seconds that would remain after using the token now. A stronger token shortens what is left.</summary>
    public int preCalculateAfterBoostRemainTime(int tokenIdx)
    {
        CheckEventPremiumPassForBoost();
        int remaining = Player.RemainBoostTimeProperty.Value;
        if (remaining < 0)
            return booster_click_increment_time;

        int inUse = Player.InUseBoostTokenIDX.Value;
        if (tokenIdx > inUse)
            remaining = (int)MathF.Ceiling(remaining / ((float)IncrementOf(tokenIdx) / IncrementOf(inUse)));
        return Math.Min(booster_max_limit_time, remaining + booster_click_increment_time);
    }

    /// <summary>Starts or extends the boost. Any token but the free one is taken from the player.</summary>
    public void SetBoostEndTime(int tokenIdx)
    {
        using var batch = Player.SaveTogether();
        if (tokenIdx > BOOST_TOKE_ITEM)
        {
            Player.SetReward((int)RewardType.Item, tokenIdx, -1);
            Root.PluginSystem.AnalyticsProp.Metric("m_boost_token", ("stage", GameRoot.CurStageIdx), ("booster_type", tokenIdx));
        }

        int seconds = preCalculateAfterBoostRemainTime(tokenIdx);
        Player.InUseBoostTokenIDX.Value = tokenIdx;
        Player.SetBoostEndTime(TimeSystem.GetCurTime().AddSeconds(seconds));
        Player.IsInBoost.Value = true;
        RefreshBoostRemainTime();
        Root.UISystem.GetUI<HUDBottom>()?.StartBoostTimer();
        RefreshRooms();
        Root.NotificationSystem.RemoveOnceNotification(NotificationCategory.BoostCnt);
        Player.Save(SaveDataType.UserData);
    }

    public void RefreshBoostRemainTime() =>
        Player.RemainBoostTimeProperty.Value = TimeSystem.SecondsUntil(Player.GetBoostEndTime());

    public void UpdateImmediately() => ticker.Hurry();

    public void Update()
    {
        if (!ticker.Tick())
            return;

        if (Player.GetBoostEndTime() != default)
        {
            KeepBoostWithinLimit();
            RefreshBoostRemainTime();
            if (Player.isInBoost())
                return;
            EndBoost();
        }
        Player.IsInBoost.Value = false;
    }

    // Uses stack no further than the limit, so more time left than that comes of a clock set back since.
    private void KeepBoostWithinLimit()
    {
        CheckEventPremiumPassForBoost();
        if (TimeSystem.SecondsUntil(Player.GetBoostEndTime()) > booster_max_limit_time)
            Player.SetBoostEndTime(TimeSystem.GetCurTime().AddSeconds(booster_max_limit_time));
    }

    private static int IncrementOf(int tokenIdx) => Tables.GetTable<BoosterToken>().GetData(tokenIdx).booster_increment;

    private static void RefreshRooms()
    {
        foreach (var room in InGameBase.Instance.Rooms)
            room.RefreshRoomLevel(true);
    }

    private static void SettleBoost()
    {
        if (!Player.isInBoost())
            Player.InUseBoostTokenIDX.Value = BOOST_TOKE_ITEM;
        Player.IsInBoost.Value = Player.isInBoost();
    }

    private void EndBoost()
    {
        RefreshAllBuffs();
        Player.InUseBoostTokenIDX.Value = BOOST_TOKE_ITEM;
        Player.SetBoostEndTime(default);
        Root.NotificationSystem.AddOnceNotification(NotificationCategory.BoostCnt);
        RefreshRooms();
    }
}
