namespace HardTimber.Engine;

public enum ImageMode
{
    /// <summary>As large as fits with its own proportions. A nine-slice sprite always fills the node.</summary>
    Fit,
    Stretch,
    Tile,
}

/// <summary>The way a partly filled image grows: to the right, upward, or clockwise from the top.</summary>
public enum FillDirection
{
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>Draws a sprite; nothing when it has none.</summary>
public class Image : Graphic
{
    private Vector2 lastSize;
    private (Sprite? Sprite, Vector2 Size) drawn;

    public Sprite? Sprite { get; set; }

    /// <summary>The sprite it will likely show next, as the next frame of an animation, which is rendered ahead.</summary>
    public Sprite? Next { get; set; }
    public ImageMode Mode { get; set; }
    public float FillAmount { get; set; } = 1;
    public FillDirection FillDirection { get; set; }

    /// <summary>An inverted mask: while this node is active, its rounded rectangle is left undrawn.</summary>
    public Node? Hole { get; set; }

    public void SetNativeSize()
    {
        if (Sprite is not null)
            Node.Size = Sprite.Size;
    }

    internal override void Draw(Painter painter, Rect rect)
    {
        if (!painter.IsLookingAhead)
            drawn = (Sprite, rect.Size);
        if (Sprite is null || FillAmount <= 0 || rect.IsEmpty)
            return;
        if (Next is { } next && next != Sprite && Mode == ImageMode.Fit)
            painter.PrepareSprite(next, rect.Fit(next.Size), Color);
        if (Mode == ImageMode.Fit && Sprite is { Slice: null, IsSwatch: false })
            rect = rect.Fit(Sprite.Size);

        if (FillAmount < 1)
            painter.ClipToFill(rect, FillAmount, FillDirection);
        if (Hole is { IsActive: true })
            painter.ClipOut(Hole.WorldRect);

        if (Mode == ImageMode.Tile)
            DrawTiles(painter, rect, Sprite);
        else if (IsResizing(Sprite, rect))
            painter.DrawResizingSlices(Sprite, rect, Color);
        else
            painter.DrawSprite(Sprite, rect, Color);
        if (!painter.IsLookingAhead)
            lastSize = rect.Size;
    }

    internal override bool LooksAhead(Rect rect) => IsSettling || drawn != (Sprite, rect.Size);

    // A box that is changing size is drawn from its slices; one new to the screen is taken as settled.
    private bool IsResizing(Sprite sprite, Rect rect) => sprite.Slice is not null && rect.Size != lastSize && lastSize != default;

    private void DrawTiles(Painter painter, Rect rect, Sprite sprite)
    {
        painter.ClipToFill(rect, 1, FillDirection.Horizontal);
        for (float y = rect.Min.Y; y < rect.Max.Y; y += sprite.Size.Y)
        {
            for (float x = rect.Min.X; x < rect.Max.X; x += sprite.Size.X)
                painter.DrawSprite(sprite, new(new(x, y), new Vector2(x, y) + sprite.Size), Color);
        }
    }
}
