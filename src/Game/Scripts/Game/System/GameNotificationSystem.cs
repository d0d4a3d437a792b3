namespace HardTimber;

/// <summary>The rules of the red dots.</summary>
public sealed partial class GameNotificationSystem
{
    public enum NotificationType
    {
        Once,
        Passive,
    }

    /// <summary>The names are what a save stores.</summary>
    public enum NotificationCategory
    {
        All,
        CardLevelUpPossible,
        CardDeployPossible,
        NewPackage,
        FreeADCardBox,
        FreeRandomCardADCount,
        BoostCnt,
        CardExchange,
        CardExchangeHotdog,
        CardExchangeComplete,
        EquipCardLevelupPossible,
        BookRewardPossible,
        StakeoutCardLevelupPossible,
        AbilityLevelPossible,
        RoulettePossible,
        EarnRoomRewardPossible,
        TowerUpPossible,
        EarnRoomRewardAllPossible,
        DailyPackageADsPossible,
    }

    public void CheckNotification(NotificationCategory category)
    {
        // TODO: recompute the passive red dots of the category.
    }

    public void AddOnceNotification(NotificationCategory category)
    {
        // TODO: set the red dot.
    }

    public void RemoveOnceNotification(NotificationCategory category)
    {
        // TODO: clear the red dot.
    }

    public void RefreshComponent()
    {
        // TODO: redraw the badges.
    }
}
