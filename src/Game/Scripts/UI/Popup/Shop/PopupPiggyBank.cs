namespace HardTimber;

/// <summary>The piggy bank.</summary>
[UIPath("UI/Popup/PopupPiggyBank")]
public sealed partial class PopupPiggyBank : UIBase
{
    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
