namespace HardTimber;

/// <summary>The column of offers on the left.</summary>
[UIPath("UI/Page/HUDLeft", hud: true)]
public sealed partial class HUDLeft : UIBase
{
    public void Init()
    {
        // TODO: list the offers.
    }

    protected override void Build()
    {
        // TODO: the template.
    }
}
