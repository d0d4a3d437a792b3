namespace HardTimber;

/// <summary>The columns of a room on either stage.</summary>
public abstract class RoomColumns : SaveRecord
{
    public int RoomIndex { get; set; }
    public bool IsOpend { get; set; }
    public int SlotCount { get; set; } = 1;
    public int Level { get; set; } = 1;
    public int Manager { get; set; } = StaffedRoom.Vacant;
    public int Manager2 { get; set; } = StaffedRoom.Vacant;
    public int Manager3 { get; set; } = StaffedRoom.Vacant;

    protected void CopyColumns(RoomColumns from)
    {
        RoomIndex = from.RoomIndex;
        IsOpend = from.IsOpend;
        SlotCount = from.SlotCount;
        Level = from.Level;
        Manager = from.Manager;
        Manager2 = from.Manager2;
        Manager3 = from.Manager3;
    }
}

/// <summary>One room of a stage: whether it is open, its level, its work slots and its officers.</summary>
public sealed class RoomData : RoomColumns, IStaffedRoom, ITwin<EventRoomData>
{
    public ReactiveProperty<int> LevelProperty { get; } = new();
    public ReactiveProperty<int> ManagerProperty { get; } = new();
    public ReactiveProperty<int> Manager2Property { get; } = new();
    public ReactiveProperty<int> Manager3Property { get; } = new();
    public ReactiveProperty<int> SlotCountProperty { get; } = new();

    public override void Create()
    {
        this.BindLevelAndStands();
        Bind(SlotCountProperty, SlotCount, count => SlotCount = count);
    }

    public void Create(EventRoomData twin)
    {
        CopyColumns(twin);
        Create();
    }

    public void SetIdx(int idx) => RoomIndex = idx;

    /// <summary>Does not save: whoever opens the room does.</summary>
    public void SetOpend(bool value)
    {
        IsOpend = value;
        StaffedRoom.CheckRedDots();
    }

    public void AddSlotCount()
    {
        SlotCountProperty.Value++;
        SaveRooms();
    }

    /// <summary>Buys every level up to the given one (one level when negative), or says that money is short.</summary>
    public void IncreaseLevel(int nextLevel)
    {
        int target = nextLevel < 0 ? Level + 1 : nextLevel;
        if (PriceToReach(target) is not { } price)
            return;

        using var purchase = Root.UserData.SaveTogether();
        if (StaffedRoom.TryPay(price))
            LevelProperty.Value = target;
        SaveRooms();
    }

    public void EquipManager(int idx, int manager)
    {
        this.SetStand(idx, manager);
        SaveRooms();
        Root.BuffManager.RefreshManager(RoomIndex);
    }

    public void UnEquipManager(int idx) => EquipManager(idx, StaffedRoom.Vacant);

    /// <summary>This room's buffed value, price and speed at a level; null when its layer has no curve.</summary>
    public StageUpgradeAlreadyData? GetBuffedData(int level)
    {
        var curves = Tables.GetTable<StageUpgrade>();
        var entry = (Config.E_ROOMTYPE)Tables.GetTable<RoomInfo>().GetData(RoomIndex).type switch
        {
            Config.E_ROOMTYPE.E_END_ROOM => curves.GetTakeOverDataByLevel(level),
            Config.E_ROOMTYPE.E_CREATE_ROOM => curves.GetPrisionDataByLevel(level),
            _ => curves.GetRoomDataByLevel(Tables.GetTable<StageInfo>().GetLayerByObjIdx(GameRoot.CurStageIdx, RoomIndex), level),
        };
        return entry == null ? null : Root.BuffManager.GetBuffValue(RoomIndex, entry);
    }

    private static void SaveRooms() => Root.UserData.Save(SaveDataType.RoomData.ForRunningStage());

    /// <summary>Null when the target is no rise, or lies beyond the curve.</summary>
    private BigInteger? PriceToReach(int target)
    {
        if (target <= Level || target > Tables.GetTable<StageUpgrade>().GetMaxLevel())
            return null;
        BigInteger? price = 0;
        for (int level = Level; level < target && price != null; level++)
            price += GetBuffedData(level)?.UpgradePrice;
        return price;
    }
}

/// <summary>A room of the event stage, as it is stored.</summary>
public sealed class EventRoomData : RoomColumns, ITwin<RoomData>
{
    public void Create(RoomData twin) => CopyColumns(twin);
}
