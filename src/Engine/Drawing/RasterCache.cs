using SkiaSharp;

namespace HardTimber.Engine;

/// <summary>A sprite in pixels. Only the drawn part is kept; it lies at <see cref="Offset"/> within the full size.</summary>
internal sealed class Raster(SKImage? image, Vector2 offset, Vector2 fullSize)
{
    public SKImage? Image { get; } = image;
    public Vector2 Offset { get; } = offset;
    public Vector2 FullSize { get; } = fullSize;
    public long Bytes { get; } = image is null ? 0 : 4L * image.Width * image.Height;
    public long LastUsed { get; set; }
}

/// <summary>Sprites rendered once for a size, a tint and an effect, and dropped when long unused.</summary>
internal sealed class RasterCache
{
    private const long Budget = 80 << 20;
    private const int FramesKeptUnused = 3600;
    private const float MostPixels = 6_000_000;

    private readonly Dictionary<Key, Raster> rasters = [];
    private readonly Dictionary<Sprite, Color> swatches = [];
    private long frame;
    private long bytes;
    private float viewScale;

    public static SKImage Render(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(Renderer.SurfaceInfo(width, height));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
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

    public Raster Get(Sprite sprite, Vector2 pixels, float density, bool mirrored, Color tint, ColorEffect effect)
    {
        (pixels, density) = (pixels * sprite.Detail, density * sprite.Detail);
        if (pixels.X * pixels.Y > MostPixels)
        {
            float shrink = MathF.Sqrt(MostPixels / (pixels.X * pixels.Y));
            (pixels, density) = (pixels * shrink, density * shrink);
        }

        // Rounding up keeps neighbours from showing a seam.
        var key = new Key(sprite, WholePixels(pixels.X), WholePixels(pixels.Y), sprite.Slice is null ? 0 : MathF.Round(density, 3),
            mirrored, tint.WithAlpha(1), effect);
        return Get(key);
    }

    public void DrawSlices(SKCanvas canvas, Sprite sprite, Vector2 pixels, float density, Color tint, ColorEffect effect, SKPaint? paint)
    {
        var slice = sprite.Slice!.Value;
        // A box lower than its borders gets smaller corners, not squashed ones.
        if (slice.Top + slice.Bottom > 0)
            density = MathF.Min(density, pixels.Y / (slice.Top + slice.Bottom));
        var (width, height) = (WholePixels(sprite.Size.X * density), WholePixels(sprite.Size.Y * density));
        var whole = Get(new Key(sprite, width, height, 0, false, tint.WithAlpha(1), effect));
        int left = Math.Min((int)(slice.Left * density), width - 1);
        int top = Math.Min((int)(slice.Top * density), height - 1);
        var centre = new SKRectI(left, top,
            Math.Max(left + 1, width - (int)(slice.Right * density)), Math.Max(top + 1, height - (int)(slice.Bottom * density)));
        canvas.DrawImageNinePatch(whole.Image, centre, SKRect.Create(pixels.X, pixels.Y), SKFilterMode.Linear, paint);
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

    private static Raster RenderPlain(Key key)
    {
        var fullSize = new Vector2(key.Width, key.Height);
        var toPixels = Matrix3x2.CreateScale(fullSize / key.Sprite.Size) * key.Mirror;
        var full = new SKRectI(0, 0, key.Width, key.Height);
        var drawn = key.Sprite.Slice is null
            ? SKRectI.Intersect(SKRectI.Ceiling(toPixels.ToSkia().MapRect(key.Sprite.Picture.CullRect), outwards: true), full)
            : full;
        if (drawn.Width <= 0 || drawn.Height <= 0)
            return new(null, default, fullSize);

        var offset = new Vector2(drawn.Left, drawn.Top);
        using var filter = key.Effect.ToFilter(key.Tint);
        using var recolour = filter is null ? null : new SKPaint { ColorFilter = filter };
        var image = Render(drawn.Width, drawn.Height, canvas =>
            canvas.DrawPicture(key.Sprite.Picture, (toPixels * Matrix3x2.CreateTranslation(-offset)).ToSkia(), recolour));
        return new(image, offset, fullSize);
    }

    private Raster RenderSliced(Key key)
    {
        var size = new Vector2(key.Width, key.Height);
        return new(Render(key.Width, key.Height, canvas =>
        {
            canvas.SetMatrix(key.Mirror.ToSkia());
            DrawSlices(canvas, key.Sprite, size, key.SliceDensity, key.Tint, key.Effect, null);
        }), default, size);
    }

    private Raster Get(Key key)
    {
        if (!rasters.TryGetValue(key, out var raster))
        {
            raster = rasters[key] = key.SliceDensity > 0 ? RenderSliced(key) : RenderPlain(key);
            bytes += raster.Bytes;
        }
        raster.LastUsed = frame;
        return raster;
    }

    private void DropUnusedFor(int frames)
    {
        foreach (var (key, raster) in rasters)
        {
            if (frame - raster.LastUsed < frames)
                continue;
            bytes -= raster.Bytes;
            raster.Image?.Dispose();
            rasters.Remove(key);
        }
    }

    private readonly record struct Key(
        Sprite Sprite, int Width, int Height, float SliceDensity, bool IsMirrored, Color Tint, ColorEffect Effect)
    {
        public Matrix3x2 Mirror => IsMirrored ? new(-1, 0, 0, 1, Width, 0) : Matrix3x2.Identity;
    }
}
