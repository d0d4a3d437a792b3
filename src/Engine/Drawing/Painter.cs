using SkiaSharp;

namespace HardTimber.Engine;

/// <summary>
/// Decides how each graphic is drawn, and draws it onto the <see cref="PaintTarget"/>. Whatever stands upright at a
/// steady scale is copied from a picture rendered for exactly that scale onto whole pixels, which is both the sharpest and
/// by far the fastest way; the rest is resampled. A picture that stays turned gets one rendered turned, made on another
/// thread while the resampled one stands in. Before a frame is drawn, the same decisions are made looking ahead, so that
/// what the frame needs is rendered side by side on other threads. For the main thread alone.
/// </summary>
internal sealed class Painter
{
    public const int FramesToSettle = 2;

    private readonly Bands bands;
    private readonly RasterCache cache;
    private readonly PaintTarget target;

    // The graphic being drawn, or looked at ahead.
    private Matrix3x2 toPixels;
    private bool isTurned;
    private bool isTurnSettled;

    public Painter() => (cache, target) = (new(bands = new()), new(bands));
    /// <summary>Shares out the drawing of large pictures; for the main thread alone.</summary>
    internal Bands Bands => bands;

    /// <summary>Pixels to a unit that the current graphic should be rendered with.</summary>
    public Vector2 Density { get; private set; }

    public ColorEffect Effect { get; private set; }

    /// <summary>
    /// The graphic is being looked at before the frame is drawn: what it would draw is rendered ahead, side by side on other
    /// threads, and nothing reaches the canvas.
    /// </summary>
    public bool IsLookingAhead { get; private set; }

    /// <summary>Pictures and texts rendered on the main thread as they were drawn, for the test that looking ahead leaves none.</summary>
    internal static int RendersWhileDrawing { get; private set; }

    internal static void CountRenderWhileDrawing() => RendersWhileDrawing++;

    /// <summary>Done once every picture being rendered on other threads is, for a test to draw them when they are there.</summary>
    internal Task Rendered => cache.Rendered;

    public void Begin(SKCanvas canvas, Matrix3x2 worldToPixels)
    {
        MainThread.Check();
        target.Begin(canvas, worldToPixels);
        cache.BeginFrame(worldToPixels.M11);
    }

    public void End()
    {
        target.End();
        cache.EndFrame();
        Label.EndFrame();
    }

