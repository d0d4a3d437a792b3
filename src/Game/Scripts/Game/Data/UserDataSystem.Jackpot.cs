namespace HardTimber;

// Spinning the event's jackpot wheel again, for a ticket or for gems.
public sealed partial class UserDataSystem
{
    // What RetryJackpot answers.
    public const int RetryRefused = 0;
    public const int RetryPaidByTicket = 1;
    public const int RetryPaidByGems = 2;

    private const int DailyTicketPassRow = 2;

    /// <summary>Seconds until the retries for gems are refilled, kept by the timers.</summary>
    public ReactiveProperty<int> JackpotRetryResetTime { get; } = new();

    public DateTime JackpotRetryNextResetTime => Rows.evtUserData.ResetRetryCntTime;

    public int RemainJackpotRetryCnt => Rows.evtUserData.RemainJackPotRetry;

    private static int RetryGemCost => Tables.Setting("jackpot_retry_gem_cost");

    private static int DailyTickets => Tables.GetTable<EventPass>().GetData(DailyTicketPassRow).reward_value[0];

    private ItemData JackpotTickets =>
        FindItem(isEvent: true, Config.JACKPOT_TICKET) ?? GrantItem(isEvent: true, Config.JACKPOT_TICKET, 0);

    /// <summary>Hands out the day's ticket and retries when they are due, then tells whether a retry can be paid.</summary>
    public bool CheckEnableRetryJackpot()
    {
        using var batch = SaveTogether();
        if (Root.ShopSystem.EventPassPremium)
            GrantDailyTicket();
        if (JackpotTickets.Count > 0)
            return true;

        var row = Rows.evtUserData;
        if (row.ResetRetryCntTime <= TimeSystem.GetCurTime())
        {
            row.ResetRetryCntTime = NextMidnight();
            row.RemainJackPotRetry = Tables.Setting("jackpot_retry_chance");
        }
        return row.RemainJackPotRetry >= 1 && Cash.Value >= RetryGemCost;
    }

    /// <summary>Pays for a retry, with a ticket when there is one, and answers how it was paid.</summary>
    public int RetryJackpot()
    {
        using var batch = SaveTogether();
        if (!CheckEnableRetryJackpot())
            return RetryRefused;

        if (JackpotTickets.Count > 0)
        {
            JackpotTickets.SetCnt(JackpotTickets.Count - 1);
            return RetryPaidByTicket;
        }

        Rows.evtUserData.RemainJackPotRetry--;
        ConsumCash(RetryGemCost);
        Analytics.StageMetric("m_spend_gem", ("quantity", $"{RetryGemCost}"), ("ref", "jackpot"));
        Save(SaveDataType.EventUserData);
        return RetryPaidByGems;
    }

    private void GrantDailyTicket()
    {
        var row = Rows.evtUserData;
        if (row.TicketEarnTime >= TimeSystem.GetCurTime())
            return;

        // The first check only starts the clock: the pass came with that day's tickets.
        if (row.TicketEarnTime != default)
            GrantItem(isEvent: true, Config.JACKPOT_TICKET, DailyTickets);
        row.TicketEarnTime = NextMidnight();
        Save(SaveDataType.EventUserData);
    }
}
