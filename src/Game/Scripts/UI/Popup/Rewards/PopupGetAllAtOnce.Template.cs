/*
 * Builds the widgets that the popup's other half fills and switches. The normal and event pictures
 * are both made here, as are the ad and VIP buttons, and OnShowBefore picks one of each pair by
 * stage and VIP state. The amount and its icon start empty for the same reason.
 */
namespace HardTimber;

public sealed partial class PopupGetAllAtOnce
{
    private Label StoreMoneyText = null!;
    private KitButton GetStoreMoneyBtn = null!;
    private KitButton VipBtn = null!;
    private Button VipBannerBtn = null!;
    private Node VipBannerRoot = null!;
    private Node EventObj = null!;
    private Node NormalObj = null!;
    private Image BuffIcon = null!;

    protected override void Build()
    {
        // Both pictures lie on the same spot, (0, 50), so only one of them may be active at a
        // time.
        NormalObj = Loading("Bus", "Dynamic_Icon_MoneyCapacity");
        // The theme is read here, at build time, and becomes part of both the rig's name and its
        // idle animation's.
        EventObj = Loading("Bus" + FloorKit.Theme, "Dynamic_Icon_Event_MoneyCapacity");
        StoreMoneyText = Kit.Text(null, 52).Named("Amount").Outlined().Within(Kit.ContentWidth - 140);
        BuffIcon = Kit.Icon(null, 58);
        var amount = Kit.Row(10, BuffIcon, StoreMoneyText).Padded(26, 6).Backed(Palette.Navy, 30, Kit.Outline);
        var scene = Kit.Group(Kit.ContentWidth, 300).With(
            Kit.Rays(380).At(0, 40),
            NormalObj.At(0, 50),
            EventObj.At(0, 50),
            amount.Pinned(Anchor.Bottom));

        var offer = AdOrVipButton.Create(out GetStoreMoneyBtn, out VipBtn, "str_collect_all", 400, 110);
        VipBannerRoot = Kit.Group(Kit.ContentWidth, 84).With(VipBannerBtn = Kit.VipBanner());
        this.AsDialog("str_collect_title", scene, Kit.Body("str_collect_desc"), offer, VipBannerRoot);
    }

    // The bus of the stage with its load heaped beside it.
    private static Node Loading(string bus, string heap) => Kit.Group(400, 220).With(
        Kit.Rig(bus, $"{bus}_Idle").At(-60, 0),
        Kit.Icon(heap, 120).At(130, -30).Bobbing(6, 1.6f),
        Kit.Sparkles(200, 160).At(130, -20));
}
