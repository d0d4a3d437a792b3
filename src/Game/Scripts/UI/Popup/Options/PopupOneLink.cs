namespace HardTimber;

/// <summary>The maker's other games.</summary>
[UIPath("UI/Popup/PopupOneLink")]
public sealed partial class PopupOneLink : UIBase
{
    public void Set()
    {
        // TODO: fill the screen.
    }

    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
