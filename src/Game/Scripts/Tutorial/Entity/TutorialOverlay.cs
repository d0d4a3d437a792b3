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

    /// <summary>Puts the hand's fingertip against a corner of the spot, the hand beside it, and tells what it covers.</summary>
    public static Rect PointAt(Node hand, Rect spot, Vector2 nudge = default, IReadOnlyCollection<Rect>? words = null)
    {
        var (tip, turn) = TutorialLayout.PlaceHand(spot, Screen.Bounds, words);
        tip += nudge;
        hand.AnchorMin = hand.AnchorMax = Screen.FromWorld(tip) / Screen.Size;
        hand.Position = Vector2.Zero;
        hand.Scale = turn;
        return TutorialLayout.HandRect(tip, turn);
    }

    private static readonly ConditionalWeakTable<Node, StrongBox<Vector2>> speechHomes = [];

    /// <summary>Moves the speech box off the spot and the hand, or back to its usual place when it has neither.</summary>
    public static void PlaceSpeech(Node box, Rect? spot, Rect? hand = null)
    {
        var home = speechHomes.GetValue(box, node => new(node.Position)).Value;
        box.Position = home;
        var shift = TutorialLayout.SpeechShift(TutorialLayout.Reach(box), Screen.Bounds, spot, hand);
        if (shift != Vector2.Zero && box.Parent is { } parent)
            box.Position = home + parent.ToLocal(shift) - parent.ToLocal(Vector2.Zero);
    }

    /// <summary>Where the words on the screen are, but for the lesson's own.</summary>
    public static List<Rect> Words(Node lesson) =>
        Scene.Root.AllInChildren<Label>().Where(label => label.Node.IsActive && label.Text.Length > 0 && !label.Node.IsInside(lesson))
            .Select(label => label.Node.WorldRect).Where(rect => !rect.IsEmpty && TutorialLayout.Overlaps(rect, Screen.Bounds)).ToList();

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
