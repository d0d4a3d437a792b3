namespace HardTimber;

/// <summary>The wheel of the event stage.</summary>
[UIPath("UI/Popup/PopupEventRoulette")]
public sealed partial class PopupEventRoulette : UIBase
{
    protected override void Build()
    {
        // TODO: the template.
    }
}
