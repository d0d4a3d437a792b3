namespace HardTimber;

/// <summary>The way into the open season.</summary>
[UIPath("UI/Popup/PopupEventEnter")]
public sealed partial class PopupEventEnter : UIBase
{
    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
