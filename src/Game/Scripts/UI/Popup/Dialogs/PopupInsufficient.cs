namespace HardTimber;

/// <summary>Tells the player that a currency is short.</summary>
[UIPath("UI/Popup/PopupInsufficient")]
public sealed partial class PopupInsufficient : UIBase
{
    public void Set(int itemIdx, Action? callback = null)
    {
        // TODO: show the currency.
    }

    protected override void Build()
    {
        // TODO: the template.
    }
}
