namespace HardTimber;

/// <summary>The offer to start the progress over for gems.</summary>
[UIPath("UI/Popup/PopupReset")]
public sealed partial class PopupReset : UIBase
{
    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
