using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace HardTimber;

/// <summary>Where the steps of a scenario find the overlay that they share, and how they put it on a target.</summary>
public static class TutorialOverlay
{
    /// <summary>A target that steps can use: a live node with a size.</summary>
    public static bool IsUsable([NotNullWhen(true)] Node? target) => target.IsAlive() && target.Size != Vector2.Zero;

    /// <summary>The viewport point of a target's centre, which overlay parts are anchored to.</summary>
    public static Vector2 ViewportPoint(Node target) => Screen.FromWorld(target.WorldRect.Center) / Screen.Size;

    public static void PlaceOn(Node overlay, Node target, Vector2 padding)
    {
        overlay.AnchorMin = overlay.AnchorMax = ViewportPoint(target);
        overlay.Position = padding;
    }

    /// <summary>Puts the hand's fingertip on the middle of the spot.</summary>
    public static void PointAt(Node hand, Rect spot, Vector2 nudge = default, TutorialLayout.Surroundings? around = null)
    {
        var (tip, turn) = TutorialLayout.PlaceHand(spot, Screen.Bounds, around);
        Aim(hand, tip + nudge, turn);
    }

    /// <summary>Puts the hand and the speech box about the spot together, where they hide least of what is around.</summary>
    public static void PointAndSpeak(Node hand, Node box, Rect spot, Rect? light, Vector2 nudge, TutorialLayout.Surroundings around)
    {
        var (tip, turn, shift) = TutorialLayout.PlaceHandAndSpeech(spot, Screen.Bounds, SpeechReach(box), around, light);
        Aim(hand, tip + nudge, turn);
        Shift(box, shift);
    }

    private static void Aim(Node hand, Vector2 tip, Vector2 turn)
    {
        hand.AnchorMin = hand.AnchorMax = Screen.FromWorld(tip) / Screen.Size;
        hand.Position = Vector2.Zero;
        hand.Scale = turn;
    }

    private static readonly ConditionalWeakTable<Node, StrongBox<Vector2>> speechHomes = [];

    /// <summary>Moves the speech box off the spot and the hand, or back to its usual place when it has neither.</summary>
    public static void PlaceSpeech(Node box, Rect? spot, Rect? hand = null) =>
        Shift(box, TutorialLayout.SpeechShift(SpeechReach(box), Screen.Bounds, spot, hand));

    /// <summary>What the box covers in its usual place.</summary>
    private static Rect SpeechReach(Node box)
    {
        box.Position = speechHomes.GetValue(box, node => new(node.Position)).Value;
        return TutorialLayout.Reach(box);
    }

    private static void Shift(Node box, Vector2 shift)
    {
        var home = speechHomes.GetValue(box, node => new(node.Position)).Value;
        box.Position = home + (box.Parent is { } parent ? parent.ToLocal(shift) - parent.ToLocal(Vector2.Zero) : shift);
    }

    /// <summary>
    /// Where the words and the controls are on the screen that holds the target: a popup's own, or the floor's. What
    /// lies under the popup is shaded and can be covered.
    /// </summary>
    public static TutorialLayout.Surroundings Around(Node lesson, Node target)
    {
        var holder = target;
        while (holder.Parent is { } parent && parent != GameRoot.Instance.Node && holder.Get<UIBase>() is null)
            holder = parent;
        var shown = holder.Descendants().Where(node => node.IsActive && !node.IsInside(lesson)).ToList();
        return new(
            OnScreen(shown.SelectMany(node => node.Components.OfType<Label>()).Where(label => label.Text.Length > 0).Select(label => label.Node)),
            OnScreen(shown.Where(node => node.Components.OfType<Control>().Any())));

        static List<Rect> OnScreen(IEnumerable<Node> nodes) =>
            nodes.Select(node => node.WorldRect).Where(rect => !rect.IsEmpty && rect.Overlaps(Screen.Bounds)).ToList();
    }

    /// <summary>The world rectangle of a shown spotlight, or none.</summary>
    public static Rect? SpotOf(Node? highlight) => highlight is { IsActive: true } ? highlight.WorldRect : null;

    /// <summary>The highlight sits on the target, grown by the padding. A scaled view shrinks the target with it.</summary>
    public static void Highlight(Node highlight, Node target, Vector2 position, Vector2 paddingSize)
    {
        PlaceOn(highlight, target, position);
        highlight.Size = target.WorldRect.Size + paddingSize;
        highlight.SetActive(true);
    }

    /// <summary>Whether the pointer, at its release, lies on the rectangle.</summary>
    public static bool IsUnderPointer(Node? area) => area.IsAlive() && area.IsActive && area.ContainsScreenPoint(Input.PointerPosition);

    public static TutorialRegister? Register(TutorialIdent id) => GameRoot.Instance.TutorialSystem.GetRegister(id);

    /// <summary>A step that cannot find what it acts on must not hold the game: it says so and lets the scenario go on.</summary>
    public static void Missing(TutorialEntity step, string what)
    {
        Log.Error($"Tutorial step {step.Node.Path} finds no {what}; it is skipped.");
        step.Done();
    }
}
