namespace HardTimber;

/// <summary>The daily packages.</summary>
[UIPath("UI/Popup/PopupDailyPackage")]
public sealed partial class PopupDailyPackage : UIBase
{
    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
