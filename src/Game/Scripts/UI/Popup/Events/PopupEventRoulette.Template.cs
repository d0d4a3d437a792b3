/*
 * Builds the fixed layout of the roulette popup and leaves empty places for the parts that change
 * with the season. Build creates four holder nodes and wraps each in a SeasonScenePiece;
 * OnShowBefore later refreshes these, which loads the matching template under its holder. Until
 * the wheel has loaded, the popup has buttons and texts but nothing to spin.
 */
namespace HardTimber;

// The season's scene fills the screen; the wheel stands in it with its price below.
public sealed partial class PopupEventRoulette
{
    private const float WheelY = 95;
    /// <summary>
    /// Scales the stand's offset as well, which keeps it joined to the wheel: 95 - 262 * 0.9 puts
    /// it at -140.8.
    /// </summary>
    private const float WheelScale = 0.9f;

    private KitButton runBtn = null!;
    private Image coinImage = null!;
    private Image coinImage2 = null!;
    private Label priceText = null!;
    private Label descText = null!;
    private PackageBannerComponent banner = null!;
    private SeasonScenePiece backObj = null!;
    private SeasonScenePiece frontObj = null!;
    private SeasonScenePiece goodsObj = null!;
    private SeasonScenePiece wheelObj = null!;

    protected override void Build()
    {
        Node backTrans = Kit.Group().Named("BackScene");
        Node frontTrans = Kit.Group().Named("FrontScene");
        Node goodsTrans = Kit.Group().Named("Wallet");
        Node wheelTrans = Kit.Group().Named("WheelPlace");
        (backObj, frontObj, goodsObj, wheelObj) = (new(backTrans, "Event/Bg/Roulette_Back_"),
            new(frontTrans, "Event/Bg/Roulette_Front_"), new(goodsTrans, "Event/Bg/Roulette_Goods_"),
            new(wheelTrans, "Event/RouletteWheel_"));

        runBtn = Kit.PriceButton(Tone.Confirm, "str_wheel_spin", null, 320, 112).Named("Spin")
            .TutorialTarget(TutorialIdent.RunRouletteBtn);
        (coinImage, priceText) = (runBtn.Price.Icon, runBtn.Price.Amount);
        // Shares one 320 by 112 slot with the spin button, so it starts hidden.
        skipBtn = Kit.Button(Tone.Menu, "str_games_skip", 320, 112).Named("Skip").Hidden();
        closeBtn = Kit.CloseButton().Pinned(Anchor.TopRight, -22, -110);
        // Created without a sprite, like the price icon; Show gives both the coin of the open
        // theme.
        coinImage2 = Kit.Icon(null, 44);
        descText = Kit.Text("str_event_roulette_desc", 24).Outlined().Within(560);
        banner = PackageBannerComponent.Create(PackageBannerComponent.BannerPackageType.E_ROULETTE);

        // Children are listed from back to front: the wheel covers its stand, and the front
        // scene's props may overlap the wheel.
        var panel = Kit.Group(Screen.Width, Screen.Height).With(
            backTrans,
            Kit.Picture("Wheel_Stand").At(0, WheelY - 262 * WheelScale),
            wheelTrans.At(0, WheelY).Scaled(WheelScale),
            frontTrans,
            Kit.Ribbon(Kit.Text("str_room_roulette", 40), 480).At(0, 470),
            goodsTrans.At(0, 385),
            Kit.Row(8, coinImage2, descText).Padded(18, 6).Backed(Palette.Ink.WithAlpha(0.55f), 24).At(0, -238),
            Kit.Group(320, 112).At(0, -338).With(runBtn, skipBtn),
            // Above the banner ad, which takes the bottom of the screen.
            banner.At(0, -478),
            closeBtn);
        this.AsPopup(panel, veil: 1);
    }
}
