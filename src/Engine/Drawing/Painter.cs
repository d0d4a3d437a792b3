using SkiaSharp;

namespace HardTimber.Engine;

/// <summary>
/// Puts graphics on a canvas. Whatever stands upright at a steady scale is copied from a picture rendered for exactly
/// that scale onto whole pixels, which is both the sharpest and by far the fastest way; the rest is resampled. A picture
/// that stays turned gets one rendered turned, made on another thread while the resampled one stands in.
/// </summary>
internal sealed class Painter
{
    public const int FramesToSettle = 2;
    private const float HoleRadius = 22;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Bands bands;
    private readonly RasterCache cache;
    private readonly SKPaint paint = new();
    private readonly SKPaint sheetPaint = new();
    private readonly SKRoundRect hole = new();
    private SKCanvas screen = null!;
    private SKCanvas? screenSeen;
    private PixelsInMemory? screenPixels;
    private PixelsInMemory? canvasPixels;
    private Matrix3x2 screenView;
    private SKCanvas canvas = null!;
    private Matrix3x2 view;
    private Matrix3x2 toPixels;
    private Rect clip;
    private float alpha;
    private bool isTurned;
    private bool isTurnSettled;
    private Sheet? sheet;
    private SKBitmap? sheetPixels;
    private SKCanvas? sheetCanvas;
    private SKRectI sheetArea;
    private SKBitmap? turnPixels;
    private SKCanvas? turnCanvas;
    private int screenSaveCount;
    private int outerSaveCount;
    private int baseSaveCount;
    private bool hasOwnClip;

    public Painter() => cache = new(bands = new());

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

    public void Begin(SKCanvas target, Matrix3x2 worldToPixels)
    {
        (screen, screenView, canvas, view, clip, sheet) = (target, worldToPixels, target, worldToPixels, default, null);
        if (target != screenSeen)
            (screenSeen, screenPixels) = (target, PixelsInMemory.Of(target));
        canvasPixels = screenPixels;
        screenSaveCount = outerSaveCount = baseSaveCount = canvas.SaveCount;
        cache.BeginFrame(view.M11);
    }

    public void End()
    {
        BeginSheet(null);
        canvas.RestoreToCount(outerSaveCount);
        cache.EndFrame();
        Label.EndFrame();
    }

    /// <summary>
    /// Looks at the frame before it is drawn, making the same decisions as drawing will, so that the pictures and texts it
    /// will ask for and that are not made yet are rendered side by side on other threads, rather than one after another as
    /// drawing comes to them. Large pictures drawn whole are left to be rendered in bands when they are reached.
    /// </summary>
    public void Foresee(DrawList list)
    {
        IsLookingAhead = true;
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var place = ref list[i];
            var graphic = place.Node.Graphic!;
            // A sheet's view differs from the screen's by a move alone, which leaves the scale as it is.
            if (!graphic.LooksAhead || !Place(place, graphic, screenView))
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
    }

    public void Draw(in PlacedNode place)
    {
        var graphic = place.Node.Graphic!;
        // A sheet draws with a view of its own.
        if (place.Sheet != sheet)
            BeginSheet(place.Sheet);
        if (!Place(place, graphic, view))
            return;
        if (place.Clip != clip || hasOwnClip)
            ResetClip(place.Clip);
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
        (toPixels, alpha, Effect) = (place.ToWorld * worldToPixels, place.Alpha, place.Effect);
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
        float passing = view.M11 * (scale.Y > view.M11 * 1.4f ? 2 : 1);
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
                Blit(turned.Image, Matrix3x2.CreateTranslation(turned.Offset) * unturn * spriteToPixels, tint.A);
            return;
        }

