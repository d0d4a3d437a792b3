namespace HardTimber;

/// <summary>The right column of offers.</summary>
[UIPath("UI/Page/HUDRight", true)]
public sealed partial class HUDRight : UIBase
{
    public void Init()
    {
        // TODO: list the offers.
    }

    public void RefreshBtn()
    {
        // TODO: follow the stage.
    }

    // TODO: the panel.
    protected override void Build() => uiType = UIBaseType.Page;
}
