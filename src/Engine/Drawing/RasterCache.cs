using System.Runtime.CompilerServices;
using SkiaSharp;

namespace HardTimber.Engine;

/// <summary>A sprite or a text in pixels. Only the drawn part is kept; it lies at <see cref="Offset"/> within the full size.</summary>
internal sealed class Raster(SKImage? image, Vector2 offset, Vector2 fullSize)
{
    public SKImage? Image { get; } = image;

    /// <summary>The image's own size, kept, as asking the image takes a call into the native library each time.</summary>
    public SKSizeI Pixels { get; } = image is null ? default : new(image.Width, image.Height);

    /// <summary>Where the image's pixels are, for copying them by hand.</summary>
    public PixelsInMemory? Memory { get; } = image is null ? null : PixelsInMemory.Of(image);
    public Vector2 Offset { get; } = offset;
    public Vector2 FullSize { get; } = fullSize;
    public long Bytes => 4L * Pixels.Width * Pixels.Height;
    public long LastUsed { get; set; }

    /// <summary>For a picture rendered turned: from the sprite's own units to its pixels, with no move.</summary>
    public Matrix3x2 Turn { get; init; }
}

/// <summary>Sprites rendered once for a size, a tint and an effect, and dropped when long unused.</summary>
/// <param name="bands">Shares out a picture that a frame has to wait for; what renders on other threads does without.</param>
internal sealed class RasterCache(Bands? bands = null)
{
    private const long Budget = 80 << 20;
    private const int FramesKeptUnused = 3600;
    private const float MostPixels = 6_000_000;

    private readonly Dictionary<Key, Raster> rasters = [];
    private readonly RenderQueue<Key, Raster> rendering = new(key => key.Sprite.Name);

    // How many renders on other threads still read each kept picture: it is not freed before they are taken.
    private readonly Dictionary<Key, int> readers = [];
    private readonly Dictionary<Sprite, Color> swatches = [];

    // Large pictures foreseen this frame, which are rendered in bands one after another unless there are several.
    private readonly List<Key> foreseenLarge = [];
    private long frame;
    private long bytes;
    private float viewScale;

