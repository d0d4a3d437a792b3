namespace Tolv;

// Points and directions on the screen.
public static partial class Utility
{
    private const int SectorDegrees = 45;
    private const int FirstSectorStart = 337;

    private static readonly DIRECTION[] Sectors =
    [
        DIRECTION.RIGHT, DIRECTION.RIGHT_UP, DIRECTION.UP, DIRECTION.LEFT_UP,
        DIRECTION.LEFT, DIRECTION.LEFT_DOWN, DIRECTION.DOWN, DIRECTION.RIGHT_DOWN,
    ];

    public enum DIRECTION
    {
        LEFT = 1,
        LEFT_DOWN,
        LEFT_UP,
        CENTER,
        RIGHT,
        RIGHT_DOWN,
        RIGHT_UP,
        DOWN,
        UP,
    }

    /// <summary>A world point in the space of <paramref name="parentT"/>.</summary>
    public static Vector2 worldToLocalUISpace(Node parentT, Vector2 worldPos) => parentT.ToLocal(worldPos);

    /// <summary>The world position at which a screen shows that world point.</summary>
    public static Vector2 worldToUISpace(Node parentCanvas, Vector2 worldPos) =>
        parentCanvas.ToWorld(parentCanvas.ToLocal(worldPos));

    /// <summary>Which of eight ways a drag went; <c>CENTER</c> when it is shorter than the threshold.</summary>
    public static DIRECTION GetDirectionEightWay(Vector2 begin, Vector2 end, float threshold)
    {
        var drag = end - begin;
        if (drag.Length() < threshold)
            return DIRECTION.CENTER;

        int degrees = (int)MathF.Round(float.RadiansToDegrees(MathF.Atan2(drag.Y, drag.X)));
        return Sectors[(degrees + 720 - FirstSectorStart) % 360 / SectorDegrees];
    }
}
