namespace HardTimber;

public enum IngameEventType
{
    None,
}

/// <summary>An analytics back-end.</summary>
public interface IAnalytics
{
    /// <param name="args">Empty, or one list of <see cref="EventParameter"/>.</param>
    void Event(IngameEventType eventType, string eventName, object[] args);
}

/// <summary>The back-end that records events with their parameters.</summary>
public sealed class TolvMetricsProp : IAnalytics
{
    public void Event(IngameEventType eventType, string eventName, object[] args) =>
        Services.Current.Metrics.Record(eventName, args.Length > 0 ? [.. (IEnumerable<EventParameter>)args[0]] : []);
}

/// <summary>The back-end that records the names of events only.</summary>
public sealed class TolvAttributionProp : IAnalytics
{
    public void Event(IngameEventType eventType, string eventName, object[] args) =>
        Services.Current.Attribution.Record(eventName);
}
