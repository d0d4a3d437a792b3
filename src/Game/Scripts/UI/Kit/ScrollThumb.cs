namespace HardTimber;

/// <summary>The slim mark at the edge of a list that shows how far it goes on: the right edge, or the bottom of a row.</summary>
public sealed class ScrollThumb(ScrollView view) : Image
{
    private const float Width = 8;
    private const float Inset = 6;

    protected override void OnCreate() => Sprite = Sprite.RoundedBox(Width / 2);

    protected override void OnLateUpdate()
    {
        bool across = view.IsHorizontal;
        float span = across ? view.Node.Size.X : view.Node.Size.Y;
        float track = span - 2 * Inset;
        float share = span / MathF.Max(across ? view.Content.Size.X : view.Content.Size.Y, span);
        float length = MathF.Max(40, track * share);
        Color = Palette.Muted.WithAlpha(share < 1 ? 0.6f : 0);
        if (across)
        {
            Node.Size = new(length, Width);
            Node.Position = new(Inset + (track - length) * view.NormalizedPosition, 2);
        }
        else
        {
            Node.Size = new(Width, length);
            Node.Position = new(-2, -Inset - (track - length) * (1 - view.NormalizedPosition));
        }
    }
}