        bool mirrored = spriteToPixels.GetDeterminant() < 0;
        if (IsLookingAhead)
        {
            cache.Foresee(sprite, rect.Size * Density, Density.Y, mirrored, tint, Effect);
            return;
        }
        // Too faint to show: a popup's first frame, whose pictures the next one needs.
        bool isUnseen = tint.A * alpha < 0.5f / 255;
        var raster = cache.Get(sprite, rect.Size * Density, Density.Y, mirrored, tint, Effect, isUnseen);
        var rasterToSprite = Matrix3x2.CreateScale(sprite.Size / raster.FullSize);
        if (mirrored)
            rasterToSprite *= new Matrix3x2(-1, 0, 0, 1, sprite.Size.X, 0);
        if (raster.Image is null)
            return;
        var rasterToPixels = Matrix3x2.CreateTranslation(raster.Offset) * rasterToSprite * spriteToPixels;
        if (isTurned && sprite.Detail < 1)
            BlitTurnedCoarse(raster.Image, rasterToPixels, tint.A);
        else
            Blit(raster.Image, rasterToPixels, tint.A);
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
        SetPaint(Color.White, tint.A);
        canvas.SetMatrix(Snapped(BoxToPixels(pixels, rect)).ToSkia());
        cache.DrawSlices(canvas, sprite, pixels, Density.Y, tint, Effect, paint);
        canvas.ResetMatrix();
    }

    /// <summary>Draws a picture that was rendered at <see cref="Density"/> with its top left at a local point.</summary>
    public void DrawRendered(SKImage image, Vector2 topLeft, float opacity)
    {
        if (!IsLookingAhead)
            Blit(image, new Matrix3x2(1 / Density.X, 0, 0, -1 / Density.Y, topLeft.X, topLeft.Y) * toPixels, opacity);
    }

    public void ClipToFill(Rect rect, float amount, FillDirection direction)
    {
        if (IsLookingAhead)
            return;
        hasOwnClip = true;
        if (direction != FillDirection.Radial)
        {
            var share = direction == FillDirection.Horizontal ? new Vector2(amount, 1) : new Vector2(1, amount);
            canvas.ClipRect(ToSkia(new Rect(rect.Min, rect.Min + rect.Size * share).Transform(toPixels)));
            return;
        }

        var circle = ToSkia(rect.Grow(rect.Width + rect.Height).Transform(toPixels));
        using var builder = new SKPathBuilder();
        builder.MoveTo(circle.MidX, circle.MidY);
        builder.ArcTo(circle, -90, 360 * amount, false);
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge, antialias: true);
    }

    public void ClipOut(Rect world)
    {
        if (IsLookingAhead)
            return;
        hasOwnClip = true;
        hole.SetRect(ToSkia(world.Transform(view)), HoleRadius * view.M11, HoleRadius * view.M11);
        canvas.ClipRoundRect(hole, SKClipOperation.Difference, antialias: true);
    }

    private static SKRect ToSkia(Rect pixels) => new(pixels.Min.X, pixels.Min.Y, pixels.Max.X, pixels.Max.Y);

    // Rendered sizes are rounded to whole pixels, so "as good as unscaled" has some play in it.
    private static Matrix3x2 Snapped(in Matrix3x2 m, float width = 100, float height = 100) =>
        MathF.Abs(m.M12) + MathF.Abs(m.M21) < 1e-4f && MathF.Abs(m.M11 - 1) * width < 1.5f && MathF.Abs(m.M22 - 1) * height < 1.5f
            ? Matrix3x2.CreateTranslation(MathF.Floor(m.M31 + 0.49f), MathF.Floor(m.M32 + 0.49f))
            : m;

    /// <summary>From a y-down box of that size, stretched over a local rectangle, to pixels.</summary>
    private Matrix3x2 BoxToPixels(Vector2 size, Rect rect) => BoxToPixels(size, rect, toPixels);

    private static Matrix3x2 BoxToPixels(Vector2 size, Rect rect, in Matrix3x2 toPixels) =>
        new Matrix3x2(rect.Width / size.X, 0, 0, -rect.Height / size.Y, rect.Min.X, rect.Max.Y) * toPixels;

    private void Blit(SKImage image, in Matrix3x2 imageToPixels, float opacity)
    {
        SetPaint(Color.White, opacity);
        var m = Snapped(imageToPixels, image.Width, image.Height);
        var whole = SKRect.Create(image.Width, image.Height);
        if (m is { M11: 1, M22: 1, M12: 0 })
        {
            if (!bands.TryDraw(canvas, canvasPixels, image, whole, whole, SKMatrix.CreateTranslation(m.M31, m.M32), SKSamplingOptions.Default, paint))
                canvas.DrawImage(image, m.M31, m.M32, SKSamplingOptions.Default, paint);
            return;
        }
        var toCanvas = m.ToSkia();
        if (bands.TryDraw(canvas, canvasPixels, image, whole, whole, toCanvas, Smooth, paint))
            return;
        canvas.SetMatrix(in toCanvas);
        canvas.DrawImage(image, 0, 0, Smooth, paint);
        canvas.ResetMatrix();
    }

    /// <summary>
    /// Turns a picture coarser than the screen at its own resolution, and then enlarges it upright: far cheaper than doing
    /// both at once, and as such pictures are soft light, it looks the same.
    /// </summary>
    private void BlitTurnedCoarse(SKImage image, in Matrix3x2 imageToPixels, float opacity)
    {
        float enlarge = float.Hypot(imageToPixels.M11, imageToPixels.M12);
        if (enlarge < 1.2f)
        {
            Blit(image, imageToPixels, opacity);
            return;
        }

        var turn = (imageToPixels with { M31 = 0, M32 = 0 }) * Matrix3x2.CreateScale(1 / enlarge);
        var whole = SKRect.Create(image.Width, image.Height);
        var reach = SKRectI.Ceiling(turn.ToSkia().MapRect(whole), outwards: true);
        var apart = Reserve(ref turnPixels, ref turnCanvas, reach.Width, reach.Height);
        var area = SKRect.Create(reach.Width, reach.Height);
        apart.Save();
        apart.ClipRect(area);
        apart.Clear();
        var toApart = (turn * Matrix3x2.CreateTranslation(-reach.Left, -reach.Top)).ToSkia();
        if (!bands.TryDraw(apart, PixelsInMemory.Of(turnPixels), image, whole, whole, toApart, Smooth, null))
        {
            apart.SetMatrix(in toApart);
            apart.DrawImage(image, 0, 0, Smooth);
        }
        apart.Restore();

        SetPaint(Color.White, opacity);
        var upright = Matrix3x2.CreateTranslation(reach.Left, reach.Top) * Matrix3x2.CreateScale(enlarge)
            * Matrix3x2.CreateTranslation(imageToPixels.M31, imageToPixels.M32);
        CopyApart(turnPixels!, area, upright, paint);
    }

    private void DrawSwatch(Sprite sprite, in Matrix3x2 spriteToPixels, Color tint)
    {
        SetPaint(Effect.Apply(cache.ColorOf(sprite), tint), tint.A);
        canvas.SetMatrix(spriteToPixels.ToSkia());
        canvas.DrawRect(0, 0, sprite.Size.X, sprite.Size.Y, paint);
        canvas.ResetMatrix();
    }

    private void SetPaint(Color color, float opacity) => paint.Color = color.WithAlpha(color.A * opacity * alpha).ToSkia();

    private void BeginSheet(Sheet? next)
    {
        if (sheet is { IsPosed: true } posed)
            LayDown(posed);
        canvas.RestoreToCount(outerSaveCount);
        canvasPixels = screenPixels;
        if (next is { IsPosed: true })
        {
            PickUp(next);
        }
        else if (next is not null)
        {
            sheetPaint.Color = Color.White.WithAlpha(next.Alpha).ToSkia();
            canvas.SaveLayer(sheetPaint);
            // Drawn into the layer, which the pixels below know nothing of.
            canvasPixels = null;
        }
        (sheet, clip, baseSaveCount) = (next, default, canvas.SaveCount);
    }

    /// <summary>Turns the drawing to a clear picture that holds the sheet's bounds, as they stand before the pose.</summary>
    private void PickUp(Sheet next)
    {
        var posed = SheetToScreen(next, default);
        Matrix3x2.Invert(posed, out var unposed);
        var reach = new Rect(Vector2.Zero, new(screen.DeviceClipBounds.Right, screen.DeviceClipBounds.Bottom)).Transform(unposed);
        var area = next.Bounds.Transform(screenView).Intersect(reach);
        sheetArea = area.IsEmpty
            ? default
            : SKRectI.Ceiling(new SKRect(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y), outwards: true);

        canvas = Reserve(ref sheetPixels, ref sheetCanvas, sheetArea.Width, sheetArea.Height);
        canvasPixels = PixelsInMemory.Of(sheetPixels);
        outerSaveCount = canvas.Save();
        canvas.ClipRect(SKRect.Create(sheetArea.Width, sheetArea.Height));
        canvas.Clear();
        view = screenView * Matrix3x2.CreateTranslation(-sheetArea.Left, -sheetArea.Top);
    }

    /// <summary>A picture to draw on apart, made larger when it is too small for that many pixels.</summary>
    private SKCanvas Reserve(ref SKBitmap? pixels, ref SKCanvas? drawing, int width, int height)
    {
        if (pixels is null || pixels.Width < width || pixels.Height < height)
        {
            (width, height) = (Math.Max(1, Math.Max(width, pixels?.Width ?? 0)), Math.Max(1, Math.Max(height, pixels?.Height ?? 0)));
            bands.Forget(PixelsInMemory.Of(pixels));
            drawing?.Dispose();
            pixels?.Dispose();
            pixels = new SKBitmap(Renderer.SurfaceInfo(width, height));
            drawing = new SKCanvas(pixels);
        }
        return drawing!;
    }

    /// <summary>Puts the sheet's picture on the screen, posed and faded.</summary>
    private void LayDown(Sheet posed)
    {
        canvas.RestoreToCount(1);
        (canvas, view, outerSaveCount, canvasPixels) = (screen, screenView, screenSaveCount, screenPixels);
        if (sheetArea.Width <= 0 || sheetArea.Height <= 0)
            return;

        sheetPaint.Color = Color.White.WithAlpha(posed.Alpha).ToSkia();
        CopyApart(sheetPixels!, SKRect.Create(sheetArea.Width, sheetArea.Height),
            SheetToScreen(posed, new(sheetArea.Left, sheetArea.Top)), sheetPaint);
    }

    /// <summary>Lays the top left of a picture drawn apart onto the canvas, where a matrix takes its pixels.</summary>
    private void CopyApart(SKBitmap pixels, SKRect area, in Matrix3x2 toCanvas, SKPaint with)
    {
        using var pixmap = pixels.PeekPixels();
        using var picture = SKImage.FromPixels(pixmap);
        var matrix = toCanvas.ToSkia();
        if (bands.TryDraw(canvas, canvasPixels, picture, area, area, matrix, Smooth, with))
            return;
        canvas.SetMatrix(in matrix);
        canvas.DrawImage(picture, area, area, Smooth, with);
        canvas.ResetMatrix();
    }

    /// <summary>From the pixels of a sheet's picture, whose top left lies at that pixel of the screen unposed, to the screen's.</summary>
    private Matrix3x2 SheetToScreen(Sheet posed, Vector2 corner)
    {
        Matrix3x2.Invert(screenView, out var toWorld);
        return Matrix3x2.CreateTranslation(corner) * toWorld * posed.Pose * screenView;
    }

    private void ResetClip(Rect world)
    {
        canvas.RestoreToCount(baseSaveCount);
        canvas.Save();
        canvas.ClipRect(ToSkia(world.Transform(view)));
        (clip, hasOwnClip) = (world, false);
    }
}

internal static class SkiaMatrix
{
    public static SKMatrix ToSkia(this in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
