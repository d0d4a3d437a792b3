/*
 * Builds the flying offer's dialog: a sky with the sack and the prize, a text, the paying buttons
 * and the VIP banner. Build keeps the nodes that change in fields, so it has to run before
 * OnCreate attaches handlers and before Set draws an offer.
 */
namespace HardTimber;

public sealed partial class PopupAdsCurrency
{
    private const float StageHeight = 300;

    private KitButton AdsBtn = null!;
    private KitButton CashBtn = null!;
    private KitButton VipBtn = null!;
    private Button VipBannerBtn = null!;
    private Node VipBannerRoot = null!;
    private Label RewardText = null!;
    private RigPlayer Sack = null!;
    private Label CashText = null!;
    private Image RewardIcon = null!;
    private Node BoostTokenRoot = null!;
    private Image BoostTokenImg = null!;
    private AdOrVipButton offerBtns = null!;

    protected override void Build()
    {
        // One node holds the ad button and the VIP button; Set and the VIP popup's callback
        // refresh it as a whole.
        offerBtns = AdOrVipButton.Create(out AdsBtn, out VipBtn, "str_fly_ads_take");
        AdsBtn.OpensAt("fly_ads");
        CashBtn = Kit.PriceButton(Tone.Second, "str_fly_ads_double", Icons.Gem).Named("Cash");
        // The amount label inside the price button, so that Set can write the gem price straight
        // into it.
        CashText = CashBtn.Price.Amount;
        VipBannerRoot = offerBtns.CreateBanner(out VipBannerBtn);

        this.AsDialog("str_fly_ads_title", Sky(), Kit.Body("str_fly_ads_desc"), Kit.Row(20, offerBtns, CashBtn), VipBannerRoot);
    }

    private Node Sky()
    {
        Sack = Kit.Rig("Fly_Money", "Fly_Money");
        // Icon and amount start empty and get the reward on offer in Set.
        RewardIcon = Kit.Icon(null, 64);
        RewardText = Kit.Text(null, 40).Named("Amount").Within(300);
        BoostTokenImg = Kit.Icon(null, 54);
        BoostTokenRoot = Kit.Row(4, BoostTokenImg, Kit.Text("str_fly_ads_boosted", 21).Outlined().Within(150))
            .Padded(12, 4).Backed(Palette.Navy, 22, Kit.Outline).Pinned(Anchor.TopRight, -14, -14);
        var prize = Kit.Row(10, RewardIcon, RewardText).Padded(24, 6).Backed(Palette.Cream, 34, Kit.Outline);
        // The box is clipped because the rays, at 520, are larger than its height of 300.
        return Kit.Box(Palette.Blue, 20, Kit.Outline).Sized(Kit.ContentWidth, StageHeight).Clipped().With(
            Kit.Rays(520).At(0, 40).Spinning(30),
            Kit.Group().At(0, 46).With(Sack.Scaled(1.5f)).Bobbing(10, 1.6f),
            prize.Pinned(Anchor.Bottom, 0, 22).PoppingIn(0.15f),
            BoostTokenRoot);
    }
}
