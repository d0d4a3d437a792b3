using System.Runtime.Intrinsics;
using SkiaSharp;

namespace HardTimber.Engine;

/// <summary>
/// Lays a premultiplied picture onto premultiplied pixels, at whole pixels and at full opacity, with the very arithmetic of
/// the drawing library's own copy, bit for bit. Most of a frame is such copies, and the library spends as long setting each
/// one up as a small picture takes to copy, and copies four pixels at a time where a core can take eight.
/// </summary>
internal static class Copy
{
    private const uint RedBlue = 0x00FF00FF;

    /// <summary>Whether pictures of this format can be laid onto pixels of that one here.</summary>
    public static bool Suits(in PixelsInMemory picture, in PixelsInMemory pixels) =>
        picture.ColorType == pixels.ColorType && picture.ColorType is SKColorType.Bgra8888 or SKColorType.Rgba8888
        && picture.AlphaType == SKAlphaType.Premul && pixels.AlphaType == SKAlphaType.Premul;

    /// <summary>Lays the picture with its top left at (x, y) of the pixels, within the clip.</summary>
    public static unsafe void SourceOver(in PixelsInMemory picture, in PixelsInMemory pixels, int x, int y, SKRectI clip)
    {
        int left = Math.Max(Math.Max(x, clip.Left), 0), top = Math.Max(Math.Max(y, clip.Top), 0);
        int right = Math.Min(Math.Min(x + picture.Width, clip.Right), pixels.Width);
        int bottom = Math.Min(Math.Min(y + picture.Height, clip.Bottom), pixels.Height);
        for (int row = top; row < bottom; row++)
        {
            var from = (uint*)(picture.Address + (nint)(row - y) * picture.RowBytes) + (left - x);
            var onto = (uint*)(pixels.Address + (nint)row * pixels.RowBytes) + left;
            Row(from, onto, right - left);
        }
    }

    private static unsafe void Row(uint* from, uint* onto, int count)
    {
        int i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var redBlue = Vector256.Create(RedBlue);
            var full = Vector256.Create(256u);
            for (; i + 8 <= count; i += 8)
            {
                var source = Vector256.Load(from + i);
                var alpha = Vector256.ShiftRightLogical(source, 24);
                if (alpha == Vector256<uint>.Zero)
                    continue;
                if (alpha == Vector256.Create(255u))
                {
                    source.Store(onto + i);
                    continue;
                }
                var below = Vector256.Load(onto + i);
                var scale = full - alpha;
                var scales = (scale | Vector256.ShiftLeft(scale, 16)).AsUInt16();
                var rb = Vector256.ShiftRightLogical((below & redBlue).AsUInt16() * scales, 8).AsUInt32();
                var ag = (Vector256.ShiftRightLogical(below.AsUInt16(), 8) * scales).AsUInt32() & ~redBlue;
                (source + (rb | ag)).Store(onto + i);
            }
        }
        for (; i < count; i++)
        {
            uint source = from[i], alpha = source >> 24;
            if (alpha == 0)
                continue;
            if (alpha == 255)
            {
                onto[i] = source;
                continue;
            }
            uint below = onto[i], scale = 256 - alpha;
            uint rb = ((below & RedBlue) * scale >> 8) & RedBlue;
            uint ag = ((below >> 8) & RedBlue) * scale & ~RedBlue;
            onto[i] = source + (rb | ag);
        }
    }
}
