/*
 * Checks that Copy.SourceOver blends a picture onto another exactly as SkiaSharp does, byte for
 * byte. Both targets start as the same random pixels, and the offsets push the picture over the
 * clip's edges.
 */
using SkiaSharp;

namespace HardTimber.Tests;

public class CopyTests
{
    [Theory]
    [InlineData(37, 23, 5, 7)]
    [InlineData(64, 9, -6, 30)]
    [InlineData(3, 40, 60, -4)]
    public void A_copy_made_here_has_the_pixels_of_the_librarys_own(int width, int height, int x, int y)
    {
        // Seeding from the size gives each case the same pixels on every run.
        var random = new Random(width * 31 + height);
        using var picture = Premultiplied(width, height, random);
        using var ours = Premultiplied(64, 48, random);
        using var theirs = ours.Copy();
        var clip = new SKRectI(2, 3, 61, 44);

        Copy.SourceOver(PixelsInMemory.Of(picture)!.Value, PixelsInMemory.Of(ours)!.Value, x, y, clip);
        using (var canvas = new SKCanvas(theirs))
        using (var image = SKImage.FromBitmap(picture))
        {
            canvas.ClipRect(clip);
            canvas.DrawImage(image, x, y, SKSamplingOptions.Default, new SKPaint());
        }

        Assert.Equal(theirs.Bytes, ours.Bytes);
    }

    // Every alpha, clear and solid among them, over every kind of pixel below.
    private static SKBitmap Premultiplied(int width, int height, Random random)
    {
        var bitmap = new SKBitmap(Renderer.SurfaceInfo(width, height));
        var pixels = new uint[width * height];
        for (int i = 0; i < pixels.Length; i++)
        {
            uint alpha = (uint)(i % 5 == 0 ? 0 : i % 5 == 1 ? 255 : random.Next(256));
            // No channel may exceed alpha in premultiplied pixels, so alpha 0 forces all three to
            // 0.
            uint Channel() => (uint)random.Next((int)alpha + 1);
            pixels[i] = alpha << 24 | Channel() << 16 | Channel() << 8 | Channel();
        }
        // Marshal.Copy takes no uint array; the runtime allows the cast to int[] by way of object,
        // and the bits stay the same.
        System.Runtime.InteropServices.Marshal.Copy((int[])(object)pixels, 0, bitmap.GetPixels(), pixels.Length);
        return bitmap;
    }
}
