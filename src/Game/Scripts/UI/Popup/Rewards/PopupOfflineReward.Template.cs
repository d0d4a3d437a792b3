/*
 * Builds one layout for both forms of the popup, the money with its offers and the roulette coins
 * with a single claim. Texts, icon and sparkles stay blank here. Set fills them through ShowMoney
 * or ShowRouletteCoins, which also switch the buttons on and off.
 */
namespace HardTimber;

public sealed partial class PopupOfflineReward
{
    /// <summary>
    /// With the ad or VIP button beside the gem button, the row is 284 + 20 + 284 = 588 wide.
    /// </summary>
    private const float OfferWidth = 284;
    private const float OfferHeight = 110;
    private const float IconScale = 2.4f;

    /// <summary>
    /// ShowMoney picks one of the two looks by stage; the roulette form turns the particles off.
    /// </summary>
    private readonly ParticleLook normalMoneyMat = new(Art.Sprite("Sparkle"), Palette.Gold);
    private readonly ParticleLook eventMoneyMat = new(Art.Sprite("Sparkle"), Color.Hex("#8fe3ff"));

    private Label calculateTime = null!;
    private Label moneyText = null!;
    private Label cashText = null!;
    private KitButton NormalBtn = null!;
    private KitButton ADBtn = null!;
    private KitButton CashBtn = null!;
    private KitButton VipBtn = null!;
    private Button VipBannerBtn = null!;
    private KitButton ClaimBtn = null!;
    private Node VipBannerRoot = null!;
    private Image MoneyIcon = null!;
    private Particles MoneyParticle = null!;

    protected override void Build()
    {
        calculateTime = Kit.Text(null, 34).Tinted(Palette.DarkBlue);
        var away = Kit.Column(0, Kit.Text("str_offline_away", 23).Tinted(Palette.Muted), calculateTime);

        MoneyIcon = Kit.Icon();
        // White is only a start: ShowMoney sets the sprite and colour before the sparkles are
        // wanted.
        MoneyParticle = Kit.Group(300, 200).Named("MoneyParticle").Floating().Add(new Particles
        {
            Colors = [Color.White], Rate = 8, Loops = true, Speed = (10, 40), Size = (14, 30),
        });
        moneyText = Kit.Text(null, 56).Named("Amount").Outlined().Within(Kit.ContentWidth - 60);
        var prize = Kit.Group(Kit.ContentWidth, 270).With(
            Kit.Rays(360).At(0, 30),
            // The icon keeps its native size, so the group makes it big.
            Kit.Group(180, 180).Scaled(IconScale).At(0, 40).With(MoneyIcon.Bobbing(3)),
            MoneyParticle.At(0, 40),
            moneyText.Pinned(Anchor.Bottom, 0, 4));

        ADBtn = Kit.AdButton("str_offline_double", OfferWidth, OfferHeight);
        // Takes the ad button's place for VIPs. Both have the same size, so the row keeps its
        // width when ShowOffers swaps them.
        VipBtn = Kit.VipButton("str_offline_double", OfferWidth, OfferHeight).Hidden();
        CashBtn = Kit.PriceButton(Tone.Second, "str_offline_triple", Icons.Gem, OfferWidth, OfferHeight).Named("Cash");
        // The label inside the gem button, kept so that ShowMoney can write the price worked out
        // from the time away.
        cashText = CashBtn.Price.Amount;

        // The claim of the roulette's coins covers the plain receive button, which has no use there.
        NormalBtn = Kit.Button(Tone.Confirm, "str_receive", 360, 88).Named("Receive");
        ClaimBtn = Kit.Button(Tone.Confirm, "str_exchange_claim", 360, 88).Named("Claim").Hidden();
        // Both buttons are 360 by 88 on one spot, so the active claim hides the other completely.
        // It has to come second to lie on top.
        var receive = Kit.Group(360, 88).With(NormalBtn, ClaimBtn);

        VipBannerRoot = Kit.Group(Kit.ContentWidth, 84).With(VipBannerBtn = Kit.VipBanner());
        this.AsDialog("str_offline_title", away, prize, Kit.Row(20, ADBtn, VipBtn, CashBtn), receive, VipBannerRoot);
    }

    /// <summary>How the sparkles behind the amount look on either stage.</summary>
    private readonly record struct ParticleLook(Sprite? Sprite, Color Color);
}
