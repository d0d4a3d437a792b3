namespace HardTimber;

/// <summary>The timers and the daily reset.</summary>
public sealed partial class TimerSystem
{
    public void Update()
    {
        // TODO: the frame tick.
    }

    public void DailyPackageUpdateImmediately()
    {
        // TODO: run the daily timers now.
    }

    public void CardExchangeUpdateImmediately()
    {
        // TODO: run the exchange timers now.
    }
}
