namespace HardTimber.Engine;

/// <summary>Something that places or sizes nodes once a frame, and only when asked to.</summary>
internal interface ILayoutClient
{
    bool IsQueued { get; set; }

    void Arrange();
}

/// <summary>Places a node's children in sibling order. Inactive, floating and stretched children are skipped.</summary>
public abstract class Layout : Component, ILayoutClient
{
    private static readonly Queue<ILayoutClient> Waiting = new();

    private readonly List<Node> members = [];

    static Layout() => Statics.ClearOnStop(Waiting.Clear);

    public float Spacing { get; set; }

    /// <summary>Room kept free at the left and right (x) and at the top and bottom (y).</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare, as one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>The node's width follows its children.</summary>
    public bool FitsWidth { get; set; }

    public bool FitsHeight { get; set; }

    bool ILayoutClient.IsQueued { get; set; }

    /// <summary>Brings every layout up to date now. A frame does it by itself before it ends.</summary>
    public static void Flush()
    {
        while (Waiting.TryDequeue(out var client))
        {
            client.IsQueued = false;
            client.Arrange();
        }
    }

    void ILayoutClient.Arrange()
    {
        members.Clear();
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { ActiveSelf: true, IsFloating: false } child && child.AnchorMin == child.AnchorMax)
                members.Add(child);
        }

        var needed = Measure(members);
        var outer = needed + 2 * Padding;
        if (FitsWidth || FitsHeight)
            Node.Size = new(FitsWidth ? outer.X : Node.Size.X, FitsHeight ? outer.Y : Node.Size.Y);
        var min = Node.Rect.Min + Padding + (Node.Size - outer) * Alignment;
        Place(members, new(min, min + needed));
    }

    internal static void Queue(ILayoutClient client)
    {
        if (!client.IsQueued)
            Waiting.Enqueue(client);
        client.IsQueued = true;
    }

    internal void Invalidate()
    {
        if (IsRunning)
            Queue(this);
    }

    protected override void OnAttach() => Node.Layout = this;

    protected override void OnEnable() => Invalidate();

    private protected static void PlaceIn(Node child, Rect cell, Vector2 alignment) =>
        child.LocalPosition = cell.Min + (cell.Size - child.Size) * alignment + child.Size * child.Pivot;

    private protected abstract Vector2 Measure(List<Node> children);

    private protected abstract void Place(List<Node> children, Rect area);
}
