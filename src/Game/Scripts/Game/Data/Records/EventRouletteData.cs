namespace HardTimber;

/// <summary>The roulette room of the event stage, which has its own price table and counts spins.</summary>
public sealed class EventRouletteData : SaveRecord, IStaffedRoom
{
    public int RouletteIdx { get; set; }
    public int Level { get; set; } = 1;
    public int Manager { get; set; } = StaffedRoom.Vacant;
    public int Manager2 { get; set; } = StaffedRoom.Vacant;
    public int Manager3 { get; set; } = StaffedRoom.Vacant;

    /// <summary>Spins at the current level; each makes the next dearer.</summary>
    public int RouletteCnt { get; set; }

    /// <summary>Spins toward the jackpot chance, whatever the level.</summary>
    public int JackPotCheckCnt { get; set; }

    public ReactiveProperty<int> LevelProperty { get; } = new();
    public ReactiveProperty<int> ManagerProperty { get; } = new();
    public ReactiveProperty<int> Manager2Property { get; } = new();
    public ReactiveProperty<int> Manager3Property { get; } = new();
    public ReactiveProperty<int> RouletteCntProperty { get; } = new();

    public override void Create()
    {
        this.BindLevelAndStands();
        Bind(RouletteCntProperty, RouletteCnt, count => RouletteCnt = count);
    }

    public void SetIdx(int idx) => RouletteIdx = idx;

    /// <summary>The table's row of a level. Its rows start at 1, and a level of 0 in a record reads the first.</summary>
    public static RouletteUpgradeData RowOf(int level) => Tables.GetTable<RouletteUpgrade>().GetData(Math.Max(level, 1));

    /// <summary>Starts the room afresh; -1 when the season has ended.</summary>
    public void Init(int idx)
    {
        RouletteIdx = idx;
        JackPotCheckCnt = 0;
        LevelProperty.Value = Level = 1;
        RouletteCntProperty.Value = RouletteCnt = 0;
        ManagerProperty.Value = Manager = StaffedRoom.Vacant;
        Manager2Property.Value = Manager2 = StaffedRoom.Vacant;
        Manager3Property.Value = Manager3 = StaffedRoom.Vacant;
        Save();
    }

    public void IncreaseRouletteCnt()
    {
        RouletteCntProperty.Add(1);
        JackPotCheckCnt = Tally.Add(JackPotCheckCnt, 1);
        Save();
    }

    /// <summary>Buys the next level, or says that money is short. Does nothing at the last level.</summary>
    public void IncreaseLevel()
    {
        if (Level >= Tables.GetTable<RouletteUpgrade>().DataList.Count)
            return;

        using var purchase = Root.UserData.SaveTogether();
        if (StaffedRoom.TryPay(GetBuffedData().UpgradePrice))
        {
            LevelProperty.Value = Math.Max(Level, 1) + 1;
            RouletteCntProperty.Value = 0;
        }
        Save();
    }

    public void EquipManager(int idx, int manager)
    {
        this.SetStand(idx, manager);
        Save();
    }

    public void UnEquipManager(int idx) => EquipManager(idx, StaffedRoom.Vacant);

    /// <summary>The value, price and speed of the current level, with the officers' buffs.</summary>
    public StageUpgradeAlreadyData GetBuffedData()
    {
        var row = RowOf(Level);
        var entry = new StageUpgradeAlreadyData
        {
            level = 1,
            nextLevel = 2,
            UpgradePrice = row.cost,
            ObjectValue = row.value,
            ProductionSpeed = row.speed,
        };
        return Root.BuffManager.GetRouletteBuffData(RouletteIdx, entry);
    }

    private static void Save() => Root.UserData.Save(SaveDataType.EventRouletteData);
}
