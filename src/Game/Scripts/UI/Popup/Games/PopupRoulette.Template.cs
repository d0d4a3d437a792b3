/*
 * Builds the heart roulette's view: the wheel on its stand, wallets for hearts and gems, and the
 * row of buttons. Only the layout is made here; SetPriceInfo, ChangeRouletteCoin and ChangeCash
 * fill in the figures.
 */
namespace HardTimber;

public sealed partial class PopupRoulette
{
    /// <summary>
    /// Assigned in Build, which must run before OnCreate attaches the click handlers.
    /// </summary>
    private KitButton runBtn = null!;
    private KitButton gemBtn = null!;
    private PriceTag ownCurrency = null!;
    private PriceTag ownGems = null!;

    protected override void Build()
    {
        wheelInfo = RouletteWheelCompoent.Create("Heart");
        runBtn = Kit.PriceButton(Tone.Confirm, "str_wheel_spin", Icons.Heart).Named("Spin")
            .TutorialTarget(TutorialIdent.MainRouletteBtn);
        gemBtn = Kit.PriceButton(Tone.Second, "str_wheel_spin", Icons.Gem).Named("SpinForGems");
        // ShowSpinButtons switches the two spin buttons only and leaves this one alone.
        skipBtn = Kit.Button(Tone.Menu, "str_games_skip", height: 104).Named("Skip").Hidden();

        var dialog = this.AsDialog("str_heart_roulette",
            Kit.Row(20,
                Kit.Wallet(ownCurrency = Kit.PriceTag(Icons.Heart)).TutorialTarget(TutorialIdent.RouletteHeart),
                Kit.Wallet(ownGems = Kit.PriceTag(Icons.Gem))),
            Kit.Group(Kit.ContentWidth, 630).With(Kit.Picture("Wheel_Stand").Pinned(Anchor.Bottom), wheelInfo.At(0, 22)),
            Kit.Body("str_heart_roulette_desc", size: 22).Tinted(Palette.Muted),
            Kit.Row(16, runBtn, gemBtn, skipBtn));
        dialog.Header.Color = Palette.Red;
    }
}
