namespace HardTimber;

// Putting the floor up room by room, and tearing it down.
public sealed partial class InGameBase
{
    private const int PrisonersMadeAhead = 15;
    private const int PrisonersMadeAheadWhenCaching = 30;
    private const float YardHeight = 260;
    private const float EventYardHeight = 390;

    /// <summary>Counts the teardowns, so that a load asked for by an earlier floor does not join this one.</summary>
    private int floorNumber;

    private float FloorHeight => (roomList.Count + 1) * Config.ROOM_PER_SIZE + Config.MAP_START_PADDING + Config.MAP_END_PADDING
        + (GameRoot.isEventMode ? EventYardHeight : YardHeight);

    /// <summary>The room records of a stage that has not been played yet.</summary>
    public static StageData InitData(int stageIdx)
    {
        var stage = new StageData();
        foreach (var row in Stages.GetStageRows(stageIdx))
        {
            var room = new RoomData();
            room.SetIdx(row.object_idx);
            room.Create();
            if (row.layer_cost < 0)
                room.SetOpend(true);
            stage.RoomState.Add(row.object_idx, room);
        }
        return stage;
    }

    /// <summary>Starts to build the running stage's floor; <see cref="loadResourceComplete"/> tells when it stands.</summary>
    public void LoadGame()
    {
        if (Player.StageData == null)
        {
            Player.DeleteOfflineData();
            Player.StageIdx.Value = Stages.DataList[0].idx;
            Player.StageData = InitData(Player.StageIdx.Value);
            Root.BuffManager.Init();
        }

        Tables.GetTable<StageUpgrade>().CalculateUpgradeTable(GameRoot.CurStageIdx);
        int prisoners = UI.isCacheType() ? PrisonersMadeAheadWhenCaching : PrisonersMadeAhead;
        prisonerPool ??= NewPool(pfPrisoner, poolContainer, prisoners);
        LoadFeedback();
        prisonerList = [];
        CreateMap();
    }

    public void CreateMap()
    {
        if (mapScroll != null)
        {
            BuildRooms();
            return;
        }

        LoadForThisFloor("InGame/MapScroll", template =>
        {
            mapScroll = template.Create<MapScroll>(Node);
            BuildRooms();
        });
    }

    /// <param name="realOrder">The room's layer in its stage, which decides its place among the others.</param>
    public void CreateRoom(int index, int order, int realOrder, Action? onLoadComplete) =>
        LoadForThisFloor("InGame/PrisonRoom", template =>
        {
            if (GetPrisonRoomByIdx(index) != null)
                return;

            var room = Place(template(), mapScroll.GetContent()).Named($"{index}").Get<PrisonRoom>()!;
            room.Init(index, order, realOrder);
            roomList.Add(room);
            ArrangeRooms();
            onLoadComplete?.Invoke();
        });

    /// <summary>The player has bought a room: opens it and shows the next one to buy.</summary>
    public void OpenRoom(int roomIdx, int roomOrder)
    {
        GameRoot.RoomData(roomIdx)?.SetOpend(true);
        Player.Save(SaveDataType.RoomData.ForRunningStage());

        int next = Stages.FindNextRoomIdx(roomIdx);
        int endLayer = Stages.GetStageRows(GameRoot.CurStageIdx).Count - 1;
        if (next >= 0 && Stages.GetLayerByObjIdx(GameRoot.CurStageIdx, next) < endLayer)
            CreateRoom(next, 0, roomOrder + 1, () => roomList.ForEach(room => room.UpdateSlotPos()));
    }

    /// <summary>The player has bought a work slot.</summary>
    public void OpendSlot(int roomIdx)
    {
        GameRoot.RoomData(roomIdx)?.AddSlotCount();
        GetPrisonRoomByIdx(roomIdx)?.setSlot();
    }

    /// <summary>Drops the floor, its popup queue and its quests. Await <see cref="isEmptyScroll"/>, then rebuild.</summary>
    public void ClearAll()
    {
        SeqUIEvent?.Clear();
        AreInitPopupsDue = true;
        Root.QuestSystem.ClearQuest();
        ClearFloor();
    }

    /// <summary>The open rooms and, before the end room, the next one to buy.</summary>
    private static IEnumerable<StageInfoData> VisibleRooms(List<StageInfoData> rows)
    {
        StageInfoData? forSale = null;
        foreach (var row in rows)
        {
            if (GameRoot.RoomData(row.object_idx)?.IsOpend != true)
            {
                forSale ??= row;
                continue;
            }

            if (forSale != null && Tables.GetTable<RoomInfo>().GetData(row.object_idx).type == (int)Config.E_ROOMTYPE.E_END_ROOM)
                yield return forSale.Value;
            yield return row;
        }
    }

    private ObjectPool NewPool(Template template, Node parent, int count)
    {
        var pool = Node.Add(new ObjectPool());
        pool.Init(template, parent, count);
        return pool;
    }

    private void LoadForThisFloor(string address, Action<Template> loaded)
    {
        int askedBy = floorNumber;
        Templates.Load(address, template =>
        {
            if (template != null && askedBy == floorNumber)
                loaded(template);
        });
    }

    private void BuildRooms()
    {
        mapScroll.SetBG();
        var rows = Stages.GetStageRows(GameRoot.CurStageIdx);
        // The event's roulette room needs a panel too.
        mapScroll.CreateRoomUI(rows.Count + (GameRoot.isEventMode ? 1 : 0));

        var visible = VisibleRooms(rows).ToList();
        int loadRoomCnt = 0;
        foreach (var (order, row) in visible.Index())
            CreateRoom(row.object_idx, order, row.layer, () => loadResourceComplete = ++loadRoomCnt == visible.Count);
        mapScroll.Node.SetAsFirstSibling();
        mapScroll.RepositionScroll(0);
    }

    private void ArrangeRooms()
    {
        roomList.Sort((first, second) => first.GetRealOrder().CompareTo(second.GetRealOrder()));
        for (int i = roomList.Count - 1; i >= 0; i--)
        {
            roomList[i].ReOrder(i);
            roomList[i].Node.SetSiblingIndex(roomList.Count - 1 - i);
        }
        ScrollObjPool.SetSiblingIndex(roomList.Count + 1);
        mapScroll.ResizeScroll(FloorHeight);
    }

    private void ClearFloor()
    {
        floorNumber++;
        loadResourceComplete = false;
        foreach (var prisoner in prisonerList.Where(prisoner => prisoner.Node.IsActive))
            ReturnToPool(prisoner.Node);
        prisonerList.Clear();
        ClearFeedback();

        // Rooms last until the frame ends. Switched off, they cannot produce for the stage that follows.
        foreach (var room in mapScroll?.GetContent().AllInChildren<PrisonRoom>().ToList() ?? [])
            room.Hidden().Node.Destroy();
        roomList.Clear();
        mapScroll?.ClearRoomUI();
        // The bus is gone, and its load is still in the stored money.
        Player.InBusMoney = 0;
    }
}
