/*
 * Builds the dialog that extends the boost step by step: a clock with a time bar and the limit,
 * the ad and VIP buttons, and the VIP banner. The buttons come first because their captions and
 * tags hang on them. Times, counts and the bar's value are filled in later by OnShowBefore,
 * DrawTime and ShowCount.
 */
namespace HardTimber;

public sealed partial class PopupAdsTime
{
    private Slider timeSlider = null!;
    private Label maxTimeText = null!;
    private Label remainTimeText = null!;
    private Label remainCntText = null!;
    private Label remainVipCntText = null!;
    private KitButton adsButton = null!;
    private KitButton vipButton = null!;
    private Button vipMoveButton = null!;
    private Node vipBannerRoot = null!;
    private Label ADBtnText = null!;

    protected override void Build()
    {
        // No caption key is given, because OnShowBefore writes a plus sign and the length of a
        // step there.
        var buttons = AdOrVipButton.Create(out adsButton, out vipButton, null, 380);
        ADBtnText = adsButton.Caption;
        // Each button has a tag and count of its own; ShowCount updates the one that belongs to
        // the button in use.
        adsButton.With(StepsLeft(out remainCntText));
        vipButton.With(StepsLeft(out remainVipCntText));
        vipBannerRoot = buttons.CreateBanner(out vipMoveButton);
        this.AsDialog("str_ads_time_title", Meter(), Kit.Body("str_ads_time_desc"), buttons, vipBannerRoot);
    }

    private Node Meter()
    {
        timeSlider = Kit.Bar(420, 44, Palette.Gold).Named("TimeBar");
        remainTimeText = Kit.BarText(22);
        maxTimeText = Kit.Text(null, 22).Named("Limit");
        var token = Kit.Group(130, 130).With(
            Kit.Picture("Glow").Sized(150).Spinning(12), Kit.OnDisc(Kit.Icon("Dynamic_Icon_Booster_2", 104), 124).Bobbing(5));
        var clock = Kit.Column(10,
            Kit.Text("str_boost_remain", 24).Within(420),
            timeSlider.With(remainTimeText, Kit.Icon(Icons.Clock, 52).Anchored(Anchor.Left, -10, 2)),
            PopupBoostToken.Fact("Dynamic_Icon_Ability_BoostMax", "str_boost_limit", maxTimeText));
        return Kit.Well(Kit.Row(18, token, clock));
    }

    // The steps still to take, on a tag over the button's corner.
    private static Node StepsLeft(out Label count)
    {
        // The label has to stay a direct child of the tag: ShowCount hides the count's parent when
        // no step is left, and a wrapper between them would leave the tag showing.
        count = Kit.Text(null, 22).Outlined().Named("Count");
        return Kit.Row(4, Kit.Text("str_ads_time_left", 19).Outlined(), count)
            .Padded(12, 2).Backed(Palette.Red, 16, Kit.Outline).Anchored(Anchor.TopRight, -14, 4).Floating();
    }
}
