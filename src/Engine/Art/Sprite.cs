using SkiaSharp;

namespace HardTimber.Engine;

/// <summary>The borders of a nine-slice sprite, in units.</summary>
public readonly record struct Slice(float Left, float Top, float Right, float Bottom);

/// <summary>A vector picture with a native size. Nothing is parsed or rendered until it is first drawn.</summary>
public sealed class Sprite
{
    private static readonly Dictionary<(float Radius, float Outline), Sprite> Boxes = [];

    private readonly Lazy<SKPicture> picture;

    internal Sprite(string name, Vector2 size, Slice? slice, Action<SKCanvas> paint)
    {
        (Name, Size, Slice) = (name, size, slice);
        picture = new(() =>
        {
            using var recorder = new SKPictureRecorder();
            // With a search tree the picture's bounds shrink to what was drawn, so empty margins cost nothing.
            paint(recorder.BeginRecording(SKRect.Create(size.X, size.Y), useRTree: true));
            return recorder.EndRecording();
        });
    }

    /// <summary>Plain white, to be tinted.</summary>
    public static Sprite Solid { get; } = new("Solid", Vector2.One, null, canvas => canvas.DrawColor(SKColors.White));

    public string Name { get; }
    public Vector2 Size { get; }
    public Slice? Slice { get; }

    /// <summary>The share of the screen's pixels it is rendered with: a soft picture looks the same with fewer.</summary>
    internal float Detail { get; init; } = 1;

    /// <summary>A sprite this small is one flat colour, and is drawn as such at any size.</summary>
    internal bool IsSwatch => Size.X <= 8 && Size.Y <= 8 && Slice is null;

    internal SKPicture Picture => picture.Value;

    /// <summary>A white nine-slice box with round corners and, if asked, an ink outline inside its edge.</summary>
    public static Sprite RoundedBox(float radius, float outline = 0)
    {
        if (Boxes.TryGetValue((radius, outline), out var box))
            return box;

        float border = MathF.Max(radius, outline);
        float side = border * 2 + 4;
        return Boxes[(radius, outline)] = new("RoundedBox", new(side), new(border, border, border, border), canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = Art.Ink.ToSkia() };
            if (outline > 0)
                canvas.DrawRoundRect(0, 0, side, side, radius, radius, paint);
            paint.Color = SKColors.White;
            float inner = MathF.Max(0, radius - outline);
            canvas.DrawRoundRect(outline, outline, side - 2 * outline, side - 2 * outline, inner, inner, paint);
        });
    }

    /// <summary>The same picture with a larger native size.</summary>
    public Sprite Enlarged(float factor) => new(Name, Size * factor, null, canvas =>
    {
        canvas.Scale(factor);
        Picture.Playback(canvas);
    })
    {
        Detail = Detail,
    };

    public override string ToString() => Name;
}
