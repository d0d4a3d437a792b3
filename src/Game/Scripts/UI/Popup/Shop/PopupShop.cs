namespace HardTimber;

/// <summary>The shop.</summary>
[UIPath("UI/Popup/Shop")]
public sealed partial class PopupShop : UIBase
{
    public enum ShopTab { Package, Chest, Currency, Vip, EventPackage, EventChest, EventCurrency }

    public ShopTab defaultOpenTab { get; set; }

    public void SetTap(ShopTab tab, int gotoIdx)
    {
        // TODO: show the tab.
    }

    // TODO: the tab that such a reward flies to.
    public Vector2 GetUIWorldPos(int rewardType) => default;

    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
