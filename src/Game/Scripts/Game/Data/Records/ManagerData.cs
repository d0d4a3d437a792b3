using static HardTimber.GameNotificationSystem;

namespace HardTimber;

/// <summary>An owned officer card: its copies, its level and, for a stake-out officer, when it last paid.</summary>
public sealed class ManagerData : SaveRecord, ITwin<EventManagerData>
{
    public int ManagerIdx { get; set; }

    /// <summary>Copies collected beyond the first. A level-up asks for them but does not use them up.</summary>
    public int ManagerCount { get; set; }
    public int ManagerLv { get; set; }
    public DateTime earnItemTime { get; set; }

    public ReactiveProperty<int> ManagerLvProperty { get; } = new();
    public ReactiveProperty<int> ManagerCntProperty { get; } = new();

    /// <summary>Whole seconds since <see cref="earnItemTime"/>, kept by the stake-out system.</summary>
    public ReactiveProperty<int> RemainTimeProperty { get; } = new();

    public override void Create() => BindTo(SaveDataType.ManagerData);

    public void Create(EventManagerData twin)
    {
        (ManagerIdx, ManagerCount, ManagerLv) = (twin.ManagerIdx, twin.ManagerCount, twin.ManagerLv);
        BindTo(SaveDataType.EventManagerData);
    }

    /// <summary>The caller has tested and paid the price.</summary>
    public void ManagerLevelUp()
    {
        if (ManagerLvProperty.Value >= Config.MAX_MANAGER_LEVEL)
            return;

        ManagerLvProperty.Value++;
        UserDataSystem.CheckRedDots(NotificationCategory.CardLevelUpPossible, NotificationCategory.EquipCardLevelupPossible);
        int room = Tables.GetTable<Card>().getEquipRoom(ManagerIdx);
        if (room > 0)
            Root.BuffManager.CalculateBuffData(room);
    }

    /// <summary>Does not save: the caller does.</summary>
    public void EarnManagerCard(int cnt) => ManagerCntProperty.Add(cnt);

    internal void BindTo(SaveDataType family)
    {
        BindAndSave(ManagerLvProperty, ManagerLv, level => ManagerLv = level, family);
        Bind(ManagerCntProperty, ManagerCount, count => ManagerCount = count);
    }
}

/// <summary>An officer card of the event stage, as it is stored: without a stake-out time.</summary>
public sealed class EventManagerData : SaveRecord, ITwin<ManagerData>
{
    public int ManagerIdx { get; set; }
    public int ManagerCount { get; set; }
    public int ManagerLv { get; set; }

    public void Create(ManagerData twin) =>
        (ManagerIdx, ManagerCount, ManagerLv) = (twin.ManagerIdx, twin.ManagerCount, twin.ManagerLv);
}
