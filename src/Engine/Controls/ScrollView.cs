namespace HardTimber.Engine;

/// <summary>
/// Scrolls its content, a child, along one axis by drag, inertia and wheel; its own node is the viewport. While it is
/// not enabled the content stays wherever code puts it.
/// </summary>
public sealed class ScrollView(Node content) : Component, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 130;
    private const float Friction = 4;
    private const float WheelEasing = 16;

    private float velocity;
    private float wheelTravel;
    private float draggedThisFrame;
    private float lastReported = float.NaN;
    private bool isDragging;

    /// <summary>Told the normalised position whenever it changes.</summary>
    public event Action<float>? Scrolled;

    public Node Content { get; } = content;
    public bool IsHorizontal { get; init; }

    /// <summary>0 shows the bottom (or left) end of the content, 1 the top (or right).</summary>
    public float NormalizedPosition
    {
        get => Slack > 0 ? Offset / Slack : 0;
        set
        {
            Layout.Flush();
            StopMovement();
            MoveBy(Offset - value * Slack);
        }
    }

    private Vector2 Axis => IsHorizontal ? Vector2.UnitX : Vector2.UnitY;

    private Rect ContentBounds => Content.Rect.Transform(Content.LocalMatrix(Node.Rect));

    /// <summary>How much longer the content is than the viewport.</summary>
    private float Slack => Vector2.Dot(ContentBounds.Size - Node.Size, Axis);

    /// <summary>How much of the content lies below (or left of) the viewport.</summary>
    private float Offset => Vector2.Dot(Node.Rect.Min - ContentBounds.Min, Axis);

    public void StopMovement() => (velocity, wheelTravel) = (0, 0);

    void IDragHandler.OnBeginDrag(Pointer pointer)
    {
        isDragging = true;
        StopMovement();
    }

    void IDragHandler.OnDrag(Pointer pointer) => draggedThisFrame += Vector2.Dot(pointer.Delta, Axis);

    void IDragHandler.OnEndDrag(Pointer pointer) => isDragging = false;

    void IWheelHandler.OnWheel(float notches) => wheelTravel += (IsHorizontal ? notches : -notches) * UnitsPerNotch;

    protected override void OnAttach() => Node.Clipped().With(Content);

    protected override void OnEnable()
    {
        draggedThisFrame = 0;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        float seconds = MathF.Max(Time.UnscaledDelta, 0.001f);
        float wheelStep = MathF.Abs(wheelTravel) < 1 ? wheelTravel : wheelTravel * MathF.Min(1, WheelEasing * seconds);
        wheelTravel -= wheelStep;
        if (isDragging)
            velocity = float.Lerp(velocity, draggedThisFrame / seconds, MathF.Min(1, 15 * seconds));
        else
            velocity = MathF.Abs(velocity) < 8 || Input.PointerPressed ? 0 : velocity * MathF.Exp(-Friction * seconds);

        MoveBy(draggedThisFrame + wheelStep + (isDragging ? 0 : velocity * seconds));
        draggedThisFrame = 0;
        if (NormalizedPosition != lastReported)
        {
            lastReported = NormalizedPosition;
            Scrolled?.Invoke(lastReported);
        }
    }

    private void MoveBy(float distance)
    {
        float offset = Offset;
        float slack = Slack;
        // Content that is too short rests against the top, or the left.
        float allowed = slack > 0 ? Math.Clamp(offset - distance, 0, slack) : IsHorizontal ? 0 : slack;
        if (MathF.Abs(offset - allowed) > 0.001f)
            Content.Position += Axis * (offset - allowed);
    }
}
