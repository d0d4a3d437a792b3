namespace HardTimber;

/// <summary>The scrolling map of the floor.</summary>
public sealed partial class MapScroll : Component
{
    // TODO: the containers.
    public Node GetContent() => Node;

    public Node GetPrisonerContainer() => Node;

    public Node GetSlotBackContainer() => Node;

    public Node GetSlotFrontContainer() => Node;

    // TODO: the panel of that row and side.
    public RoomUI GetRoomUI(int order, int dir) => null!;

    // TODO: whether the room is in view.
    public bool CheckOutViewInScroll(int roomIdx) => true;

    public void SetBG()
    {
        // TODO: show the stage's background.
    }

    public void CreateRoomUI(int count)
    {
        // TODO: make the panels.
    }

    public void ClearRoomUI()
    {
        // TODO: destroy the panels and slot layers.
    }

    public void ResizeScroll(float height)
    {
        // TODO: size the content.
    }

    public void RepositionScroll(float posY)
    {
        // TODO: scroll.
    }

    public void ScrollToRoom(int roomIdx)
    {
        // TODO: scroll.
    }

    public void ScrollToRoulette()
    {
        // TODO: scroll.
    }

    public void ScrollToStakeOutJailer(int idx)
    {
        // TODO: scroll.
    }

    public void ZoomInFocus(Node target, bool Immediately)
    {
        // TODO: zoom in and follow.
    }

    public void ZoomOut()
    {
        // TODO: zoom out.
    }

    // TODO: the template.
    [Template("InGame/MapScroll")]
    public static Node Create() => new Node().Having(new MapScroll());
}
