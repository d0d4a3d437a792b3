namespace HardTimber;

/// <summary>The offer to start again with a bonus.</summary>
[UIPath("UI/Popup/PopupRebirth")]
public sealed partial class PopupRebirth : UIBase
{
    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
