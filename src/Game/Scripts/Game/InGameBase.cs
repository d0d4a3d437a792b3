namespace HardTimber;

/// <summary>The stage controller: it builds the floor and knows its rooms.</summary>
public sealed partial class InGameBase
{
    // TODO: be the component in the scene.
    public static InGameBase Instance { get; } = new();

    public bool loadResourceComplete { get; private set; } = true; // TODO: true once every room has loaded.

    public void LoadGame()
    {
        // TODO: build the floor of the running stage.
    }

    public void ClearAll()
    {
        // TODO: tear the floor down.
    }

    public void LoadInitPopups()
    {
        // TODO: queue the opening popups.
    }

    public bool isEmptyScroll() => true; // TODO: whether the map holds no room any more.

    public PrisonRoom? GetPrisonRoomByIdx(int roomIdx) => null; // TODO: look through the rooms on the floor.

    public PrisonRoom? GetPrisonRoomByType(Config.E_ROOMTYPE type) => null; // TODO: look through the rooms on the floor.

    public bool CheckInViewRoom(int roomIdx) => true; // TODO: ask the map.

    public void AllUIHide(bool value, int exceptRoom)
    {
        // TODO: show or hide the rooms' panels.
    }

    public void GoToStage(int idx)
    {
        // TODO: rebuild the floor for that stage.
    }
}
