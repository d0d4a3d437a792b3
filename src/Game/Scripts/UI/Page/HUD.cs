namespace HardTimber;

/// <summary>The currency bar.</summary>
[UIPath("UI/Page/HUD", true)]
public sealed partial class HUD : UIBase
{
    public void SyncData()
    {
        // TODO: bind the counters.
    }

    // TODO: the counter of that currency.
    public Vector2 GetHUDWorldPos(int idx) => default;

    // TODO: the panel.
    protected override void Build() => uiType = UIBaseType.Page;
}
