namespace HardTimber;

/// <summary>The earnings of the time away.</summary>
[UIPath("UI/Popup/OfflineReward")]
public sealed partial class PopupOfflineReward : UIBase
{
    public void Set(int diffTime, bool isRoulette)
    {
        // TODO: credit and show the earnings.
    }

    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
