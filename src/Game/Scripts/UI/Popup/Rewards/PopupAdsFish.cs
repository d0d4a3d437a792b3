namespace HardTimber;

/// <summary>The fish offer.</summary>
[UIPath("UI/Popup/PopupAdsFish")]
public sealed partial class PopupAdsFish : UIBase
{
    protected override void Build()
    {
        // TODO: the template.
    }
}