    public static SKImage Render(int width, int height, Action<SKCanvas> draw, Bands? bands = null)
    {
        using var bitmap = new SKBitmap(Renderer.SurfaceInfo(width, height));
        bitmap.Erase(SKColors.Transparent);
        if (bands?.TryRender(bitmap, draw) != true)
        {
            using var canvas = new SKCanvas(bitmap);
            draw(canvas);
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    public void BeginFrame(float scale)
    {
        frame++;
        if (scale != viewScale)
            DropUnusedFor(0);
        else if (frame % 120 == 0)
            DropUnusedFor(bytes > Budget ? 120 : FramesKeptUnused);
        viewScale = scale;
    }

    /// <param name="isUnseen">Nothing is to be drawn now, so a new picture is rendered on another thread for a later frame.</param>
    public Raster Get(Sprite sprite, Vector2 pixels, float density, bool mirrored, Color tint, ColorEffect effect, bool isUnseen = false)
    {
        var key = KeyOf(sprite, pixels, density, mirrored, tint, effect);
        if (!isUnseen || rendering.Contains(key) || rasters.ContainsKey(key))
            return Get(key);
        RenderAhead(key, isForLater: false);
        return new(null, default, new(key.Width, key.Height));
    }

    /// <summary>
    /// Starts rendering, on another thread, a picture that a coming frame will likely ask for: the next frame of an
    /// animation. No frame waits for it unless it is asked for before it is done.
    /// </summary>
    public void Prepare(Sprite sprite, Vector2 pixels, float density, bool mirrored, Color tint, ColorEffect effect)
    {
        // A sliced picture is made from a whole one, which would have to be waited for; animation frames are never sliced.
        if (sprite.Slice is not null)
            return;
        RenderAhead(KeyOf(sprite, pixels, density, mirrored, tint, effect), isForLater: true);
    }

    /// <summary>
    /// Starts rendering, on another thread, a picture that this frame will ask for, unless it is there or a large one drawn
    /// whole: that is rendered in bands when it is asked for, which is sooner, unless the frame has as many large ones as
    /// there are bands (see <see cref="EndForesight"/>). A large sliced one is quickly drawn from its small whole picture,
    /// and most of its cost is the fresh memory, which is as well met on another thread.
    /// </summary>
    public void Foresee(Sprite sprite, Vector2 pixels, float density, bool mirrored, Color tint, ColorEffect effect)
    {
        var key = KeyOf(sprite, pixels, density, mirrored, tint, effect);
        if (bands is null || key.SliceDensity > 0 || !Bands.IsLarge(key.Width, key.Height))
            RenderAhead(key, isForLater: false);
        else if (!rasters.ContainsKey(key) && !rendering.Contains(key) && !foreseenLarge.Contains(key))
            foreseenLarge.Add(key);
    }

    /// <summary>
    /// After the look at a frame: a frame with as many new large pictures as there are bands, such as a new screen's first,
    /// has them rendered side by side, each on a thread of its own, rather than in bands one after another.
    /// </summary>
    public void EndForesight()
    {
        if (bands is not null && foreseenLarge.Count >= bands.Count)
        {
            foreach (var key in foreseenLarge)
                RenderAhead(key, isForLater: false);
        }
        foreseenLarge.Clear();
    }

    /// <summary>
    /// The sprite rendered with all of a turned drawing's scale and turn, so that it only has to be moved onto the screen;
    /// null when there is none yet, or it would be too large. A settled turn has it made on another thread.
    /// </summary>
    public Raster? GetTurned(Sprite sprite, in Matrix3x2 spriteToPixels, Color tint, ColorEffect effect, bool isSettled)
    {
        if (sprite.Slice is not null)
            return null;
        // Rounded, so that the hair's breadth by which a still picture's turn wavers finds the same picture.
        var turn = (spriteToPixels with { M31 = 0, M32 = 0 }) * Matrix3x2.CreateScale(sprite.Detail);
        turn = new(Rounded(turn.M11), Rounded(turn.M12), Rounded(turn.M21), Rounded(turn.M22), 0, 0);
        var key = new Key(sprite, 0, 0, 0, false, tint.WithAlpha(1), effect, turn);
        if (rasters.TryGetValue(key, out var raster))
        {
            raster.LastUsed = frame;
            return raster;
        }
        var area = sprite.Picture.CullRect;
        if (isSettled && MathF.Abs(turn.GetDeterminant()) * area.Width * area.Height <= MostPixels)
            RenderAhead(key, isForLater: true);
        return null;
    }

    private static float Rounded(float value) => MathF.Round(value, 4);

    private static Key KeyOf(Sprite sprite, Vector2 pixels, float density, bool mirrored, Color tint, ColorEffect effect)
    {
        (pixels, density) = (pixels * sprite.Detail, density * sprite.Detail);
        if (pixels.X * pixels.Y > MostPixels)
        {
            float shrink = MathF.Sqrt(MostPixels / (pixels.X * pixels.Y));
            (pixels, density) = (pixels * shrink, density * shrink);
        }

        // Rounding up keeps neighbours from showing a seam.
        return new Key(sprite, WholePixels(pixels.X), WholePixels(pixels.Y), sprite.Slice is null ? 0 : MathF.Round(density, 3),
            mirrored, tint.WithAlpha(1), effect);
    }

    /// <summary>Starts rendering a picture on another thread, unless it is there or on its way.</summary>
    private void RenderAhead(Key key, bool isForLater)
    {
        if (!rasters.ContainsKey(key) && !rendering.IsStarted(key, isForLater))
            rendering.Start(key, isForLater, RenderLater(key));
    }

    // Apart, so that the closures are made only when they are needed.
    private Task<Raster> RenderLater(Key key)
    {
        if (key.SliceDensity == 0)
            return Task.Run(() => RenderPlain(key));

        // A sliced picture is cut from a whole one, and both can be made on another thread.
        var wholeKey = WholeKeyOf(key);
        readers[wholeKey] = readers.GetValueOrDefault(wholeKey) + 1;
        RenderAhead(wholeKey, isForLater: false);
        var whole = rasters.TryGetValue(wholeKey, out var made) ? Task.FromResult(made)
            : rendering.TryGetTask(wholeKey, out var making) ? making : throw new InvalidOperationException("No whole picture.");
        return whole.ContinueWith(task => RenderSliced(key, task.Result), TaskScheduler.Default);
    }

    /// <summary>Keeps every picture rendered for this frame, and those for later that are done.</summary>
    public void EndFrame()
    {
        if (rendering.Count > 0)
            rendering.EndFrame(Keep);
    }

    /// <summary>How many pictures are still being rendered on other threads.</summary>
    internal int Rendering => rendering.Count;

    internal Task Rendered => rendering.Done;

    public void DrawSlices(SKCanvas canvas, Sprite sprite, Vector2 pixels, float density, Color tint, ColorEffect effect, SKPaint? paint)
    {
        (var wholeKey, density) = WholeOf(sprite, pixels, density, tint, effect);
        DrawSlices(canvas, Get(wholeKey), sprite.Slice!.Value, pixels, density, paint);
    }

    private static void DrawSlices(SKCanvas canvas, Raster whole, Slice slice, Vector2 pixels, float density, SKPaint? paint)
    {
        var (width, height) = ((int)whole.FullSize.X, (int)whole.FullSize.Y);
        int left = Math.Min((int)(slice.Left * density), width - 1);
        int top = Math.Min((int)(slice.Top * density), height - 1);
        var centre = new SKRectI(left, top,
            Math.Max(left + 1, width - (int)(slice.Right * density)), Math.Max(top + 1, height - (int)(slice.Bottom * density)));
        canvas.DrawImageNinePatch(whole.Image, centre, SKRect.Create(pixels.X, pixels.Y), SKFilterMode.Linear, paint);
    }

    /// <summary>The whole picture that a sliced one of that size is cut from, and the density it is drawn with.</summary>
    private static (Key Key, float Density) WholeOf(Sprite sprite, Vector2 pixels, float density, Color tint, ColorEffect effect)
    {
        var slice = sprite.Slice!.Value;
        // A box lower than its borders gets smaller corners, not squashed ones.
        if (slice.Top + slice.Bottom > 0)
            density = MathF.Min(density, pixels.Y / (slice.Top + slice.Bottom));
        var (width, height) = (WholePixels(sprite.Size.X * density), WholePixels(sprite.Size.Y * density));
        return (new Key(sprite, width, height, 0, false, tint.WithAlpha(1), effect), density);
    }

    public Color ColorOf(Sprite swatch) => swatches.TryGetValue(swatch, out var color) ? color : swatches[swatch] = Sample(swatch);

    private static Color Sample(Sprite swatch)
    {
        using var bitmap = new SKBitmap(Renderer.SurfaceInfo(1, 1));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawPicture(swatch.Picture, -MathF.Floor(swatch.Size.X / 2), -MathF.Floor(swatch.Size.Y / 2));
        var pixel = (SKColorF)bitmap.GetPixel(0, 0);
        return new(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    private static int WholePixels(float length) => Math.Max(1, (int)MathF.Ceiling(length - 0.02f));

    private static Raster RenderPlain(Key key, Bands? bands = null)
    {
        var fullSize = new Vector2(key.Width, key.Height);
        bool isTurned = key.Turn != default;
        var toPixels = isTurned ? key.Turn : Matrix3x2.CreateScale(fullSize / key.Sprite.Size) * key.Mirror;
        var full = new SKRectI(0, 0, key.Width, key.Height);
        var reach = SKRectI.Ceiling(toPixels.ToSkia().MapRect(key.Sprite.Picture.CullRect), outwards: true);
        var drawn = isTurned ? reach : key.Sprite.Slice is null ? SKRectI.Intersect(reach, full) : full;
        if (drawn.Width <= 0 || drawn.Height <= 0)
            return new(null, default, fullSize);

        var offset = new Vector2(drawn.Left, drawn.Top);
        using var filter = key.Effect.ToFilter(key.Tint);
        using var recolour = filter is null ? null : new SKPaint { ColorFilter = filter };
        var image = Render(drawn.Width, drawn.Height, canvas =>
            canvas.DrawPicture(key.Sprite.Picture, (toPixels * Matrix3x2.CreateTranslation(-offset)).ToSkia(), recolour), bands);
        return new(image, offset, fullSize) { Turn = key.Turn };
    }

    private Raster RenderSliced(Key key) => RenderSliced(key, Get(WholeKeyOf(key)), bands);

    private static Key WholeKeyOf(Key sliced) =>
        WholeOf(sliced.Sprite, new(sliced.Width, sliced.Height), sliced.SliceDensity, sliced.Tint, sliced.Effect).Key;

    private static Raster RenderSliced(Key key, Raster whole, Bands? bands = null)
    {
        var size = new Vector2(key.Width, key.Height);
        float density = WholeOf(key.Sprite, size, key.SliceDensity, key.Tint, key.Effect).Density;
        return new(Render(key.Width, key.Height, canvas =>
        {
            canvas.SetMatrix(key.Mirror.ToSkia());
            DrawSlices(canvas, whole, key.Sprite.Slice!.Value, size, density, null);
        }, bands), default, size);
    }

    private Raster Get(Key key)
    {
        MainThread.Check();
        // A picture that is kept is never rendering too, and most are kept: a key is slow to hash.
        if (!rasters.TryGetValue(key, out var raster) && rendering.Contains(key))
            Keep(key, rendering.TryTake(key, out var made) ? made : null);
        if (raster is null && !rasters.TryGetValue(key, out raster))
        {
            Painter.CountRenderWhileDrawing();
            raster = rasters[key] = key.SliceDensity > 0 ? RenderSliced(key) : RenderPlain(key, bands);
            bytes += raster.Bytes;
        }
        raster.LastUsed = frame;
        return raster;
    }

    /// <summary>Keeps a picture rendered on another thread; one that failed is kept empty, so that it is not tried again.</summary>
    private void Keep(Key key, Raster? made)
    {
        var raster = made ?? new(null, default, new(key.Width, key.Height));
        rasters[key] = raster;
        if (key.SliceDensity > 0 && WholeKeyOf(key) is var whole && readers.Remove(whole, out int left) && left > 1)
            readers[whole] = left - 1;
        bytes += raster.Bytes;
        raster.LastUsed = frame;
    }

    private void DropUnusedFor(int frames)
    {
        foreach (var (key, raster) in rasters)
        {
            if (frame - raster.LastUsed < frames || readers.ContainsKey(key))
                continue;
            bytes -= raster.Bytes;
            raster.Image?.Dispose();
            rasters.Remove(key);
        }
    }

    private readonly record struct Key(
        Sprite Sprite, int Width, int Height, float SliceDensity, bool IsMirrored, Color Tint, ColorEffect Effect, Matrix3x2 Turn = default)
    {
        public Matrix3x2 Mirror => IsMirrored ? new(-1, 0, 0, 1, Width, 0) : Matrix3x2.Identity;

        // Every picture drawn is looked up by its key each frame: compared field by field, not through the comparers a
        // record would ask for each of them.
        public bool Equals(Key other) =>
            ReferenceEquals(Sprite, other.Sprite) && Width == other.Width && Height == other.Height && IsMirrored == other.IsMirrored
            && SliceDensity.Equals(other.SliceDensity) && Tint.Equals(other.Tint) && Effect.Equals(other.Effect) && Turn.Equals(other.Turn);

        public override int GetHashCode() =>
            HashCode.Combine(RuntimeHelpers.GetHashCode(Sprite), Width, Height * 2 + (IsMirrored ? 1 : 0), Tint.GetHashCode(), Turn.M11, Turn.M12);
    }
}
