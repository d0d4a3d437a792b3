using System.Collections.Specialized;
using static HardTimber.GameNotificationSystem;

namespace HardTimber;

/// <summary>A red dot that shows its node while one of the player's notices matches it. Its node must start active.</summary>
public sealed class GameNotificationComponent : Component
{
    public List<NotificationData> refList { get; init; } = [];

    public void RefreshData()
    {
        if (!IsDestroyed)
            SetActive(GameRoot.Instance.UserData.CurGameNotifications.Any(entry => refList.Exists(own => own.Matches(entry))));
    }

    /// <summary>Aims the reference of a category at a target. One that exists keeps its group index.</summary>
    public void SetRefIndex(NotificationCategory category, int idx, int groupIdx)
    {
        if (refList.Find(own => own.category == category) is { } known)
            known.refIndex = idx;
        else
            refList.Add(new() { category = category, refIndex = idx, refGroupIndex = groupIdx });
        RefreshData();
    }

    public void CheckEnable(object? sender, NotifyCollectionChangedEventArgs change) => RefreshData();

    protected override void OnCreate()
    {
        var root = GameRoot.Instance;
        root.NotificationSystem.RegisterComponent(this);
        Own(Disposable.Create(() => root.NotificationSystem.UnRegisterComponent(this)));
        Own(root.UserData.GameNotifications.OnChange(CheckEnable));
        Own(root.UserData.EvtGameNotifications.OnChange(CheckEnable));
        RefreshData();
    }

    /// <summary>The notices that a badge stands for: a category, for any target or for one.</summary>
    public sealed class NotificationData
    {
        public NotificationCategory category { get; init; }
        public int refIndex { get; set; } = NoTarget;
        public int refGroupIndex { get; init; } = NoTarget;

        public bool Matches(GameNotificationData entry) => entry.Category == category && (refIndex == NoTarget
            || (refIndex == entry.TargetIdx && (entry.TargetGroupIdx == NoTarget || entry.TargetGroupIdx == refGroupIndex)));
    }
}
