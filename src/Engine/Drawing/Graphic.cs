namespace HardTimber.Engine;

/// <summary>Something drawn in a node's rectangle. A node has at most one.</summary>
public abstract class Graphic : Component
{
    /// <summary>The tint of a picture or the colour of a text, with its opacity.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The scale it was last drawn at, and for how many frames that has held.</summary>
    internal (Vector2 Scale, int Frames) Drawn { get; set; }

    /// <summary>The way it was last turned on the screen, and for how many frames that has held.</summary>
    internal (Matrix3x2 Turn, int Frames) Turned { get; set; }

    protected override void OnAttach()
    {
        if (Node.Graphic is not null)
            throw new InvalidOperationException($"\"{Node.Path}\" already has a graphic.");
        Node.Graphic = this;
    }

    /// <summary>
    /// Drawn while the painter looks ahead, too (see <see cref="Painter.IsLookingAhead"/>): when it may ask for a picture
    /// that is not made yet. A graphic drawn as it was the frame before asks for none, and is passed over.
    /// </summary>
    internal virtual bool LooksAhead(Rect rect) => false;

    /// <summary>New to the screen, or its scale has not held for long enough to have its own pictures.</summary>
    private protected bool IsSettling => Drawn.Frames < Painter.FramesToSettle;

    internal abstract void Draw(Painter painter, Rect rect);

    /// <summary>How far beyond its rectangle it may draw, for skipping what is off screen.</summary>
    internal virtual Rect Reach(Rect rect) => rect;
}
