/*
 * Places a room on the floor, picks the side it faces and gives it its slots. Init runs first: it
 * takes both side panels and the player's record, lays the room out through ReOrder, then loads
 * the visuals, and SetRoomInfo goes on from there to make the slots and officers. ReOrder can run
 * again when the room's place changes; the panel, buttons and mirroring follow from cur_Dir. The
 * getters give out slots and world points by index.
 */
namespace HardTimber;

/// <summary>One room on the floor: where it stands, which way it faces, and the slots and officers in it.</summary>
public sealed partial class PrisonRoom : Component
{
    private readonly PrisonSlot?[] slots = new PrisonSlot?[Config.MAX_SLOT_COUNT];
    private readonly Jailer?[] jailers = new Jailer?[Config.MAX_JAILER_COUNT];
    private RoomUI[] roomUI = [];
    private RoomObject? m_roomObject;
    private RoomInfoData m_roomInfo;
    private RoomData? record;
    private int m_drawOrder;
    private int m_realOrder;
    private bool isUIShown = true;

    /// <summary>The side that the room's panel is on.</summary>
    public enum E_DIR
    {
        /// <summary>
        /// The values serve as numbers too: cast to int, they give the factor that mirrors the room
        /// and the sign of its x position, so they must stay 1 and -1.
        /// </summary>
        E_LEFT = 1,
        E_RIGHT = -1,
    }

    public int RoomIndex { get; private set; }
    public int StageIndex { get; private set; }
    public ReactiveProperty<E_DIR> RoomDir { get; } = new(E_DIR.E_LEFT);

    public E_DIR cur_Dir
    {
        get => RoomDir.Value;
        set => RoomDir.Value = value;
    }

    /// <summary>
    /// A room without a record counts as closed.
    /// </summary>
    public bool isOpend => record?.IsOpend == true;

    /// <summary>Whether the room's officers run it without taps.</summary>
    public bool isAuto { get; private set; }

    private static UserDataSystem Player => GameRoot.Instance.UserData;

    private static InGameBase Floor => InGameBase.Instance;

    private Config.E_ROOMTYPE roomType => (Config.E_ROOMTYPE)m_roomInfo.type;

    private bool IsEndRoom => roomType == Config.E_ROOMTYPE.E_END_ROOM;

    private bool IsEntrance => roomType == Config.E_ROOMTYPE.E_CREATE_ROOM;

    /// <summary>False once the floor is torn down. The room still hears of money until that frame ends.</summary>
    private bool IsOfRunningStage => Node.IsActive && record is not null && GameRoot.RoomData(RoomIndex) == record;

    /// <summary>
    /// Index 0 is the left panel and 1 the right, the order in which Init fills the array. Before
    /// Init the array is empty and this throws.
    /// </summary>
    private RoomUI FacingPanel => roomUI[cur_Dir == E_DIR.E_LEFT ? 0 : 1];

    private SideRoots FacingRoots => cur_Dir == E_DIR.E_LEFT ? floatingLeftUIRoot : floatingRightUIRoot;

    /// <summary>
    /// Places without a slot are skipped, so this can be walked before the slots are made.
    /// </summary>
    private IEnumerable<PrisonSlot> Slots => slots.OfType<PrisonSlot>();

    private IEnumerable<Jailer> Stands => jailers.OfType<Jailer>();

    /// <param name="order">The room's place among those on the floor.</param>
    /// <param name="realOrder">Its layer in the stage.</param>
    public void Init(int index, int order, int realOrder)
    {
        roomUI = [Floor.GetRoomUI(realOrder, (int)E_DIR.E_LEFT), Floor.GetRoomUI(realOrder, (int)E_DIR.E_RIGHT)];
        (RoomIndex, StageIndex, m_realOrder) = (index, GameRoot.CurStageIdx, realOrder);
        m_roomInfo = Tables.GetTable<RoomInfo>().GetData(index);
        record = GameRoot.RoomData(index);
        // Comes after the panels and the record are set, since ReOrder shows the facing panel just
        // when the record says that the room is open.
        ReOrder(order);

        roomTypeIcon.Sprite = Config.Instance.GetDynamicIcon(m_roomInfo.icon);
        roomNameText.Text = Tables.Text(m_roomInfo.name);
        btnOpen.Price.Icon.Sprite = AddSlotBtn.Price.Icon.Sprite =
            Config.Instance.GetDynamicIcon(GameRoot.isEventMode ? "Dynamic_Icon_Event_Money" : "Dynamic_Icon_Money");
        foreach (var panel in roomUI)
        {
            panel.SetUpgradeCb(ShowRoomStepUpgrade);
            if (GameRoot.isEventMode)
                panel.SetBeforeUpgradeCb(CheckLevelUp);
        }

        FollowPlayerData();
        // Slots are made in SetRoomInfo, so the ReOrder call above finds none to turn.
        Templates.LoadUnder("Room/Room_" + m_roomInfo.room_name, roomTrans, SetRoomInfo);
    }

