namespace HardTimber;

/// <summary>Trades spare copies for hotdogs or another officer.</summary>
[UIPath("UI/Popup/PopupCardExchange")]
public sealed partial class PopupCardExchange : UIBase
{
    public ItemCard? GetInventoryCardFirst() => null; // TODO: the first tile shown.

    protected override void Build()
    {
        // TODO: the template.
    }
}
