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
    public static Node? ControlAt(Vector2 screen) =>
        PointerRouter.Pressable(HitTest(screen)) is { } node && node.Get<Control>() is not { Interactable: false } ? node : null;

    internal static void Step()
    {
        // One change of the button a frame, so that even the quickest click is seen going down and coming up.
        bool wasHeld = PointerHeld;
        (PointerPosition, PointerHeld) = Presses.TryDequeue(out var press) ? press : (reportedPosition, wasHeld);
        (PointerPressed, PointerReleased) = (PointerHeld && !wasHeld, wasHeld && !PointerHeld);
        (BackPressed, TypedText) = (reportedBack, reportedText);

        if (PointerPressed)
            router.Press(PointerPosition);
        else if (wasHeld)
            router.Move(PointerPosition);
        if (PointerReleased)
            router.Release();
        if (reportedWheel != 0)
            PointerRouter.Turn(PointerPosition, reportedWheel);
        (reportedWheel, reportedBack, reportedText) = (0, false, "");
    }
}
