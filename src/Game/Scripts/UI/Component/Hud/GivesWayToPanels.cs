namespace HardTimber;

/// <summary>
/// Hides each button of a side column or shortcut row whole while a room's panel, or anything else kept clear, passes
/// under it, and brings it back once it has passed: they hang at the screen's edges, which is where the rooms keep
/// their panels and officers, and a see-through button over a panel's figures reads as neither.
/// </summary>
public sealed class GivesWayToPanels : Component
{
    private const float ReturnSeconds = 0.2f;

    /// <summary>Whether a panel or a kept-clear mark lies under anything this button draws, captions and plates included.</summary>
    public static bool IsCovering(Node button)
    {
        if (!button.IsActive)
            return false;
        // Runs every frame: plain loops, so that it makes no garbage.
        var panels = RoomUI.Shown;
        for (int i = 0; i < panels.Count; i++)
        {
            if (Overlaps(button, panels[i].PanelRect))
                return true;
        }
        var marks = KeptClear.Shown;
        for (int i = 0; i < marks.Count; i++)
        {
            if (Overlaps(button, marks[i].Area))
                return true;
        }
        return false;
    }

    // A caption or a plate may hang outside its button's own box.
    private static bool Overlaps(Node node, Rect panel)
    {
        if (!node.IsActive)
            return false;
        if (node.Get<Graphic>() is not null && node.WorldRect.Overlaps(panel))
            return true;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (Overlaps(children[i], panel))
                return true;
        }
        return false;
    }

    protected override void OnUpdate()
    {
        float step = Time.Delta / ReturnSeconds;
        var buttons = Node.Children;
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            bool covering = IsCovering(button);
            // Gone at once, so that it is never half seen over the figures; back gently, over nothing.
            button.Alpha = covering ? 0 : MathF.Min(1, button.Alpha + step);
            button.PointerMode = covering ? PointerMode.Ignore : PointerMode.Normal;
        }
    }
}
