namespace HardTimber;

/// <summary>The player's options.</summary>
[UIPath("UI/Popup/PopupOption")]
public sealed partial class PopupOption : UIBase
{
    protected override void Build()
    {
        // TODO: the template.
    }
}
