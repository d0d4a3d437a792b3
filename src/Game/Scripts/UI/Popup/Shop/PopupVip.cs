namespace HardTimber;

/// <summary>The offer of VIP.</summary>
[UIPath("UI/Popup/PopupVip")]
public sealed partial class PopupVip : UIBase
{
    protected override void Build() => this.AsDialog(null); // TODO: the screen.
}
