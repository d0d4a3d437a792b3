using System.Diagnostics.CodeAnalysis;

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
