namespace HardTimber;

/// <summary>The gauge that fills with each doubled quest reward and pays a bonus when it is full.</summary>
public sealed partial class AdRewardBar : Component
{
    public static int GaugeSize => Tables.Setting("ads_double_reward_count_gauge_1"); // TODO: grow with the bonuses paid.

    public Action? OnEndAction { get; set; }

    public static AdRewardBar Create() => Kit.Group().Add(new AdRewardBar()); // TODO: the template.

    public void Set()
    {
        // TODO: draw the gauge at rest.
    }

    public void GetActionStart() => OnEndAction?.Invoke(); // TODO: fill the newest bar, and pay the bonus.
}
