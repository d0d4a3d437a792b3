using SkiaSharp;

namespace HardTimber.Engine;

/// <summary>Pixels in memory that a canvas draws on: where they are, their format and the length of a row.</summary>
internal readonly record struct PixelsInMemory(IntPtr Address, int Width, int Height, SKColorType ColorType, SKAlphaType AlphaType, int RowBytes)
{
    public SKImageInfo Info => new(Width, Height, ColorType, AlphaType);

    public static PixelsInMemory? Of(SKBitmap? bitmap) => bitmap is null ? null : Of(bitmap.GetPixels(), bitmap.Info, bitmap.RowBytes);

    /// <summary>Null for a picture whose pixels cannot be seen, such as one held by the graphics card.</summary>
    public static PixelsInMemory? Of(SKImage image)
    {
        using var pixels = image.PeekPixels();
        return pixels is null ? null : Of(pixels.GetPixels(), pixels.Info, pixels.RowBytes);
    }

    /// <summary>Null for a canvas drawn by the graphics card, or one whose pixels cannot be seen.</summary>
    public static PixelsInMemory? Of(SKCanvas canvas)
    {
        using var pixels = canvas.Surface?.PeekPixels();
        return pixels is null ? null : Of(pixels.GetPixels(), pixels.Info, pixels.RowBytes);
    }

    private static PixelsInMemory? Of(IntPtr address, SKImageInfo info, int rowBytes) =>
        address == IntPtr.Zero || info.ColorSpace is not null ? null
            : new(address, info.Width, info.Height, info.ColorType, info.AlphaType, rowBytes);
}

/// <summary>
/// Draws a large picture onto pixels in memory in horizontal bands, each on a core of its own. Resampling in memory goes at
/// one core's pace, and a popup scaled as one, or soft light that spins, covers much of the screen in every frame.
/// Every band is drawn with the same matrix and sampling, so the pixels come out as from one draw, but for a shade here
/// and there along a turned picture's very edge.
/// </summary>
internal sealed class Bands
{
    /// <summary>Below this many pixels resampled upright, sharing the work out costs more than it saves.</summary>
    private const int FewestPixels = 50_000;
    private const int TargetsKept = 4;

    private readonly int count = Math.Clamp(Environment.ProcessorCount - 1, 1, 4);
    private readonly List<(PixelsInMemory Pixels, SKBitmap[] Views, SKCanvas[] Canvases)> targets = [];
    private readonly SemaphoreSlim[] start;
    private readonly ManualResetEventSlim finished = new();
    private int bandsLeft;
    private Exception? failure;

    // The picture being drawn, read by every band.
    private SKCanvas[] canvases = [];
    private SKImage image = null!;
    private SKRect source, destination;
    private SKMatrix matrix;
    private SKSamplingOptions sampling;
    private SKPaint? paint;
    private SKRectI reach;
    private Action<SKCanvas>? rendering;

    public Bands()
    {
        start = new SemaphoreSlim[count];
        for (int band = 1; band < count; band++)
        {
            start[band] = new SemaphoreSlim(0);
            int mine = band;
            new Thread(() => Work(mine)) { IsBackground = true, Name = $"Drawing band {mine}" }.Start();
        }
    }

    /// <summary>
    /// Draws the part of a picture in a source rectangle into a destination rectangle, through a matrix, onto the pixels that
    /// a canvas draws on and within its clip. False, having drawn nothing, when the picture is small, there is one core,
    /// or the clip is not a rectangle: then the caller draws it as usual.
    /// </summary>
    public bool TryDraw(SKCanvas canvas, PixelsInMemory? pixels, SKImage picture, SKRect from, SKRect to, in SKMatrix toCanvas,
        SKSamplingOptions filter, SKPaint? withPaint)
    {
        if (count == 1 || pixels is not { } target)
            return false;
        // What a pixel costs against one resampled upright: a plain copy about a fifth, a turned one about three times.
        int fifths = toCanvas is { ScaleX: 1, ScaleY: 1, SkewX: 0, SkewY: 0 } ? 1 : toCanvas is { SkewX: 0, SkewY: 0 } ? 5 : 15;
        // Most pictures are small whatever the clip: they are turned away by their area alone, before their reach is worked out
        // and before asking the canvas, which takes two calls into the native library.
        float area = to.Width * to.Height * MathF.Abs(toCanvas.ScaleX * toCanvas.ScaleY - toCanvas.SkewX * toCanvas.SkewY);
        if (area * fifths < FewestPixels * 5f || !IsWorthSharing(Covering(toCanvas, to), fifths) || !canvas.IsClipRect)
            return false;
        var covered = SKRectI.Ceiling(toCanvas.MapRect(to), outwards: true);
        covered.Intersect(canvas.DeviceClipBounds);
        if (!IsWorthSharing(covered, fifths))
            return false;

        (canvases, image, source, destination, matrix, sampling, paint, reach) =
            (CanvasesFor(target), picture, from, to, toCanvas, filter, withPaint, covered);
        DrawAll();
        return true;
    }

    private static bool IsWorthSharing(SKRectI covered, int fifths) =>
        !covered.IsEmpty && (long)covered.Width * covered.Height * fifths >= FewestPixels * 5L;

