/*
 * Lays out the reset dialog, with textCost pointing at the price button's own amount label, so the
 * price that OnShowBefore writes appears on the button itself.
 */
namespace HardTimber;

public sealed partial class PopupReset
{
    protected override void Build()
    {
        btnReset = Kit.PriceButton(Tone.Alert, "str_reset_confirm", Icons.Gem, 340).Named("Reset");
        textCost = btnReset.Price.Amount;
        var picture = Kit.Group(Kit.ContentWidth - 32, 200).With(
            Kit.Rays(300).At(-120, 0),
            Kit.OnDisc(Kit.Icon("Icon_Refresh", 110), 170).At(-120, 0).Spinning(secondsPerTurn: 6),
            Kit.Rig("Guide", "Cheer").Scaled(0.7f).At(130, -10));
        this.AsDialog("str_reset_title", Kit.Well(picture), Kit.Body("str_reset_desc").Aligned(Anchor.Center), btnReset);
    }
}
