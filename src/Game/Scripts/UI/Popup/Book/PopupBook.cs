namespace HardTimber;

/// <summary>The collection book.</summary>
[UIPath("UI/Popup/PopupBook")]
public sealed partial class PopupBook : UIBase
{
    protected override void Build()
    {
        // TODO: the template.
    }
}
