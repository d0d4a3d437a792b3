namespace HardTimber;

/// <summary>The hub through which the game reports events to its analytics back-ends.</summary>
public sealed class TolvAnalyticsProp
{
    public enum Analytics
    {
        Metrics,
        Attribution,
    }

    private readonly List<IAnalytics> analyticsList = [new TolvMetricsProp(), new TolvAttributionProp()];

    public void AllEvent(IngameEventType eventType, string eventName, object[] args)
    {
        foreach (var backEnd in analyticsList)
            backEnd.Event(eventType, eventName, args);
    }

    public void TargetEvent(Analytics analytics, IngameEventType eventType, string eventName, object[] args) =>
        analyticsList[(int)analytics].Event(eventType, eventName, args);

    /// <summary>A funnel step or milestone, which every back-end hears of.</summary>
    public void Milestone(string eventName, params EventParameter[] parameters) =>
        AllEvent(IngameEventType.None, eventName, Args(parameters));

    /// <summary>An event for the metrics back-end, with exactly these parameters.</summary>
    public void Metric(string eventName, params EventParameter[] parameters) =>
        TargetEvent(Analytics.Metrics, IngameEventType.None, eventName, Args(parameters));

    /// <summary>An event for the metrics back-end whose parameters begin with the running stage and its season.</summary>
    public void StageMetric(string eventName, params EventParameter[] parameters)
    {
        int season = GameRoot.isEventMode ? GameRoot.Instance.UserData.EventIdx.Value : 0;
        Metric(eventName, [("stage", $"{GameRoot.CurStageIdx:D3}"), ("season", $"{season:D3}"), .. parameters]);
    }

    private static object[] Args(EventParameter[] parameters) => parameters.Length == 0 ? [] : [parameters];
}
