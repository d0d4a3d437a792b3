namespace HardTimber;

/// <summary>The general dialog: a title, a text, and one or two buttons.</summary>
[UIPath("UI/Popup/PopupMessage")]
public sealed partial class PopupMessage : UIBase
{
    public void Set(string title, string context, Action? onYes, Action? onNo)
    {
        // TODO: show the texts and keep the callbacks.
    }

    protected override void Build() => uiType = UIBaseType.Popup; // TODO: build the screen.
}
