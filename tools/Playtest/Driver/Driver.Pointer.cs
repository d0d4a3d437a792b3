namespace HardTimber.Playtest;

public sealed partial class Driver
{
    /// <summary>How long a player waits for a control to come within reach.</summary>
    private const double PatienceSeconds = 4;

    // Where on a control to try, the middle first, since neighbours may cover some of it.
    private static readonly Vector2[] Spots = [new(0.5f, 0.5f), new(0.5f, 0.8f), new(0.5f, 0.2f), new(0.2f, 0.5f), new(0.8f, 0.5f)];

    /// <summary>
    /// Taps the control of that name, waiting for it and scrolling to it as a player would. "A/B" is a B somewhere below
    /// an A. It goes through the real hit test, so a covered or disabled control cannot be tapped.
    /// </summary>
    public void Tap(string name) => TapAt(Reach(() => FindAll(name), name));

    public void Tap(Node control) => TapAt(Reach(() => [control], control.Path));

    /// <summary>Whether such a control could be tapped right now, without waiting or scrolling.</summary>
    public bool CanTap(string name) => FindAll(name).Any(CanTap);

    public bool CanTap(Node control) => SpotOn(control) is not null;

    /// <summary>Taps the middle of a node, whatever lies over it.</summary>
    public void TapOver(Node node) => TapAt(Screen.FromWorld(node.WorldRect.Center));

    public void TapAt(Vector2 screen) => HoldAt(screen, 0);

    public void Hold(string name, double seconds) => HoldAt(Reach(() => FindAll(name), name), seconds);

    public void Hold(Node control, double seconds) => HoldAt(Reach(() => [control], control.Path), seconds);

    /// <summary>Presses on the first screen point, moves through the others and lets go.</summary>
    public void Drag(params Vector2[] points)
    {
        const int framesPerLeg = 6;
        SetButton(points[0], down: true);
        for (int step = 1; step <= (points.Length - 1) * framesPerLeg; step++)
        {
            var (leg, along) = Math.DivRem(step - 1, framesPerLeg);
            Input.ReportMove(Vector2.Lerp(points[leg], points[leg + 1], (along + 1f) / framesPerLeg));
            Frame();
        }
        SetButton(points[^1], down: false);
    }

    public void Wheel(Vector2 screen, float notches)
    {
        Input.ReportMove(screen);
        Input.ReportWheel(notches);
        Frame();
    }

    public void Back()
    {
        Input.ReportBack();
        Frame();
    }

    /// <summary>A screen point at which a tap would reach the control, if there is one.</summary>
    public static Vector2? SpotOn(Node control)
    {
        if (!control.IsActive)
            return null;
        var rect = control.WorldRect.Intersect(Screen.Bounds);
        if (rect.IsEmpty)
            return null;
        Span<Vector2> screens = stackalloc Vector2[Spots.Length];
        for (int i = 0; i < Spots.Length; i++)
            screens[i] = Screen.FromWorld(rect.Min + rect.Size * Spots[i]);
        return Input.FirstTapOn(control, screens) is >= 0 and var first ? screens[first] : null;
    }

    private void HoldAt(Vector2 screen, double seconds)
    {
        SetButton(screen, down: true);
        Wait(seconds);
        SetButton(screen, down: false);
    }

    private void SetButton(Vector2 screen, bool down)
    {
        Input.ReportMove(screen);
        Input.ReportButton(down);
        Frame();
    }

    private Vector2 Reach(Func<IEnumerable<Node>> candidates, string what)
    {
        Vector2? last = null;
        for (double waited = 0; waited < PatienceSeconds; waited += FrameSeconds)
        {
            // It must have come to rest, or it slides from under the pointer between press and release.
            var spot = candidates().Select(SpotOn).FirstOrDefault(found => found is not null);
            if (spot is { } now && last is { } before && Vector2.Distance(now, before) < 6)
                return now;
            last = spot;
            if (spot is null && candidates().FirstOrDefault() is { IsActive: true } hidden)
                ScrollToward(hidden);
            Frame();
        }
        throw new PlaytestException($"Cannot tap \"{what}\".\nOn screen:\n{Tree()}");
    }

    private static void ScrollToward(Node node)
    {
        if (node.Parent?.GetInParents<ScrollView>() is not { IsRunning: true } scroll)
            return;
        var middle = scroll.Node.WorldRect.Intersect(Screen.Bounds).Center;
        if (Input.HitTest(Screen.FromWorld(middle))?.IsInside(scroll.Node) != true)
            return;
        var gap = node.WorldRect.Center - middle;
        Input.ReportMove(Screen.FromWorld(middle));
        Input.ReportWheel(Math.Clamp((scroll.IsHorizontal ? -gap.X : gap.Y) / 500, -1, 1));
    }
}
