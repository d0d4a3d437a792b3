namespace HardTimber;

/// <summary>One stage quest.</summary>
[UIPath("UI/Popup/Quest")]
public sealed partial class PopupQuest : UIBase
{
    public void Set(int questOrder, Action? clearCallback)
    {
        // TODO: fill the screen.
    }

    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
