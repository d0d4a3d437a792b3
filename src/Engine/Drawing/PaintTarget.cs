using SkiaSharp;

namespace HardTimber.Engine;

/// <summary>
/// Where a frame's pixels go: the screen, or the picture of a sheet drawn apart and then laid on the screen, posed and
/// faded. It keeps the clip, and copies pictures onto the canvas, in bands on several cores when they are large.
/// </summary>
internal sealed class PaintTarget(Bands bands)
{
    private const float HoleRadius = 22;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint paint = new();
    private readonly SKPaint sheetPaint = new();
    private readonly SKRoundRect hole = new();
    private SKCanvas screen = null!;
    private SKCanvas? screenSeen;
    private PixelsInMemory? screenPixels;
    private PixelsInMemory? canvasPixels;
    private SKCanvas canvas = null!;
    private Rect clip;

    // The clip in the canvas's pixels while it is that rectangle alone, for copies made by hand.
    private SKRectI? clipPixels;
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

    /// <summary>From world units to the screen's pixels.</summary>
    public Matrix3x2 ScreenView { get; private set; }

    /// <summary>From world units to the pixels being drawn on: the screen's, or a sheet's.</summary>
    public Matrix3x2 View { get; private set; }

    /// <summary>The opacity that all drawing is multiplied by: the graphic's own, inherited.</summary>
    public float Alpha { get; set; }

    public void Begin(SKCanvas target, Matrix3x2 worldToPixels)
    {
        clipPixels = null;
        (screen, ScreenView, canvas, View, clip, sheet) = (target, worldToPixels, target, worldToPixels, default, null);
        if (target != screenSeen)
            (screenSeen, screenPixels) = (target, PixelsInMemory.Of(target));
        canvasPixels = screenPixels;
        screenSaveCount = outerSaveCount = baseSaveCount = canvas.SaveCount;
    }

    public void End()
    {
        BeginSheet(null);
        canvas.RestoreToCount(outerSaveCount);
    }

    /// <summary>Makes ready for a graphic of that sheet, within that clip in world units.</summary>
    public void Enter(Sheet? next, Rect worldClip)
    {
        // A sheet draws with a view of its own.
        if (next != sheet)
            BeginSheet(next);
        if (worldClip != clip || hasOwnClip)
            ResetClip(worldClip);
    }

    public void ClipToFill(Rect rect, in Matrix3x2 toPixels, float amount, FillDirection direction)
    {
        (hasOwnClip, clipPixels) = (true, null);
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
        (hasOwnClip, clipPixels) = (true, null);
        hole.SetRect(ToSkia(world.Transform(View)), HoleRadius * View.M11, HoleRadius * View.M11);
        canvas.ClipRoundRect(hole, SKClipOperation.Difference, antialias: true);
    }

    /// <summary>Fills a rectangle of that size, put on the canvas through a matrix, with one colour.</summary>
    public void Fill(Vector2 size, in Matrix3x2 toPixels, Color color, float opacity)
    {
        SetPaint(color, opacity);
        canvas.SetMatrix(toPixels.ToSkia());
        canvas.DrawRect(0, 0, size.X, size.Y, paint);
        canvas.ResetMatrix();
    }

    /// <summary>Draws a nine-slice sprite from its slices, for a box that is changing size, through a matrix.</summary>
    public void DrawSlices(RasterCache cache, Sprite sprite, Vector2 pixels, float density, Color tint, ColorEffect effect, in Matrix3x2 toPixels)
    {
        SetPaint(Color.White, tint.A);
        canvas.SetMatrix(Snapped(toPixels).ToSkia());
        cache.DrawSlices(canvas, sprite, pixels, density, tint, effect, paint);
        canvas.ResetMatrix();
    }

