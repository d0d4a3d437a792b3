namespace HardTimber;

/// <summary>The offer of VIP on its own. Its item draws and takes the offer, and closes the popup once VIP is on.</summary>
[UIPath("UI/Popup/PopupVip")]
public sealed partial class PopupVip : UIBase
{
    private ShopComponentVip vip = null!;
}
