namespace HardTimber;

/// <summary>Lists every officer card of the running stage.</summary>
[UIPath("UI/Popup/PopupCardInventory")]
public sealed partial class PopupCardInventory : UIBase
{
    protected override void Build()
    {
        // TODO: the template.
    }
}
