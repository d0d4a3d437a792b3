namespace HardTimber.Engine;

/// <summary>An upright rectangle, y up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    /// <summary>Whether <paramref name="inner"/> lies wholly inside, edges included.</summary>
    public bool Contains(Rect inner) =>
        inner.Min.X >= Min.X && inner.Min.Y >= Min.Y && inner.Max.X <= Max.X && inner.Max.Y <= Max.Y;

    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    /// <summary>The smallest rectangle that holds both.</summary>
    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Grow(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The largest centred rectangle inside this one that has the proportions of <paramref name="shape"/>.</summary>
    public Rect Fit(Vector2 shape) => Around(Center, shape * MathF.Min(Width / shape.X, Height / shape.Y));

    /// <summary>The upright bounds of this rectangle after a transform.</summary>
    public Rect Transform(in Matrix3x2 m)
    {
        var half = Size / 2;
        var reach = new Vector2(
            MathF.Abs(m.M11 * half.X) + MathF.Abs(m.M21 * half.Y),
            MathF.Abs(m.M12 * half.X) + MathF.Abs(m.M22 * half.Y));
        return Around(Vector2.Transform(Center, m), reach * 2);
    }
}
