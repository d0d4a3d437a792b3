namespace HardTimber;

public sealed partial class RoomObject
{
    private const int PropCount = 5;

    [Template("Room/Room_*")]
    private static Node Create(string roomName) => new RoomObject().Build(roomName);

    private Node Build(string roomName)
    {
        var type = (Config.E_ROOMTYPE)Tables.GetTable<RoomInfo>().DataList.Find(row => row.room_name == roomName).type;
        var walkway = Kit.Icon().Sized(FloorKit.RoomWidth, 20).At(0, -120);
        managingImgs = [(walkway, "Decor_Walkway_{0}_{1}")];
        LevelObjs = [.. Enumerable.Range(1, PropCount).Select(n => Kit.Picture($"Room_{roomName}_Prop{n}").Hidden().Node)];

        var room = new Node(roomName);
        if (type == Config.E_ROOMTYPE.E_END_ROOM)
            room.With(Yard.Create());
        if (type == Config.E_ROOMTYPE.E_CREATE_ROOM)
            room.With(Kit.Picture("Roof" + FloorKit.Theme).Footed(0, Config.ROOM_PER_SIZE / 2, feet: 2));
        room.With(Kit.Picture("Room_" + roomName), walkway).With(LevelObjs);
        if (type == Config.E_ROOMTYPE.E_END_ROOM)
            room.With(WalkObject = FloorKit.FramedRig("Loader", "Run").At(-32, -65).Sorted(FloorOrder.SlotFronts).Hidden());
        return room.Having(this);
    }
}
