namespace HardTimber;

/// <summary>The end of a stage.</summary>
[UIPath("UI/Popup/PopupStageClear")]
public sealed partial class PopupStageClear : UIBase
{
    public void Init()
    {
        // TODO: fill the screen.
    }

    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
