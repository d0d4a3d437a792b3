namespace HardTimber;

/// <summary>Takes a step of the season's ladder.</summary>
[UIPath("UI/Popup/PopupEventQuest")]
public sealed partial class PopupEventQuest : UIBase
{
    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
