namespace HardTimber.Engine;

/// <summary>The pointer and keys. The host reports what happens as it happens; the game reads it frame by frame.</summary>
public static class Input
{
    private static readonly Queue<(Vector2 Position, bool Down)> Presses = new();
    private static PointerRouter router = new();
    private static Vector2 reportedPosition;
    private static float reportedWheel;
    private static bool reportedBack;
    private static string reportedText = "";

    static Input() => Statics.ClearOnStop(() =>
    {
        Presses.Clear();
        router = new();
        (reportedWheel, reportedBack, reportedText, PointerHeld) = (0, false, "", false);
    });

    /// <summary>A screen point.</summary>
    public static Vector2 PointerPosition { get; private set; }

    public static bool PointerHeld { get; private set; }

    /// <summary>The pointer went down in this frame.</summary>
    public static bool PointerPressed { get; private set; }

    public static bool PointerReleased { get; private set; }
    public static bool BackPressed { get; private set; }

    /// <summary>What was typed since the last frame; '\b' is a backspace.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>The control under the last press; null after a press on empty space.</summary>
    public static Node? Selected => router.Selected.IsAlive() ? router.Selected : null;

    /// <summary>Whether the cursor should be a hand.</summary>
    public static bool IsOverControl => ControlAt(PointerPosition) is not null;

    public static void ReportMove(Vector2 screen) => reportedPosition = screen;

    public static void ReportButton(bool down) => Presses.Enqueue((reportedPosition, down));

    public static void ReportWheel(float notches) => reportedWheel += notches;

    public static void ReportBack() => reportedBack = true;

    public static void ReportTyped(char character) => reportedText += character;

    /// <summary>The topmost node that the pointer would stop at; null over empty space or a screen that is hiding.</summary>
    public static Node? HitTest(Vector2 screen) => PointerRouter.HitTest(screen);

    /// <summary>The node that a tap at that point would act on, if there is one and it is willing.</summary>
    public static Node? ControlAt(Vector2 screen) => Willing(HitTest(screen));

    /// <summary>Which of the points, tried in turn, is the first at which a tap would act on the control; -1 when none is.</summary>
    public static int FirstTapOn(Node control, ReadOnlySpan<Vector2> screens) =>
        PointerRouter.FirstHit(screens, hit => Willing(hit)?.IsInside(control) == true);

    private static Node? Willing(Node? hit) =>
        PointerRouter.Pressable(hit) is { } node && node.Get<Control>() is not { Interactable: false } ? node : null;

    internal static void Step()
    {
        // Every change since the last frame is taken now, in order, so that a click acts in the frame after it happens and
        // even the quickest one goes down before it comes up.
        (PointerPressed, PointerReleased, BackPressed, TypedText) = (false, false, reportedBack, reportedText);
        while (Presses.TryDequeue(out var press))
            Change(press.Position, press.Down);
        Change(reportedPosition, PointerHeld);

        if (reportedWheel != 0)
            PointerRouter.Turn(PointerPosition, reportedWheel);
        (reportedWheel, reportedBack, reportedText) = (0, false, "");
    }

    private static void Change(Vector2 position, bool down)
    {
        bool wasHeld = PointerHeld;
        (PointerPosition, PointerHeld) = (position, down);
        if (down && !wasHeld)
        {
            PointerPressed = true;
            router.Press(position);
        }
        else if (wasHeld)
        {
            router.Move(position);
        }
        if (wasHeld && !down)
        {
            PointerReleased = true;
            router.Release();
        }
    }
}
