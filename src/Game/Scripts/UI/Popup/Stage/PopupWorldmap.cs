namespace HardTimber;

/// <summary>The map of all stages.</summary>
[UIPath("UI/Popup/PopupWorldmap")]
public sealed partial class PopupWorldmap : UIBase
{
    public void Show(bool isClear)
    {
        // TODO: fill the screen.
    }

    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
