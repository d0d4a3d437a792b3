/*
 * Follows a single pointer from press to release, driven by Input. Press hit-tests the scene and
 * fixes which nodes and handlers will get the press, click and drag; Move and Release then work
 * from those, so events still reach them after the pointer has left. A drag begins only once the
 * pointer has moved far enough, and may take the press away from another node. Hit tests share one
 * static draw list, which must be rebuilt before it is searched.
 */
namespace HardTimber.Engine;

/// <summary>Turns one press, its moves and its release into presses, clicks and drags on the right components.</summary>
internal sealed class PointerRouter
{
    /// <summary>
    /// In screen units from the press point; exactly 12 is not yet a drag, while a move by (9, 9),
    /// about 12.7, is.
    /// </summary>
    private const float DragThreshold = 12;

    private static readonly DrawList Targets = new(forPointer: true);

    private Pointer pointer;
    private List<IPressHandler> pressed = [];
    private List<IDragHandler> dragged = [];
    private Node? clickNode;
    private Node? dragNode;
    private bool isDragging;

    /// <summary>
    /// Outlives the release and changes only at the next press.
    /// </summary>
    public Node? Selected { get; private set; }

    public static Node? HitTest(Vector2 screen)
    {
        Targets.Rebuild();
        return HitBuilt(screen);
    }

    /// <summary>Which of the points, tried in turn, first hits what that test asks for; -1 when none does.</summary>
    public static int FirstHit(ReadOnlySpan<Vector2> screens, Func<Node?, bool> isWanted)
    {
        // The scene is flattened once for them all: that, not the test itself, is what a hit test costs.
        Targets.Rebuild();
        for (int i = 0; i < screens.Length; i++)
        {
            if (isWanted(HitBuilt(screens[i])))
                return i;
        }
        return -1;
    }

    private static Node? HitBuilt(Vector2 screen)
    {
        var world = Screen.ToWorld(screen);
        // Runs backwards because later targets lie on top. A swallowing one ends the search with
        // null, so nothing beneath it is hit.
        for (int i = Targets.Count - 1; i >= 0; i--)
        {
            ref readonly var place = ref Targets[i];
            if (place.Clip.Contains(world) && Matrix3x2.Invert(place.ToWorld, out var toLocal)
                && place.Rect.Contains(Vector2.Transform(world, toLocal)))
                return place.IsSwallowing ? null : place.Node;
        }
        return null;
    }

    /// <summary>
    /// A press handler on any ancestor wins over a click handler nearer to the hit.
    /// </summary>
    public static Node? Pressable(Node? hit) => Nearest<IPressHandler>(hit) ?? Nearest<IClickHandler>(hit);

    public static void Turn(Vector2 screen, float notches)
    {
        var view = Nearest<IWheelHandler>(HitTest(screen));
        Log.Verbose($"Wheel {(notches > 0 ? "up" : "down")} on {view?.Path ?? "nothing"}");
        Send(HandlersOn<IWheelHandler>(view), handler => handler.OnWheel(notches));
    }

    public void Press(Vector2 screen)
    {
        pointer = new(screen, default, screen);
        var hit = HitTest(screen);
        Selected = Pressable(hit);
        Log.Verbose($"Press at {screen.X:0} {screen.Y:0} on {Selected?.Path ?? "nothing"}");
        (clickNode, dragNode, isDragging) = (Nearest<IClickHandler>(hit), Nearest<IDragHandler>(hit), false);
        pressed = HandlersOn<IPressHandler>(Selected);
        dragged = HandlersOn<IDragHandler>(dragNode);
        Send(pressed, handler => handler.OnPointerDown(pointer));
    }

    public void Move(Vector2 screen)
    {
        if (screen == pointer.Position)
            return;
        pointer = pointer with { Position = screen, Delta = screen - pointer.Position };
        if (!isDragging && dragNode is not null && Vector2.Distance(screen, pointer.PressPosition) > DragThreshold)
            BeginDrag();
        // The move that begins a drag also sends its first OnDrag. An inactive drag node gets
        // none, but the drag goes on.
        if (isDragging && dragNode!.IsActive)
            Send(dragged, handler => handler.OnDrag(pointer));
    }

    public void Release()
    {
        Send(pressed, handler => handler.OnPointerUp(pointer));
        // Tested after OnPointerUp, so a node which that handler hid gets no click.
        if (clickNode is not null && Nearest<IClickHandler>(HitTest(pointer.Position)) == clickNode)
            Send(HandlersOn<IClickHandler>(clickNode), handler => handler.OnClick(pointer));
        if (isDragging)
            Send(dragged, handler => handler.OnEndDrag(pointer));
        (pressed, dragged, clickNode, dragNode, isDragging) = ([], [], null, null, false);
    }

    private static Node? Nearest<T>(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            for (int i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is { IsRunning: true } and T)
                    return node;
            }
        }
        return null;
    }

    /// <summary>
    /// A copy of those running now; a null node gives an empty list.
    /// </summary>
    private static List<T> HandlersOn<T>(Node? node) => [.. node?.Components.Where(component => component.IsRunning).OfType<T>() ?? []];

    private static void Send<T>(List<T> handlers, Action<T> message)
    {
        foreach (var handler in handlers)
        {
            // Checked for each handler in turn, as an earlier one may have destroyed it.
            if (handler is Component { IsDestroyed: false })
                Guard.Run(message, handler);
        }
    }

    private void BeginDrag()
    {
        isDragging = true;
        // A node that is both pressed and dragged keeps its press, so it can still get the release
        // and a click after the drag.
        if (dragNode != Selected)
        {
            Send(pressed, handler => handler.OnPointerCancel(pointer));
            (pressed, clickNode) = ([], null);
        }
        Send(dragged, handler => handler.OnBeginDrag(pointer));
    }
}
