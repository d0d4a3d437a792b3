/*
 * Builds one panel that holds both the ordinary package and the VIP sale, with the decorations and
 * a close button. Set later switches one of the two on and the other off, so both must exist after
 * Build. The decorations are likewise all created here, and YelvastDecoSelect toggles each by its
 * number.
 */
namespace HardTimber;

public sealed partial class PopupPackage
{
    private ShopComponentPackage package = null!;
    private ShopComponentPackage vipsale = null!;
    private YelvastDecoData[] yelvastDecos = null!;

    protected override void Build()
    {
        package = ShopComponentPackage.Create();
        vipsale = ShopComponentPackage.CreateVipSale();
        yelvastDecos =
        [
            // The starter offers, and the seasonal champions' prizes.
            new() { key_IdValue = 7000, yelvastDeco = Kit.Rays(760).At(0, 40) },
            new() { key_IdValue = 1000, yelvastDeco = Kit.Group().With(Kit.Rays(820), Kit.Confetti().At(0, 200)) },
            new() { key_IdValue = 79, yelvastDeco = Kit.Sparkles(640, 520) },
        ];
        closeBtn = Kit.CloseButton().Anchored(Anchor.TopRight, -4, -6).Floating();
        var panel = Kit.Group(ShopComponentPackage.Width, 480).With(yelvastDecos.Select(deco => deco.yelvastDeco))
            .With(package, vipsale, closeBtn);
        this.AsPopup(panel.At(0, -30));
    }
}