    public void ReOrder(int order)
    {
        m_drawOrder = order;
        // Even places face left and odd ones right, so neighbours alternate. Place 2 gets facing
        // 1, x at +ROOM_X_POS and y at 2.5 room heights below the start padding; place 3 gets
        // facing -1 and 3.5 heights. The half puts the room's centre in the middle of its row.
        cur_Dir = order % 2 == 0 ? E_DIR.E_LEFT : E_DIR.E_RIGHT;
        int facing = (int)cur_Dir;
        mirroredTrans.Face(facing);
        Node.LocalPosition = new(facing * Config.ROOM_X_POS, -(Config.MAP_START_PADDING + Node.Size.Y * (order + 0.5f)));

        FacingPanel.Node.WorldPosition = FacingRoots.Panel.WorldPosition;
        btnOpen.Under(FacingRoots.OpenButton);
        storeMoneyUI.Under(FacingRoots.StoredMoney);
        ShowFacingPanel();
        setSlotUIDir();
        // The roulette room takes the opposite side, which carries the alternation on: with facing
        // 1 here, its panel goes to the right.
        rouletteObj?.SetDir(-facing);
    }

    public Config.E_ROOMTYPE GetRoomType() => roomType;

    public int GetOrder() => m_drawOrder;

    public int GetRealOrder() => m_realOrder;

    /// <summary>
    /// An index out of range, negative ones included, gives null, as does a place with no slot.
    /// </summary>
    public PrisonSlot? getSlot(int idx) => slots.ElementAtOrDefault(idx);

    public Jailer? getJailer(int idx) => jailers.ElementAtOrDefault(idx);

    /// <summary>
    /// Gives -1 when no slot is empty. Places without a slot are passed over, since null never
    /// equals true.
    /// </summary>
    public int getEmptySlotIndex() => Array.FindIndex(slots, slot => slot?.isEmptySlot == true);

    public void setSlotEnterWait(int idx) => getSlot(idx)?.setWaitEnter();

    public Button GetUpgradeBtn() => FacingPanel.UgradeBtn;

    /// <summary>Where balloons appear.</summary>
    public Node getNotiTrans() => FacingRoots.Notice;

    /// <summary>Where small toasts and effects appear.</summary>
    public Node getScrollTrans() => FacingRoots.Scroll;

    // The world points that walkers follow.
    public Vector2 getStartTrans() => (IsEntrance ? createSlotTrans : startTrans).WorldPosition;

    public Vector2 getEndTrans() => (IsEndRoom ? busDoorTrans : endTrans).WorldPosition;

    public Vector2 getFloorTrans() => floorTrans.WorldPosition;

    public Vector2 getFinishTrans() => finishTrans.WorldPosition;

    public Vector2 getEnterSlotTrans(int idx) => PointOf(enterTrans, idx);

    public Vector2 getWorkSlotTrans(int idx) => PointOf(workTrans, idx);

    public Vector2 getSlotTrans(int idx) => PointOf(slotsTrans, idx);

    /// <summary>Shows or hides the room's panel and buttons.</summary>
    public void CheatUI(bool value)
    {
        isUIShown = value;
        ShowFacingPanel();
        AddSlotBtn.SetActive(value);
        btnOpen.SetActive(value && !isOpend);
        // Hiding also switches enableAddSlotUI off, but showing does not switch it on again.
        if (!value)
            enableAddSlotUI = false;
    }

    /// <summary>Shows or hides the slots' tap hints.</summary>
    public void TutorialCheatUI(bool value)
    {
        foreach (var slot in Slots)
            slot.SetNotiUIActive(value);
    }

    public void UpdateSlotPos()
    {
        foreach (var slot in Slots)
            slot.UpdateSpritePos();
    }

    protected override void OnCreate()
    {
        btnOpen.Clicked += onClickOpen;
        AddSlotBtn.Clicked += onClickAddSlot;
    }

    /// <summary>
    /// An index with no anchor gives the zero vector, not an exception.
    /// </summary>
    private static Vector2 PointOf(Node[] anchors, int idx) => anchors.ElementAtOrDefault(idx)?.WorldPosition ?? default;

    private void ShowFacingPanel()
    {
        // Goes through both panels, so that the one on the old side is hidden when the room turns.
        foreach (var panel in roomUI)
            panel.SetActive(panel == FacingPanel && isUIShown && isOpend);
    }

    private void SetRoomInfo(Node visuals)
    {
        // The visuals can arrive once the floor is gone or the record replaced, and slots made
        // then would belong to a stage that no longer runs.
        if (!IsOfRunningStage)
            return;
        m_roomObject = visuals.Get<RoomObject>();
        InitSlot();
        InitJailer();
        setRoomData();
        if (IsEndRoom)
        {
            InitStoreMoney();
            CreateYardObjects();
        }
        // ReOrder ran before these slots existed, so they learn the side here.
        setSlotUIDir();
    }

    private void InitSlot()
    {
        // The entrance and the end room have a single slot, on an anchor of its own. Other rooms
        // get one per anchor in slotsTrans, so getSlot and getSlotTrans agree on the index. There
        // must not be more anchors than MAX_SLOT_COUNT, the length of slots.
        Node[] anchors = IsEntrance ? [createSlotTrans] : IsEndRoom ? [busStopTrans] : slotsTrans;
        for (int i = 0; i < anchors.Length; i++)
        {
            var slot = slots[i] = PrisonSlot.Create().Under(anchors[i]);
            slot.Init(RoomIndex, i);
            slot.SetActive(false);
        }
    }

    private void setSlotUIDir()
    {
        foreach (var slot in Slots)
            slot.setUIDir((int)cur_Dir);
    }
}
