namespace HardTimber;

/// <summary>
/// Fades each button of a side column or shortcut row while a room's panel passes under it, and lets taps through to the
/// panel: they hang at the screen's edges, which is where the rooms keep their panels.
/// </summary>
public sealed class GivesWayToPanels : Component
{
    public const float FadedAlpha = 0.2f;
    private const float FadeSeconds = 0.2f;

    /// <summary>Whether a panel lies under this button of the column.</summary>
    public static bool IsCovering(Node button)
    {
        if (!button.IsActive)
            return false;
        // Runs every frame: a plain loop, so that it makes no garbage.
        var panels = RoomUI.Shown;
        var place = button.WorldRect;
        for (int i = 0; i < panels.Count; i++)
        {
            if (!place.Intersect(panels[i].PanelRect).IsEmpty)
                return true;
        }
        return false;
    }

    protected override void OnUpdate()
    {
        float step = Time.Delta / FadeSeconds;
        var buttons = Node.Children;
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            bool covering = IsCovering(button);
            float target = covering ? FadedAlpha : 1;
            button.Alpha = Math.Clamp(target, button.Alpha - step, button.Alpha + step);
            button.PointerMode = covering ? PointerMode.Ignore : PointerMode.Normal;
        }
    }
}
