namespace HardTimber;

/// <summary>Collects all the stored money at once.</summary>
[UIPath("UI/Popup/PopupGetAllAtOnce")]
public sealed partial class PopupGetAllAtOnce : UIBase
{
    protected override void Build()
    {
        // TODO: the template.
    }
}
