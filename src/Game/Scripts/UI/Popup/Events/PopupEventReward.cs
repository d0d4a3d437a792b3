namespace HardTimber;

/// <summary>Pays out the rewards of the season's ladder.</summary>
[UIPath("UI/Popup/PopupEventReward")]
public sealed partial class PopupEventReward : UIBase
{
    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
