namespace HardTimber;

/// <summary>
/// Marks something on the floor that nothing of the HUD may stand over: an officer, a room's trophy or badge, a piece of
/// the yard, the warden's speech box. A button over it would hide it, or be cut by it.
/// </summary>
public sealed class KeptClear : Component
{
    private static readonly List<KeptClear> shown = [];

    static KeptClear() => Statics.ClearOnStop(shown.Clear);

    /// <summary>The marks that are on screen now.</summary>
    public static IReadOnlyList<KeptClear> Shown => shown;

    public Rect Area => Node.WorldRect;

    protected override void OnEnable() => shown.Add(this);

    protected override void OnDisable() => shown.Remove(this);
}
