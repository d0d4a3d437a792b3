/*
 * Builds the bobbing arrow that FoucusRoomByIdx loads by its address and hangs under the target
 * room.
 */
namespace HardTimber;

public static partial class UtilityVelnor
{
    private const string ArrowAddress = "UI/Component/Arrow";

    [Template(ArrowAddress)]
    private static Node BuildArrow() => Kit.Group().Named("RoomArrow").Sorted(Config.UI_START_DEPTH)
        .With(Kit.Icon("Arrow_Pointer", 56).At(0, 44).Bobbing(height: 8, seconds: 0.6f));
}
