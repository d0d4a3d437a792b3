namespace HardTimber;

/// <summary>Settles a season that has ended.</summary>
[UIPath("UI/Popup/PopupEventEnd")]
public sealed partial class PopupEventEnd : UIBase
{
    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
