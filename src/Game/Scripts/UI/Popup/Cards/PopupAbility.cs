namespace HardTimber;

/// <summary>The board of abilities.</summary>
[UIPath("UI/Popup/PopupAbility")]
public sealed partial class PopupAbility : UIBase
{
    protected override void Build()
    {
        // TODO: the template.
    }
}
