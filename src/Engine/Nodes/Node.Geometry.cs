namespace HardTimber.Engine;

public sealed partial class Node
{
    /// <summary>Corners of the anchor box as fractions of the parent. When they differ the node stretches with it.</summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Center;
    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    /// <summary>The point, as fractions of the node, that it is placed by, scales from and turns about.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>The anchored position: the pivot's offset from its anchor.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The size beyond that of the anchor box; for a node that does not stretch, its size.</summary>
    public Vector2 SizeDelta
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.Layout?.Invalidate();
            NotifyResized();
        }
    }

    public Vector2 Size
    {
        get => AnchorBoxSize + SizeDelta;
        set => SizeDelta = value - AnchorBoxSize;
    }

    /// <summary>The node's rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect => RectOfSize(Size);

    /// <summary>The pivot's place in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint(ParentRect) + Position;
        set => Position = value - AnchorPoint(ParentRect);
    }

    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The upright bounds of the node in the world.</summary>
    public Rect WorldRect => Rect.Transform(LocalToWorld);

    public Matrix3x2 LocalToWorld => LocalMatrix(ParentRect) * (Parent?.LocalToWorld ?? Matrix3x2.Identity);

    internal Layout? Layout { get; set; }

    private Rect ParentRect => Parent?.Rect ?? default;

    private Vector2 AnchorBoxSize => AnchorMin == AnchorMax || Parent is null ? default : Parent.Size * (AnchorMax - AnchorMin);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A world point in this node's space; the origin while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public bool ContainsScreenPoint(Vector2 screen) => Rect.Contains(ToLocal(Screen.ToWorld(screen)));

    internal Rect RectIn(in Rect parent) => RectOfSize(parent.Size * (AnchorMax - AnchorMin) + SizeDelta);

    internal Matrix3x2 LocalMatrix(in Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation = AnchorPoint(parent) + Position;
        return matrix;
    }

    private Rect RectOfSize(Vector2 size) => new(-size * Pivot, size * (Vector2.One - Pivot));

    private Vector2 AnchorPoint(in Rect parent) => parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    private void PlaceAt(Matrix3x2 world)
    {
        if (!Matrix3x2.Invert(Parent?.LocalToWorld ?? Matrix3x2.Identity, out var toParent))
            return;
        var local = world * toParent;
        LocalPosition = local.Translation;
        // A mirror always ends up in x, where the game looks for it.
        float mirror = local.GetDeterminant() < 0 ? -1 : 1;
        Scale = new(float.Hypot(local.M11, local.M12) * mirror, float.Hypot(local.M21, local.M22));
        Rotation = float.RadiansToDegrees(MathF.Atan2(local.M12 * mirror, local.M11 * mirror));
    }

    private void NotifyResized()
    {
        Layout?.Invalidate();
        foreach (var child in children)
        {
            if (child.AnchorMin != child.AnchorMax)
                child.NotifyResized();
        }
    }
}

/// <summary>The nine usual anchors and pivots.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}
