namespace HardTimber;

/// <summary>One room on the floor.</summary>
public sealed partial class PrisonRoom : Component
{
    public enum E_DIR
    {
        E_LEFT = 1,
        E_RIGHT = -1,
    }

    public ReactiveProperty<E_DIR> RoomDir { get; } = new(E_DIR.E_LEFT); // TODO: follow the room's side.

    public void RefreshRoomLevel(bool isMax)
    {
        // TODO: apply the current level again.
    }

    public StageUpgradeAlreadyData CurUpgradeInfo { get; private set; } = new(); // TODO: follow the level.

    public int RoomIndex { get; private set; }

    public int m_realOrder { get; private set; }

    public bool enableAddSlotUI { get; set; }

    public Event_Roulette? rouletteObj { get; private set; }

    public List<Node> stakeOutJailersTrans { get; } = [];

    // TODO: set the room up.
    public void Init(int index, int order, int realOrder) => (RoomIndex, m_realOrder) = (index, realOrder);

    public Config.E_ROOMTYPE GetRoomType() => (Config.E_ROOMTYPE)Tables.GetTable<RoomInfo>().GetData(RoomIndex).type;

    // TODO: the wheel in the yard.
    public RouletteObject? GetInGameRoulette() => null;

    // TODO: the work slot.
    public PrisonSlot? getSlot(int idx) => null;

    public void ReOrder(int order)
    {
        // TODO: take that place on the map.
    }

    public void UpdateSlotPos()
    {
        // TODO: move the slots with the room.
    }

    public void setSlot()
    {
        // TODO: open the bought slots.
    }

    public void CheatUI(bool value)
    {
        // TODO: show or hide the floating interface.
    }

    public void TutorialCheatUI(bool value)
    {
        // TODO: show or hide the slots' badges.
    }

    // TODO: the template.
    [Template("InGame/PrisonRoom")]
    public static Node Create() => new Node().Having(new PrisonRoom());
}
