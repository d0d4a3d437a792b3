using static HardTimber.GameNotificationSystem;

namespace HardTimber;

/// <summary>The rooms of one stage, by room index.</summary>
public sealed class StageData : IClientData
{
    public Dictionary<int, RoomData> RoomState { get; set; } = [];
}

/// <summary>The offers of one stage's shop.</summary>
public sealed class ShopData : IClientData
{
    public List<PackageData> packageDatas { get; } = [];
    public RandomCardData randomCardData { get; set; } = new();
}

/// <summary>One red dot. Its targets are a room and an officer stand in it, or -1.</summary>
public sealed class GameNotificationData(NotificationType type, NotificationCategory category, int targetIdx, int targetGroupIdx)
    : IClientData
{
    public NotificationType Type { get; set; } = type;
    public NotificationCategory Category { get; set; } = category;
    public int TargetIdx { get; set; } = targetIdx;
    public int TargetGroupIdx { get; set; } = targetGroupIdx;
}