    /// <param name="size">The image's size, which the caller knows: asking the image is a call into the native library.</param>
    /// <param name="memory">Where its pixels are, if they can be copied by hand.</param>
    public void Blit(SKImage image, SKSizeI size, PixelsInMemory? memory, in Matrix3x2 imageToPixels, float opacity)
    {
        SetPaint(Color.White, opacity);
        var m = Snapped(imageToPixels, size.Width, size.Height);
        var whole = new SKRect(0, 0, size.Width, size.Height);
        if (m is { M11: 1, M22: 1, M12: 0, M21: 0 })
        {
            if (bands.TryDraw(canvas, canvasPixels, image, whole, whole, SKMatrix.CreateTranslation(m.M31, m.M32), SKSamplingOptions.Default, paint))
                return;
            // Most pictures are copied whole and solid onto whole pixels, which is quicker done here than set up natively.
            if (memory is { } from && canvasPixels is { } onto && clipPixels is { } within && Color.ToByte(opacity * Alpha) == 255
                && m.M31 == MathF.Floor(m.M31) && m.M32 == MathF.Floor(m.M32) && Copy.Suits(from, onto))
            {
                Copy.SourceOver(from, onto, (int)m.M31, (int)m.M32, within);
                return;
            }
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
    public void BlitTurnedCoarse(SKImage image, SKSizeI size, in Matrix3x2 imageToPixels, float opacity)
    {
        float enlarge = float.Hypot(imageToPixels.M11, imageToPixels.M12);
        if (enlarge < 1.2f)
        {
            Blit(image, size, null, imageToPixels, opacity);
            return;
        }

        var turn = (imageToPixels with { M31 = 0, M32 = 0 }) * Matrix3x2.CreateScale(1 / enlarge);
        var whole = new SKRect(0, 0, size.Width, size.Height);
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

    private void SetPaint(Color color, float opacity) => paint.Color = color.WithAlpha(color.A * opacity * Alpha).ToSkia();

    private static SKRect ToSkia(Rect pixels) => new(pixels.Min.X, pixels.Min.Y, pixels.Max.X, pixels.Max.Y);

    // Rendered sizes are rounded to whole pixels, so "as good as unscaled" has some play in it.
    private static Matrix3x2 Snapped(in Matrix3x2 m, float width = 100, float height = 100) =>
        MathF.Abs(m.M12) + MathF.Abs(m.M21) < 1e-4f && MathF.Abs(m.M11 - 1) * width < 1.5f && MathF.Abs(m.M22 - 1) * height < 1.5f
            ? Matrix3x2.CreateTranslation(MathF.Floor(m.M31 + 0.49f), MathF.Floor(m.M32 + 0.49f))
            : m;

    private void BeginSheet(Sheet? next)
    {
        clipPixels = null;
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
        var area = next.Bounds.Transform(ScreenView).Intersect(reach);
        sheetArea = area.IsEmpty
            ? default
            : SKRectI.Ceiling(new SKRect(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y), outwards: true);

        canvas = Reserve(ref sheetPixels, ref sheetCanvas, sheetArea.Width, sheetArea.Height);
        canvasPixels = PixelsInMemory.Of(sheetPixels);
        outerSaveCount = canvas.Save();
        canvas.ClipRect(SKRect.Create(sheetArea.Width, sheetArea.Height));
        canvas.Clear();
        View = ScreenView * Matrix3x2.CreateTranslation(-sheetArea.Left, -sheetArea.Top);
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
        clipPixels = null;
        canvas.RestoreToCount(1);
        (canvas, View, outerSaveCount, canvasPixels) = (screen, ScreenView, screenSaveCount, screenPixels);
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
        Matrix3x2.Invert(ScreenView, out var toWorld);
        return Matrix3x2.CreateTranslation(corner) * toWorld * posed.Pose * ScreenView;
    }

    private void ResetClip(Rect world)
    {
        canvas.RestoreToCount(baseSaveCount);
        canvas.Save();
        canvas.ClipRect(ToSkia(world.Transform(View)));
        (clip, hasOwnClip) = (world, false);
        clipPixels = canvasPixels is null || !canvas.IsClipRect ? null : canvas.DeviceClipBounds;
    }
}
