namespace HardTimber.Engine;

/// <summary>The design screen. World points count from its centre, screen points from its bottom left; both have y up.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;

    public static readonly Vector2 Size = new(Width, Height);

    /// <summary>The screen as a world rectangle.</summary>
    public static readonly Rect Bounds = Rect.Around(Vector2.Zero, Size);

    public static Vector2 FromWorld(Vector2 world) => world + Size / 2;

    public static Vector2 ToWorld(Vector2 screen) => screen - Size / 2;
}
