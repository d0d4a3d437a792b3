/*
 * Builds the column with its four special icons hidden; HUDLeft.Init later decides which of them
 * show and adds ordinary package icons through packageTemplate.
 */
namespace HardTimber;

public sealed partial class HUDLeft
{
    private Label VIPSaleDesc = null!;

    protected override void Build()
    {
        uiType = UIBaseType.Page;
        packageTemplate = () => HUDPackageComponent.Create();
        // Made before the column, since VIPSale takes this label as its child while the column is
        // being built.
        VIPSaleDesc = HudKit.Caption("str_desc_vip_90004", 72).Tinted(Palette.Gold).Anchored(Anchor.Top, 0, -5);
        IconRoot = HudKit.Column(
            EventCompPackage = HUDPackageComponent.Create().Named("SeasonOffer").Hidden(),
            VIPSale = HUDPackageComponent.Create().Named("VipSale").With(VIPSaleDesc).Hidden(),
            VIPSale_6_7 = HUDVIPComponent.Create(HUDVIPComponent.E_MAINICON.E_VIP_PROMOTION).Hidden(),
            VIP = HUDVIPComponent.Create(HUDVIPComponent.E_MAINICON.E_VIP).Hidden());
        Node.Pinned(Anchor.TopLeft, 8, -14).Sized(0).With(IconRoot.Pinned(Anchor.TopLeft));
    }
}
