namespace HardTimber;

/// <summary>The season's passes.</summary>
[UIPath("UI/Popup/PopupEventPremiumPassInfo")]
public sealed partial class PopupEventPremiumPassInfo : UIBase
{
    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