    /// <summary>
    /// The whole pixels that an upright or turned matrix takes a rectangle to, worked out here rather than natively, and a
    /// pixel more all round for the rounding, so that it never falls short of the native answer.
    /// </summary>
    private static SKRectI Covering(in SKMatrix m, SKRect rect)
    {
        float x1 = m.ScaleX * rect.Left + m.SkewX * rect.Top, x2 = m.ScaleX * rect.Right + m.SkewX * rect.Top;
        float x3 = m.ScaleX * rect.Left + m.SkewX * rect.Bottom, x4 = m.ScaleX * rect.Right + m.SkewX * rect.Bottom;
        float y1 = m.SkewY * rect.Left + m.ScaleY * rect.Top, y2 = m.SkewY * rect.Right + m.ScaleY * rect.Top;
        float y3 = m.SkewY * rect.Left + m.ScaleY * rect.Bottom, y4 = m.SkewY * rect.Right + m.ScaleY * rect.Bottom;
        var mapped = new SKRect(
            Math.Min(Math.Min(x1, x2), Math.Min(x3, x4)) + m.TransX, Math.Min(Math.Min(y1, y2), Math.Min(y3, y4)) + m.TransY,
            Math.Max(Math.Max(x1, x2), Math.Max(x3, x4)) + m.TransX, Math.Max(Math.Max(y1, y2), Math.Max(y3, y4)) + m.TransY);
        var covering = SKRectI.Ceiling(mapped, outwards: true);
        covering.Inflate(1, 1);
        return covering;
    }

    /// <summary>How many bands a picture is shared into, the main thread's among them.</summary>
    public int Count => count;

    /// <summary>Whether a new picture of that size is large enough to be rendered in bands.</summary>
    public static bool IsLarge(int width, int height) => (long)width * height >= FewestPixels;

    /// <summary>
    /// Renders a large new picture in bands, each band drawing all of it within its own rows. False, having drawn nothing,
    /// when the picture is small or there is one core. The drawing must only read what it shares with the other bands.
    /// </summary>
    public bool TryRender(SKBitmap picture, Action<SKCanvas> draw)
    {
        if (count == 1 || !IsLarge(picture.Width, picture.Height) || PixelsInMemory.Of(picture) is not { } pixels)
            return false;
        var made = MadeFor(pixels);
        try
        {
            (canvases, rendering, reach) = (made.Canvases, draw, new SKRectI(0, 0, picture.Width, picture.Height));
            DrawAll();
        }
        finally
        {
            rendering = null;
            Dispose(made);
        }
        return true;
    }

    private void DrawAll()
    {
        (bandsLeft, failure) = (count - 1, null);
        finished.Reset();
        for (int band = 1; band < count; band++)
            start[band].Release();
        try
        {
            DrawBand(0);
        }
        finally
        {
            // The other bands are still drawing with these fields.
            finished.Wait();
            (canvases, image, paint) = ([], null!, null);
        }
        if (failure is not null)
            throw new InvalidOperationException("A band of a picture could not be drawn.", failure);
    }

    private void Work(int band)
    {
        while (true)
        {
            start[band].Wait();
            try
            {
                DrawBand(band);
            }
            catch (Exception exception)
            {
                failure = exception;
            }
            if (Interlocked.Decrement(ref bandsLeft) == 0)
                finished.Set();
        }
    }

    private void DrawBand(int band)
    {
        int top = reach.Top + reach.Height * band / count, bottom = reach.Top + reach.Height * (band + 1) / count;
        if (bottom <= top)
            return;
        var canvas = canvases[band];
        canvas.Save();
        canvas.ClipRect(new SKRect(reach.Left, top, reach.Right, bottom));
        if (rendering is not null)
        {
            rendering(canvas);
        }
        else
        {
            canvas.SetMatrix(in matrix);
            canvas.DrawImage(image, source, destination, sampling, paint);
        }
        canvas.Restore();
    }

    /// <summary>A canvas for each band over the same pixels, kept while those pixels are drawn on.</summary>
    private SKCanvas[] CanvasesFor(PixelsInMemory pixels)
    {
        int index = IndexOf(pixels);
        if (index >= 0)
            return targets[index].Canvases;
        if (targets.Count == TargetsKept)
            DropAt(0);
        var (views, made) = MadeFor(pixels);
        targets.Add((pixels, views, made));
        return made;
    }

    private (SKBitmap[] Views, SKCanvas[] Canvases) MadeFor(PixelsInMemory pixels)
    {
        var (views, made) = (new SKBitmap[count], new SKCanvas[count]);
        for (int band = 0; band < count; band++)
        {
            views[band] = new SKBitmap();
            views[band].InstallPixels(pixels.Info, pixels.Address, pixels.RowBytes);
            made[band] = new SKCanvas(views[band]);
        }
        return (views, made);
    }

    private static void Dispose((SKBitmap[] Views, SKCanvas[] Canvases) made)
    {
        for (int band = 0; band < made.Views.Length; band++)
        {
            made.Canvases[band].Dispose();
            made.Views[band].Dispose();
        }
    }

    /// <summary>Forgets the canvases over pixels that are about to be freed.</summary>
    public void Forget(PixelsInMemory? pixels)
    {
        if (pixels is { } freed && IndexOf(freed) is >= 0 and var index)
            DropAt(index);
    }

    private int IndexOf(PixelsInMemory pixels)
    {
        for (int index = 0; index < targets.Count; index++)
        {
            if (targets[index].Pixels == pixels)
                return index;
        }
        return -1;
    }

    private void DropAt(int index)
    {
        Dispose((targets[index].Views, targets[index].Canvases));
        targets.RemoveAt(index);
    }
}
