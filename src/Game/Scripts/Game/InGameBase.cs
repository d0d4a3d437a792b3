namespace HardTimber;

/// <summary>The stage controller: it builds the floor, knows its rooms and lends out the walkers.</summary>
public sealed partial class InGameBase : Singleton<InGameBase>
{
    private readonly List<PrisonRoom> roomList = [];
    private readonly Template pfPrisoner = PrisonerObj.Create;
    private readonly Node poolContainer = new("Pool");
    private MapScroll mapScroll = null!;
    private ObjectPool? prisonerPool;

    /// <summary>The rooms on the floor, from the entrance to the end room.</summary>
    public IReadOnlyList<PrisonRoom> Rooms => roomList;

    /// <summary>Every walker handed out since the floor was built, once for each time.</summary>
    public List<PrisonerObj> prisonerList { get; private set; } = [];

    /// <summary>Every room of the floor has loaded. False from a teardown until then.</summary>
    public bool loadResourceComplete { get; private set; }

    public Node ScrollObjPool => mapScroll.GetPrisonerContainer();
    public Node SlotBackTF => mapScroll.GetSlotBackContainer();
    public Node SlotFrontTF => mapScroll.GetSlotFrontContainer();

    private static GameRoot Root => GameRoot.Instance;
    private static UserDataSystem Player => Root.UserData;
    private static UISystem UI => Root.UISystem;
    private static StageInfo Stages => Tables.GetTable<StageInfo>();

    /// <summary>The end room, which also holds the yard.</summary>
    private PrisonRoom? LastRoom => GetPrisonRoomByIdx(Stages.GetStageRows(GameRoot.CurStageIdx).LastOrDefault().object_idx);

    public static InGameBase getGameBase() => Instance;

    public Node getIngameCanvas() => Node;

    public PrisonRoom? GetPrisonRoomByOrder(int order) => order >= 0 && order < roomList.Count ? roomList[order] : null;

    public PrisonRoom? GetPrisonRoomByIdx(int idx)
    {
        foreach (var room in roomList)
        {
            if (room.RoomIndex == idx)
                return room;
        }
        return null;
    }

    public PrisonRoom? GetPrisonRoomByType(Config.E_ROOMTYPE type) => roomList.Find(room => room.GetRoomType() == type);

    public Event_Roulette? GetRoulette() => LastRoom?.GetRoulette();

    public RouletteObject? GetIngameRoulette() => LastRoom?.GetInGameRoulette();

    public IReadOnlyList<Node>? GetStakeOutTrans() => LastRoom?.GetStakeOutJailerTrans();

    public PrisonSlot? GetSlot(int roomIdx, int slotIdx) => GetPrisonRoomByIdx(roomIdx)?.getSlot(slotIdx);

    public RoomUI GetRoomUI(int order, int dir) => mapScroll.GetRoomUI(order, dir);

    /// <summary>Whether the rooms of a torn-down floor are gone.</summary>
    public bool isEmptyScroll() => mapScroll?.GetContent().GetInChildren<PrisonRoom>() == null;

    public void CreatePrisoner()
    {
        var prisoner = prisonerPool!.getPooledObject().Under(ScrollObjPool).Scaled(1).Get<PrisonerObj>()!;
        prisoner.Init(ReturnToPool);
        prisonerList.Add(prisoner);
        prisoner.SetActive(true);
    }

    public void ReturnToPool(Node trans) => Shelve(trans, poolContainer);

    /// <summary>Walkers keep the order in which they came, so there is nothing to sort.</summary>
    public void ResortPrisonerOrder()
    {
    }

    public void CloseSlotUI() => roomList.ForEach(room => room.enableAddSlotUI = false);

    /// <summary>Whether a room shows its panel that sells the next slot.</summary>
    public bool IsSlotUIOpen => roomList.Any(room => room.enableAddSlotUI);

    /// <summary>Shows (true) or hides the floating interface of every room but one; -1 excepts none.</summary>
    public void AllUIHide(bool value, int exceptRoom)
    {
        foreach (var room in roomList.Where(room => room.RoomIndex != exceptRoom))
            room.CheatUI(value);
    }

    /// <summary>Shows or hides the floor's own tap hints, the booth's included: a lesson's hand points alone.</summary>
    public void TutorialUIVisible(bool value)
    {
        roomList.ForEach(room => room.TutorialCheatUI(value));
        GetRoulette()?.SetNotiUIActive(value);
    }

    protected override void OnAttach() => Node.Sorted(SortLayer.Ingame).With(poolContainer);

    protected override void OnUpdate()
    {
        if (Input.PointerPressed && Input.Selected == null)
            CloseSlotUI();
    }

    private static Node Place(Node node, Node parent)
    {
        node.Under(parent).Scaled(1).LocalPosition = Vector2.Zero;
        return node;
    }

    private static void Shelve(Node node, Node parent) => Place(node.Hidden(), parent);
}
