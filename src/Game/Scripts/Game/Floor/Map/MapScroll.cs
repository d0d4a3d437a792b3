namespace HardTimber;

/// <summary>The scrolling map that holds the floor: its layers, its room panels and the moves of the view.</summary>
public sealed partial class MapScroll : Component
{
    private const float ScrollSeconds = 0.5f;

    private readonly List<RoomUI> roomUIs_L = [];
    private readonly List<RoomUI> roomUIs_R = [];
    private ScrollView scroll = null!;
    private Node objContainer = null!;
    private Node slotBackContainer = null!;
    private Node slotFrontContainer = null!;
    private InGameBg IngameBG = null!;
    private Node roomUIContainer = null!;
    private Template[] roomUIPref = [];
    private Node snowObj = null!;
    private float openingPosition;

    public Node GetContent() => scroll.Content;

    public Node GetPrisonerContainer() => objContainer;

    public Node GetSlotBackContainer() => slotBackContainer;

    public Node GetSlotFrontContainer() => slotFrontContainer;

    public void SetBG()
    {
        IngameBG.SetStage();
        snowObj.SetActive(Tables.Setting("ingame_bottom_object") == 1 && !GameRoot.isEventMode);
    }

    public void CreateRoomUI(int count)
    {
        for (int row = 0; row < count; row++)
        {
            roomUIs_L.Add(roomUIPref[0].Create<RoomUI>(roomUIContainer));
            roomUIs_R.Add(roomUIPref[1].Create<RoomUI>(roomUIContainer).Scaled(-1, 1));
        }
    }

    public RoomUI GetRoomUI(int order, int dir) => (dir <= 0 ? roomUIs_R : roomUIs_L)[order];

    public void ResizeScroll(float height)
    {
        IngameBG.Node.SetAsFirstSibling();
        GetContent().Size = new(Node.Size.X, height);
        // The map grows room by room while a floor is built, and must open where it was asked to once it is whole.
        if (!InGameBase.Instance.loadResourceComplete)
            scroll.NormalizedPosition = openingPosition;
    }

    public void RepositionScroll(float posY)
    {
        StopMoves();
        scroll.NormalizedPosition = openingPosition = posY;
    }

    public void ClearRoomUI()
    {
        roomUIs_L.Clear();
        roomUIs_R.Clear();
        ClearChild(roomUIContainer);
        ClearChild(slotBackContainer);
        ClearChild(slotFrontContainer);
    }

    public void ClearChild(Node target) => target.DestroyChildren();

    public void ScrollToRoom(int roomIdx) => ScrollTo(InGameBase.Instance.GetPrisonRoomByIdx(roomIdx));

    public void ScrollToRoulette() =>
        ScrollTo(GameRoot.isEventMode ? InGameBase.Instance.GetRoulette()?.Node : InGameBase.Instance.GetIngameRoulette()?.Node);

    public void ScrollToStakeOutJailer(int idx) => ScrollTo(InGameBase.Instance.GetStakeOutTrans()?.ElementAtOrDefault(idx));

    /// <summary>Whether more than two of the room's corners are on the screen.</summary>
    public bool CheckOutViewInScroll(int roomIdx)
    {
        if (InGameBase.Instance.GetPrisonRoomByIdx(roomIdx) is not { } room)
            return false;
        // Rooms reach exactly to the screen's side, which must count as on it.
        var (min, max) = room.Node.WorldRect.Grow(-1);
        Vector2[] corners = [min, max, new(min.X, max.Y), new(max.X, min.Y)];
        return corners.Count(Screen.Bounds.Contains) > 2;
    }

    private void ScrollTo(Node? target)
    {
        if (target is null)
            return;
        var content = GetContent();
        float depth = scroll.Node.ToLocal(content.WorldPosition).Y - scroll.Node.ToLocal(target.WorldPosition).Y;
        StopMoves();
        content.MoveTo(new(0, depth), ScrollSeconds).SetId(scroll);
    }

    private void StopMoves()
    {
        scroll.StopMovement();
        Tweens.Kill(scroll);
    }
}
