/*
 * Builds the fish offer's dialog from the pond scene, a text, the paying buttons and the VIP
 * banner. Build assigns the fields that OnCreate attaches handlers to and OnShowBefore draws into,
 * so it has to run before both.
 */
namespace HardTimber;

public sealed partial class PopupAdsFish
{
    private Image RewardIcon = null!;
    private Label EarnFishCount = null!;
    private KitButton EarnBtn = null!;
    private KitButton CashBtn = null!;
    private Label CashCount = null!;
    private Node VIPRoot = null!;
    private Button VIPBtn = null!;
    private KitButton VIPEarnBtn = null!;
    private RigPlayer Pond = null!;

    protected override void Build()
    {
        // A local is enough for the pair, because OnShowBefore switches the ad and VIP buttons one
        // by one instead of refreshing the group.
        var offer = AdOrVipButton.Create(out EarnBtn, out VIPEarnBtn, "str_fish_ads_take");
        EarnBtn.OpensAt("fly_ads");
        CashBtn = Kit.PriceButton(Tone.Second, "str_fly_ads_double", Icons.Gem).Named("Cash");
        CashCount = CashBtn.Price.Amount;
        VIPRoot = offer.CreateBanner(out VIPBtn);

        this.AsDialog("str_fish_ads_title", Shore(), Kit.Body("str_fish_ads_desc"), Kit.Row(20, offer, CashBtn), VIPRoot);
    }

    private Node Shore()
    {
        Pond = Kit.Rig("Pond", "Get1");
        RewardIcon = Kit.Icon(null, 64);
        EarnFishCount = Kit.Text(null, 40).Named("Amount").Within(200);
        // The x is a fixed label of its own, so OnShowBefore writes just the number.
        var catchOfTheDay = Kit.Row(8, RewardIcon, Kit.Text(null, 34).Saying("x"), EarnFishCount)
            .Padded(24, 6).Backed(Palette.Cream, 34, Kit.Outline);
        return Kit.Box(Palette.Green, 20, Kit.Outline).Sized(Kit.ContentWidth, 300).Clipped().With(
            Kit.Picture("Glow").Sized(420).At(0, 56),
            Pond.Scaled(2.2f).At(0, 56),
            catchOfTheDay.Pinned(Anchor.Bottom, 0, 22).PoppingIn(0.15f));
    }
}
