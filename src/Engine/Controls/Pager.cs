namespace HardTimber.Engine;

/// <summary>Shows the active children of its content side by side, and snaps one of them to its middle.</summary>
public sealed class Pager(Node content, float pageWidth) : Component, IDragHandler, IWheelHandler
{
    private const float SnapSpeed = 12;

    /// <summary>The share of a page that a drag must cover to turn it.</summary>
    private const float TurningShare = 0.15f;

    private bool isDragging;

    /// <summary>Told the page's index when another one is selected.</summary>
    public event Action<int>? PageSelected;

    public Node Content { get; } = content;
    public int Selected { get; private set; }

    public int PageCount => Content.Children.Count(page => page.ActiveSelf);

    public void GoTo(int page, bool atOnce = false)
    {
        page = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        if (atOnce)
            Content.Position = new(-page * pageWidth, 0);
        if (page == Selected)
            return;
        Selected = page;
        PageSelected?.Invoke(page);
    }

    void IDragHandler.OnBeginDrag(Pointer pointer) => isDragging = true;

    void IDragHandler.OnDrag(Pointer pointer) => Content.Position += new Vector2(pointer.Delta.X, 0);

    void IDragHandler.OnEndDrag(Pointer pointer)
    {
        isDragging = false;
        float pages = -Content.Position.X / pageWidth - Selected;
        GoTo(Selected + MathF.Sign(pages) * (int)(MathF.Abs(pages) + 1 - TurningShare));
    }

    void IWheelHandler.OnWheel(float notches) => GoTo(Selected - MathF.Sign(notches));

    protected override void OnAttach() => Node.Clipped().With(Content.Stretched());

    protected override void OnLateUpdate()
    {
        for (int i = 0, page = 0; i < Content.Children.Count; i++)
        {
            if (Content.Children[i].ActiveSelf)
                Content.Children[i].Position = new(page++ * pageWidth, 0);
        }

        if (isDragging)
            return;
        float gap = -Selected * pageWidth - Content.Position.X;
        Content.Position += new Vector2(MathF.Abs(gap) < 0.5f ? gap : gap * MathF.Min(1, SnapSpeed * Time.UnscaledDelta), 0);
    }
}
