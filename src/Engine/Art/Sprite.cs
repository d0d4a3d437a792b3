using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace HardTimber.Engine;

/// <summary>The borders of a nine-slice sprite, in units.</summary>
public readonly record struct Slice(float Left, float Top, float Right, float Bottom);

/// <summary>A vector picture with a native size. Nothing is parsed or rendered until it is first drawn or read ahead.</summary>
public sealed class Sprite
{
    private static readonly Dictionary<(float Radius, float Outline), Sprite> Boxes = [];

    // Let go once the picture is packed or made, as a rig part's holds its whole file.
    private Action<SKCanvas>? paint;

    // Read ahead but not yet drawn, the picture is kept packed: read back, it costs a fraction of its parse and of the
    // memory of a picture kept whole.
    private SKData? packed;

    private volatile SKPicture? picture;
    private ExceptionDispatchInfo? failure;

    // Every frame of every rig is a sprite, most of them never drawn, so the lock is made only when it is first needed.
    private object? making;

    internal Sprite(string name, Vector2 size, Slice? slice, Action<SKCanvas> paint) =>
        (Name, Size, Slice, this.paint) = (name, size, slice, paint);

    /// <summary>Plain white, to be tinted.</summary>
    public static Sprite Solid { get; } = new("Solid", Vector2.One, null, canvas => canvas.DrawColor(SKColors.White));

    public string Name { get; }
    public Vector2 Size { get; }
    public Slice? Slice { get; }

    /// <summary>The share of the screen's pixels it is rendered with: a soft picture looks the same with fewer.</summary>
    internal float Detail { get; init; } = 1;

    /// <summary>A sprite this small is one flat colour, and is drawn as such at any size.</summary>
    internal bool IsSwatch => Size.X <= 8 && Size.Y <= 8 && Slice is null;

    /// <summary>Made on first use, once, on whichever thread asks first; a picture that cannot be made throws each time.</summary>
    internal SKPicture Picture => picture ?? Make();

    /// <summary>Draws the picture at its native size onto a canvas outside the scene; it throws when it cannot be made.</summary>
    public void DrawOnto(SKCanvas canvas) => canvas.DrawPicture(Picture);

    /// <summary>
    /// Parses the picture now, on the calling thread, so that its first draw has only to read it back; nothing when it
    /// is drawn already. A draw that comes meanwhile waits for it, as it would wait to parse the file itself.
    /// </summary>
    internal void ReadAhead()
    {
        lock (Making)
        {
            if (picture is not null || packed is not null || paint is null)
                return;
            using var recorded = Record(paint);
            (packed, paint) = (recorded.Serialize(), null);
        }
    }

    private object Making => LazyInitializer.EnsureInitialized(ref making);

    private SKPicture Make()
    {
        lock (Making)
        {
            failure?.Throw();
            if (picture is { } made)
                return made;
            try
            {
                return picture = Unpack();
            }
            catch (Exception fault)
            {
                failure = ExceptionDispatchInfo.Capture(fault);
                throw;
            }
            finally
            {
                (packed, paint) = (null, null);
            }
        }
    }

    private SKPicture Unpack()
    {
        if (packed is null)
            return Record(paint!);
        using (packed)
            return SKPicture.Deserialize(packed) ?? throw new InvalidDataException($"The picture of {Name} read ahead cannot be read back.");
    }

    private SKPicture Record(Action<SKCanvas> painting)
    {
        using var recorder = new SKPictureRecorder();
        // With a search tree the picture's bounds shrink to what was drawn, so empty margins cost nothing.
        painting(recorder.BeginRecording(SKRect.Create(Size.X, Size.Y), useRTree: true));
        return recorder.EndRecording();
    }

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
