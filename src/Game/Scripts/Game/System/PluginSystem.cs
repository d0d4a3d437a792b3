namespace HardTimber;

/// <summary>The game's ads, analytics, review and notifications.</summary>
public sealed partial class PluginSystem
{
    public TolvAnalyticsProp AnalyticsProp { get; } = new();
}