    /// <summary>
    /// Looks at the frame before it is drawn, making the same decisions as drawing will, so that the pictures and texts it
    /// will ask for and that are not made yet are rendered side by side on other threads, rather than one after another as
    /// drawing comes to them. Large pictures drawn whole are left to be rendered in bands when they are reached, but for a
    /// frame with many of them.
    /// </summary>
    public void Foresee(DrawList list)
    {
        IsLookingAhead = true;
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var place = ref list[i];
            var graphic = place.Node.Graphic!;
            // A sheet's view differs from the screen's by a move alone, which leaves the scale as it is.
            if (!(graphic.LooksAhead(place.Rect) || IsSettling(place, graphic)) || !Place(place, graphic, target.ScreenView))
                continue;
            try
            {
                graphic.Draw(this, place.Rect);
            }
            // Drawing will meet the same fault, and report it.
            catch (Exception)
            {
            }
        }
        IsLookingAhead = false;
        cache.EndForesight();
    }

    public void Draw(in PlacedNode place)
    {
        var graphic = place.Node.Graphic!;
        target.Enter(place.Sheet, place.Clip);
        if (!Place(place, graphic, target.View))
            return;
        try
        {
            graphic.Draw(this, place.Rect);
        }
        catch (Exception exception)
        {
            graphic.Enabled = false;
            Log.Error($"Cannot draw \"{place.Node.Path}\": {exception}");
        }
    }

    /// <summary>
    /// Sets the drawing state for a graphic: its pixels, its density and whether it is drawn turned. Drawing also keeps what
    /// the graphic needs to know next frame; looking ahead leaves the graphic as it was. False when it is too small to draw.
    /// </summary>
    private bool Place(in PlacedNode place, Graphic graphic, in Matrix3x2 worldToPixels)
    {
        (toPixels, target.Alpha, Effect) = (place.ToWorld * worldToPixels, place.Alpha, place.Effect);
        var scale = ScaleOf(toPixels);
        if (scale.X < 0.001f || scale.Y < 0.001f)
            return false;

        var drawn = NextDrawn(graphic, scale);
        Density = DensityOf(drawn, scale);
        // A moving branch turns its parts by a hair from frame to frame, through rounding alone.
        var turn = toPixels with { M31 = 0, M32 = 0 };
        var turned = IsNear(turn, graphic.Turned.Turn) ? (graphic.Turned.Turn, Math.Min(graphic.Turned.Frames + 1, FramesToSettle)) : (turn, 0);
        isTurned = drawn.Frames == FramesToSettle && Turns(toPixels);
        isTurnSettled = isTurned && turned.Item2 == FramesToSettle;
        if (!IsLookingAhead)
            (graphic.Drawn, graphic.Turned) = (drawn, turned);
        return true;
    }

    private static bool Turns(in Matrix3x2 m) => MathF.Abs(m.M12) + MathF.Abs(m.M21) > 1e-4f;

    /// <summary>
    /// Whether the graphic's scale is new this frame, or has not held for long enough to have its own pictures: a settled
    /// graphic whose scale changes, as a popup's parts' does when it stops popping in, wants a passing picture.
    /// </summary>
    private bool IsSettling(in PlacedNode place, Graphic graphic) =>
        NextDrawn(graphic, ScaleOf(place.ToWorld * target.ScreenView)).Frames < FramesToSettle;

    private static Vector2 ScaleOf(in Matrix3x2 toPixels) =>
        new(float.Hypot(toPixels.M11, toPixels.M12), float.Hypot(toPixels.M21, toPixels.M22));

    /// <summary>The scale a graphic is drawn at now, and for how many frames that has held.</summary>
    private static (Vector2 Scale, int Frames) NextDrawn(Graphic graphic, Vector2 scale)
    {
        bool steady = Vector2.DistanceSquared(scale, graphic.Drawn.Scale) < 1e-9f;
        // A graphic new to the screen is taken as settled: most stay put, and the rest soon move on to a passing picture.
        return steady ? (graphic.Drawn.Scale, Math.Min(graphic.Drawn.Frames + 1, FramesToSettle))
            : (scale, graphic.Drawn == default ? FramesToSettle : 0);
    }

    private Vector2 DensityOf((Vector2 Scale, int Frames) drawn, Vector2 scale)
    {
        // While its scale changes a graphic makes do with one picture, not a new one each frame.
        float pixelsPerUnit = target.ScreenView.M11;
        float passing = pixelsPerUnit * (scale.Y > pixelsPerUnit * 1.4f ? 2 : 1);
        return drawn.Frames == FramesToSettle ? drawn.Scale : new(passing);
    }

    private static bool IsNear(in Matrix3x2 a, in Matrix3x2 b) =>
        MathF.Abs(a.M11 - b.M11) + MathF.Abs(a.M12 - b.M12) + MathF.Abs(a.M21 - b.M21) + MathF.Abs(a.M22 - b.M22) < 1e-5f;

    public void DrawSprite(Sprite sprite, Rect rect, Color tint) => DrawSprite(sprite, rect, tint, Matrix3x2.Identity);

    /// <summary>Draws a sprite into a local rectangle, after a pose given in the sprite's own coordinates.</summary>
    public void DrawSprite(Sprite sprite, Rect rect, Color tint, in Matrix3x2 pose)
    {
        if (tint.A <= 0 || rect.IsEmpty)
            return;
        var spriteToPixels = pose * BoxToPixels(sprite.Size, rect);
        if (sprite.IsSwatch)
        {
            if (!IsLookingAhead)
                DrawSwatch(sprite, spriteToPixels, tint);
            return;
        }

        if (isTurned && pose.IsIdentity && cache.GetTurned(sprite, spriteToPixels, tint, Effect, isTurnSettled) is { } turned)
        {
            if (IsLookingAhead)
                return;
            // Rendered with the sprite's whole turn and scale, so only a move is left: a copy onto whole pixels.
            Matrix3x2.Invert(turned.Turn, out var unturn);
            if (turned.Image is not null)
                target.Blit(turned.Image, turned.Pixels, turned.Memory, Matrix3x2.CreateTranslation(turned.Offset) * unturn * spriteToPixels, tint.A);
            return;
        }

        bool mirrored = spriteToPixels.GetDeterminant() < 0;
        if (IsLookingAhead)
        {
            cache.Foresee(sprite, rect.Size * Density, Density.Y, mirrored, tint, Effect);
            return;
        }
        // Too faint to show: a popup's first frame, whose pictures the next one needs.
        bool isUnseen = tint.A * target.Alpha < 0.5f / 255;
        var raster = cache.Get(sprite, rect.Size * Density, Density.Y, mirrored, tint, Effect, isUnseen);
        var rasterToSprite = Matrix3x2.CreateScale(sprite.Size / raster.FullSize);
        if (mirrored)
            rasterToSprite *= new Matrix3x2(-1, 0, 0, 1, sprite.Size.X, 0);
        if (raster.Image is null)
            return;
        var rasterToPixels = Matrix3x2.CreateTranslation(raster.Offset) * rasterToSprite * spriteToPixels;
        if (isTurned && sprite.Detail < 1)
            target.BlitTurnedCoarse(raster.Image, raster.Pixels, rasterToPixels, tint.A);
        else
            target.Blit(raster.Image, raster.Pixels, raster.Memory, rasterToPixels, tint.A);
    }

    /// <summary>Has a sprite that will likely be drawn next into a local rectangle rendered ahead, on another thread.</summary>
    public void PrepareSprite(Sprite sprite, Rect rect, Color tint)
    {
        if (tint.A <= 0 || rect.IsEmpty || sprite.IsSwatch || IsLookingAhead)
            return;
        bool mirrored = BoxToPixels(sprite.Size, rect).GetDeterminant() < 0;
        cache.Prepare(sprite, rect.Size * Density, Density.Y, mirrored, tint, Effect);
    }

    /// <summary>Draws a nine-slice sprite without keeping a picture of this size: a bar that is filling.</summary>
    public void DrawResizingSlices(Sprite sprite, Rect rect, Color tint)
    {
        if (IsLookingAhead)
            return;
        var pixels = Vector2.Max(Vector2.Round(rect.Size * Density), Vector2.One);
        target.DrawSlices(cache, sprite, pixels, Density.Y, tint, Effect, BoxToPixels(pixels, rect));
    }

    /// <summary>Draws a picture that was rendered at <see cref="Density"/> with its top left at a local point.</summary>
    public void DrawRendered(Raster picture, Vector2 topLeft, float opacity)
    {
        if (!IsLookingAhead && picture.Image is not null)
            target.Blit(picture.Image, picture.Pixels, picture.Memory, new Matrix3x2(1 / Density.X, 0, 0, -1 / Density.Y, topLeft.X, topLeft.Y) * toPixels, opacity);
    }

    public void ClipToFill(Rect rect, float amount, FillDirection direction)
    {
        if (!IsLookingAhead)
            target.ClipToFill(rect, toPixels, amount, direction);
    }

    public void ClipOut(Rect world)
    {
        if (!IsLookingAhead)
            target.ClipOut(world);
    }

    /// <summary>From a y-down box of that size, stretched over a local rectangle, to pixels.</summary>
    private Matrix3x2 BoxToPixels(Vector2 size, Rect rect) => BoxToPixels(size, rect, toPixels);

    private static Matrix3x2 BoxToPixels(Vector2 size, Rect rect, in Matrix3x2 toPixels) =>
        new Matrix3x2(rect.Width / size.X, 0, 0, -rect.Height / size.Y, rect.Min.X, rect.Max.Y) * toPixels;

    private void DrawSwatch(Sprite sprite, in Matrix3x2 spriteToPixels, Color tint) =>
        target.Fill(sprite.Size, spriteToPixels, Effect.Apply(cache.ColorOf(sprite), tint), tint.A);
}

internal static class SkiaMatrix
{
    public static SKMatrix ToSkia(this in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
