namespace HardTimber;

/// <summary>The shop.</summary>
[UIPath("UI/Popup/Shop")]
public sealed partial class PopupShop : UIBase
{
    public enum ShopTab { Package, Chest, Currency, Vip, EventPackage, EventChest, EventCurrency }

    public ShopTab defaultOpenTab { get; set; }

    /// <summary>Brings up the goods tab at that currency, opening the shop if it is not showing.</summary>
    public static void OpenAtCurrency(int currencyIdx)
    {
        var screens = GameRoot.Instance.UISystem;
        if (screens.GetUI<PopupShop>() is { Node.IsActive: true } openShop)
        {
            openShop.SetTap(ShopTab.Currency, currencyIdx);
            return;
        }

        screens.OpenUI<PopupShop>(shop =>
        {
            shop.defaultOpenTab = ShopTab.Currency;
            shop.SetTap(ShopTab.Currency, currencyIdx);
        });
    }

    public void SetTap(ShopTab tab, int gotoIdx)
    {
        // TODO: show the tab.
    }

    // TODO: the tab that such a reward flies to.
    public Vector2 GetUIWorldPos(int rewardType) => default;

    // TODO: the screen.
    protected override void Build() => this.AsDialog(null);
}
