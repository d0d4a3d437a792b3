namespace HardTimber;

/// <summary>The boost and its tokens.</summary>
[UIPath("UI/Popup/PopupBoostToken")]
public sealed partial class PopupBoostToken : UIBase
{
    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
