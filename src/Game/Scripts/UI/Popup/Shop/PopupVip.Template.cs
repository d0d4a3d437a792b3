/*
 * Puts the VIP item and a close button on a popup without a dialog frame.
 */
namespace HardTimber;

public sealed partial class PopupVip
{
    protected override void Build()
    {
        vip = ShopComponentVip.Create(600, 760);
        closeBtn = Kit.CloseButton().Anchored(Anchor.TopRight, -4, -6).Floating();
        this.AsPopup(vip.Node.With(closeBtn).At(0, -30));
    }
}
