namespace HardTimber;

/// <summary>The points tower.</summary>
[UIPath("UI/Popup/PopupIAPTower")]
public sealed partial class PopupIAPTower : UIBase
{
    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
