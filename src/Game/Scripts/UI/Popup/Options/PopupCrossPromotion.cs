namespace HardTimber;

/// <summary>Presents a sibling game.</summary>
[UIPath("UI/Popup/PopupCrossPromotion")]
public sealed partial class PopupCrossPromotion : UIBase
{
    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
