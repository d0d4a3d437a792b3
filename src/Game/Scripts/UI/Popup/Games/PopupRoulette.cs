namespace HardTimber;

/// <summary>The heart roulette.</summary>
[UIPath("UI/Popup/PopupRoulette")]
public sealed partial class PopupRoulette : UIBase
{
    protected override void Build()
    {
        // TODO: the template.
    }
}
