/*
 * Recolours with one matrix built from a tint and this effect, either run on a single colour or
 * handed to Skia as a filter. DrawList first folds the effects of nested nodes into one.
 */
using SkiaSharp;

namespace HardTimber.Engine;

/// <summary>A hue shift in degrees, with factors for saturation and brightness.</summary>
public readonly record struct ColorEffect(float Hue = 0, float Saturation = 1, float Brightness = 1)
{
    public static readonly ColorEffect None = new(Hue: 0);
    public static readonly ColorEffect Grey = new(Saturation: 0);

    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);

    internal ColorEffect Then(ColorEffect other) => new(Hue + other.Hue, Saturation * other.Saturation, Brightness * other.Brightness);

    internal Color Apply(Color color, Color tint)
    {
        var rgb = Vector3.Transform(new Vector3(color.R, color.G, color.B), Matrix(tint));
        return new(rgb.X, rgb.Y, rgb.Z, color.A);
    }

    /// <summary>A filter that tints and then applies this effect; null when it would change nothing.</summary>
    internal SKColorFilter? ToFilter(Color tint)
    {
        // The tint's alpha is left out of the test because the matrix never uses it.
        if (this == None && tint.WithAlpha(1) == Color.White)
            return null;
        var m = Matrix(tint);
        // Skia multiplies column vectors, so the matrix goes in transposed, its translation in the
        // fifth column.
        return SKColorFilter.CreateColorMatrix(
        [
            m.M11, m.M21, m.M31, 0, m.M41,
            m.M12, m.M22, m.M32, 0, m.M42,
            m.M13, m.M23, m.M33, 0, m.M43,
            0, 0, 0, 1, 0,
        ]);
    }

    private Matrix4x4 Matrix(Color tint)
    {
        var ink = new Vector3(Art.Ink.R, Art.Ink.G, Art.Ink.B);
        // Scaling about the ink keeps ink as it is and takes white to ink + (1 - ink) * (tint -
        // ink) / (1 - ink) = tint.
        var tinting = Matrix4x4.CreateScale((new Vector3(tint.R, tint.G, tint.B) - ink) / (Vector3.One - ink), ink);
        if (this == None)
            return tinting;

        var (r, g, b) = (Luminance.X, Luminance.Y, Luminance.Z);
        var toGrey = new Matrix4x4(r, r, r, 0, g, g, g, 0, b, b, b, 0, 0, 0, 0, 1);
        // Row vectors apply the leftmost matrix first, so tinting precedes brightness. Turning
        // about the grey axis leaves greys alone.
        return tinting
            * Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(Vector3.One), float.DegreesToRadians(Hue))
            * Matrix4x4.Lerp(toGrey, Matrix4x4.Identity, Saturation)
            * Matrix4x4.CreateScale(Brightness);
    }
}
