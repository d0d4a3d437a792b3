namespace HardTimber;

/// <summary>
/// Fades a side column while a room's panel passes under it, and lets taps through to the panel: the columns hang at
/// the screen's edges, which is where the rooms keep their panels.
/// </summary>
public sealed class GivesWayToPanels : Component
{
    public const float FadedAlpha = 0.15f;
    private const float FadeSeconds = 0.2f;

    /// <summary>Whether a panel is under the column, as of the last frame.</summary>
    public bool IsGivingWay { get; private set; }

    protected override void OnUpdate()
    {
        IsGivingWay = RoomUI.Shown.Any(panel => Overlaps(panel.PanelRect));
        float target = IsGivingWay ? FadedAlpha : 1;
        float step = Time.Delta / FadeSeconds;
        Node.Alpha = Math.Clamp(target, Node.Alpha - step, Node.Alpha + step);
        Node.PointerMode = IsGivingWay ? PointerMode.Ignore : PointerMode.Normal;
    }

    private bool Overlaps(Rect panel) =>
        Node.Children.Where(child => child.IsActive).Any(child => !child.WorldRect.Intersect(panel).IsEmpty);
}
