namespace HardTimber;

/// <summary>The season's ladder of rewards.</summary>
[UIPath("UI/Popup/PopupEventProgress")]
public sealed partial class PopupEventProgress : UIBase
{
    public void showLockOpen()
    {
        // TODO: fill the screen.
    }

    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
