using System.Collections.Specialized;
using static HardTimber.GameNotificationSystem;

namespace HardTimber;

/// <summary>A row of red dots, of which it shows the one at the matching notice's group index, counting from 1.</summary>
public sealed class GameNotificationGroup : Component
{
    public List<NotificationData> refList { get; init; } = [];
    public List<Node> notiObjs { get; init; } = [];

    public void RefreshData()
    {
        notiObjs.RemoveAll(dot => !dot.IsAlive());
        var match = GameRoot.Instance.UserData.CurGameNotifications
            .FirstOrDefault(entry => refList.Exists(own => own.Matches(entry)));
        foreach (var (i, dot) in notiObjs.Index())
            dot.SetActive(i + 1 == match?.TargetGroupIdx);
    }

    public void SetRefIndex(NotificationCategory category, int idx)
    {
        if (refList.Find(own => own.category == category) is { } known)
            known.refIndex = idx;
        else
            refList.Add(new() { category = category, refIndex = idx });
        RefreshData();
    }

    public void AddNotiObject(Node dot)
    {
        if (!notiObjs.Contains(dot))
            notiObjs.Add(dot);
    }

    public void CheckEnable(object? sender, NotifyCollectionChangedEventArgs change) => RefreshData();

    protected override void OnCreate()
    {
        Own(GameRoot.Instance.UserData.GameNotifications.OnChange(CheckEnable));
        RefreshData();
    }

    /// <summary>The notices that a group stands for: a category, for any target or for one.</summary>
    public sealed class NotificationData
    {
        public NotificationCategory category { get; init; }
        public int refIndex { get; set; } = NoTarget;

        public bool Matches(GameNotificationData entry) =>
            entry.Category == category && (refIndex == NoTarget || refIndex == entry.TargetIdx);
    }
}

/// <summary>Marks a node as one of a group's dots.</summary>
public sealed class GameNotificationGroupElement : Component;
