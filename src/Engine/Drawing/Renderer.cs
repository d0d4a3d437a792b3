using SkiaSharp;

namespace HardTimber.Engine;

/// <summary>Draws the scene onto any canvas, scaled to fit, with plain bars at the sides.</summary>
public static class Renderer
{
    private static readonly DrawList List = new(forPointer: false);
    private static readonly Painter Painter = new();
    private static readonly SKColor BarColor = new(0x1c, 0x18, 0x2c);

    /// <summary>The pixel format that raster surfaces must have to be fast.</summary>
    public static SKImageInfo SurfaceInfo(int width, int height) => new(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    public static void Draw(SKCanvas canvas, int width, int height)
    {
        // Only a host that draws needs all the art read ahead, and the first frame comes at once after the start.
        Art.PrepareAll();
        canvas.Clear(BarColor);
        List.Rebuild();
        Painter.Begin(canvas, WorldToPixels(width, height));
        Painter.Foresee(List);
        for (int i = 0; i < List.Count; i++)
            Painter.Draw(List[i]);
        Painter.End();
    }

    /// <summary>Done once every picture being rendered on other threads for the frames drawn so far is.</summary>
    internal static Task Rendered => Painter.Rendered;

    /// <summary>Draws until every graphic has its exact pixels, which in a window takes a few frames. For still pictures.</summary>
    public static void DrawSettled(SKCanvas canvas, int width, int height)
    {
        for (int i = 0; i <= Painter.FramesToSettle; i++)
            Draw(canvas, width, height);
    }

    /// <summary>The screen point under a pixel of a surface of that size.</summary>
    public static Vector2 PixelToScreen(Vector2 pixel, int width, int height)
    {
        Matrix3x2.Invert(WorldToPixels(width, height), out var toWorld);
        return Screen.FromWorld(Vector2.Transform(pixel, toWorld));
    }

    private static Matrix3x2 WorldToPixels(int width, int height)
    {
        float scale = MathF.Min((float)Math.Max(width, 1) / Screen.Width, (float)Math.Max(height, 1) / Screen.Height);
        return new(scale, 0, 0, -scale, width / 2, height / 2);
    }
}
