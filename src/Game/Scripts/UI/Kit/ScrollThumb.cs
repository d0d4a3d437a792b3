namespace HardTimber;

/// <summary>The slim mark at the edge of a list that shows how far it goes on.</summary>
public sealed class ScrollThumb(ScrollView view) : Image
{
    private const float Width = 8;
    private const float Inset = 6;

    protected override void OnCreate() => Sprite = Sprite.RoundedBox(Width / 2);

    protected override void OnLateUpdate()
    {
        float track = view.Node.Size.Y - 2 * Inset;
        float share = view.Node.Size.Y / MathF.Max(view.Content.Size.Y, view.Node.Size.Y);
        float length = MathF.Max(40, track * share);
        Color = Palette.Muted.WithAlpha(share < 1 ? 0.6f : 0);
        Node.Size = new(Width, length);
        Node.Position = new(-2, -Inset - (track - length) * (1 - view.NormalizedPosition));
    }
}
