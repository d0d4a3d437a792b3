/*
 * Builds a room's tree of pictures from its name, with extra pieces chosen by the type in its
 * RoomInfo row: a roof for the entrance; a yard, a badge spot and a loader for the end room. Build
 * fills the fields that the rest of the class reads, then attaches the component to the finished
 * node.
 */
namespace HardTimber;

public sealed partial class RoomObject
{
    private const int PropCount = 5;

    // Where the top grade's trophy and the bus stop's badge hang on the office wall, from the room's centre: the side
    // buttons keep clear of them.
    private static readonly Rect Trophy = Rect.Around(new(247, 70), new(58, 76));
    private static readonly Rect Badge = Rect.Around(new(174, 68), new(52, 62));

    [Template("Room/Room_*")]
    private static Node Create(string roomName) => new RoomObject().Build(roomName);

    private Node Build(string roomName)
    {
        var type = (Config.E_ROOMTYPE)Tables.GetTable<RoomInfo>().DataList.Find(row => row.room_name == roomName).type;
        var walkway = Kit.Icon().Sized(FloorKit.RoomWidth, 20).At(0, -120);
        // OnCreate fills in the pattern: on stage 11 outside event mode, (11 - 1) / 10 + 1 gives
        // Decor_Walkway_Normal_02.
        managingImgs = [(walkway, "Decor_Walkway_{0}_{1}")];
        // Props 1 to 5 sit at indexes 0 to 4, which is why GetLevelObj subtracts one.
        LevelObjs = [.. Enumerable.Range(1, PropCount).Select(n => Kit.Picture($"Room_{roomName}_Prop{n}").Hidden().Node)];
        // As a child of the fifth prop, the spot is hidden along with it.
        LevelObjs[^1].With(ClearSpot("Trophy", Trophy));

        var room = new Node(roomName);
        if (type == Config.E_ROOMTYPE.E_END_ROOM)
            room.With(Yard.Create());
        if (type == Config.E_ROOMTYPE.E_CREATE_ROOM)
            room.With(Kit.Picture("Roof" + FloorKit.Theme).Footed(0, Config.ROOM_PER_SIZE / 2, feet: 2));
        room.With(Kit.Picture("Room_" + roomName), walkway).With(LevelObjs);
        if (type == Config.E_ROOMTYPE.E_END_ROOM)
            room.With(ClearSpot("Badge", Badge));
        if (type == Config.E_ROOMTYPE.E_END_ROOM)
            room.With(WalkObject = FloorKit.FramedRig("Loader", "Run").At(-32, -65).Sorted(FloorOrder.SlotFronts).Hidden());
        return room.Having(this);
    }

    private static Node ClearSpot(string name, Rect area) =>
        new Node(name).At(area.Center.X, area.Center.Y).Sized(area.Size.X, area.Size.Y).Having(new KeptClear());
}
