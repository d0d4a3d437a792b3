namespace HardTimber;

/// <summary>One package offer.</summary>
[UIPath("UI/Popup/Package")]
public sealed partial class PopupPackage : UIBase
{
    public void Set(int idx)
    {
        // TODO: show the offer.
    }

    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
