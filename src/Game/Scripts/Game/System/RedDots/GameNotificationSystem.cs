namespace HardTimber;

/// <summary>Keeps the red dots: entries in the player's data that say something can be done, which the badges watch.</summary>
public sealed partial class GameNotificationSystem
{
    /// <summary>The target, or the group, of an entry that has none.</summary>
    public const int NoTarget = -1;

    private readonly List<GameNotificationComponent> loadedNotiComponent = [];

    public enum NotificationType
    {
        /// <summary>Set by one happening and cleared by another. It is saved.</summary>
        Once,

        /// <summary>A condition over the player's state, as fresh as its last check.</summary>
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

    private static UserDataSystem Player => GameRoot.Instance.UserData;

    public void AddOnceNotification(NotificationCategory category) => SetGlobal(NotificationType.Once, category, true);

    public void RemoveOnceNotification(NotificationCategory category) => SetGlobal(NotificationType.Once, category, false);

    public void RegisterComponent(GameNotificationComponent noti)
    {
        if (!loadedNotiComponent.Contains(noti))
            loadedNotiComponent.Add(noti);
    }

    public void UnRegisterComponent(GameNotificationComponent noti) => loadedNotiComponent.Remove(noti);

    public void RefreshComponent()
    {
        loadedNotiComponent.RemoveAll(badge => !badge.IsAlive());
        foreach (var badge in loadedNotiComponent.ToArray())
            badge.RefreshData();
    }

    private static void SetGlobal(NotificationType type, NotificationCategory category, bool isLit)
    {
        var dots = Player.CurGameNotifications;
        int index = IndexOf(dots, category, NoTarget, NoTarget);
        if (isLit && index < 0)
            dots.Add(new(type, category, NoTarget, NoTarget));
        else if (!isLit && index >= 0)
            dots.RemoveAt(index);
    }

    /// <summary>Puts the entry of a target in the collection, in place of its old one; null removes the old one.</summary>
    private static void SetForTarget(
        IList<GameNotificationData> dots, NotificationCategory category, int target, int keyGroup, int? litGroup)
    {
        int index = IndexOf(dots, category, target, keyGroup);
        if (litGroup is not { } group)
        {
            if (index >= 0)
                dots.RemoveAt(index);
        }
        else if (index < 0)
        {
            dots.Add(new(NotificationType.Passive, category, target, group));
        }
        else
        {
            dots[index] = new(NotificationType.Passive, category, target, group);
        }
    }

    // A target or group of NoTarget matches any.
    private static int IndexOf(IList<GameNotificationData> dots, NotificationCategory category, int target, int group)
    {
        for (int i = 0; i < dots.Count; i++)
        {
            if (dots[i].Category == category && (target == NoTarget || dots[i].TargetIdx == target)
                && (group == NoTarget || dots[i].TargetGroupIdx == group))
                return i;
        }
        return -1;
    }
}
