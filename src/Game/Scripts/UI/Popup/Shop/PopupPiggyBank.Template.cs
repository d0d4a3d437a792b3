/*
 * Builds the piggy bank popup: the pig with the saved amount, a gauge and the button that takes
 * the bank. Only fixed parts are set here. OnStart writes the gauge's figures and moves its mark,
 * as these come from the settings, while OnShowBefore refreshes the picture, amount, fill and
 * button from the current savings at each showing.
 */
namespace HardTimber;

public sealed partial class PopupPiggyBank
{
    private const float BarWidth = 500;
    private const float BarHeight = 40;

    private Image PiggyImage = null!;
    private KitButton PurchaseBtn = null!;
    private Label PriceText = null!;
    private Label EarnGemText = null!;
    private Slider EarnGemSlider = null!;
    private Image EnablePurchaseTarget = null!;
    /// <summary>
    /// By position: zero, the amount that unlocks the bank, and the capacity. OnStart relies on
    /// this order.
    /// </summary>
    private Label[] SliderTexts = new Label[3];

    protected override void Build()
    {
        PiggyImage = Kit.Icon(null, 250).Named("Piggy").At(0, 20).Bobbing(6, 2);
        EarnGemText = Kit.Text(null, 40).Named("Saved").Outlined().Within(160);
        var saved = Kit.Row(8, Kit.Icon(Icons.Gem, 50), EarnGemText).Padded(22, 4).Backed(Palette.Night, 30, Kit.Outline)
            .Pinned(Anchor.Bottom, 0, 4);
        var pig = Kit.Group(Kit.ContentWidth, 320).With(Kit.Rays(420).At(0, 30), PiggyImage, saved);

        PurchaseBtn = Kit.Button(Tone.Confirm, "str_offer_take", 320, 96).Named("Take");
        PriceText = PurchaseBtn.Caption;
        this.AsDialog("str_piggy_title", pig, Kit.Body("str_piggy_desc").Aligned(Anchor.Center), Gauge(), PurchaseBtn);
    }

    // The bar, with a mark where the bank can first be taken, and the amounts under its ends and under the mark.
    private LineLayout Gauge()
    {
        SliderTexts = [.. Enumerable.Range(0, 3).Select(_ => Kit.Text(null, 22).Named("Amount"))];
        var figures = Kit.Group(BarWidth + 60, 30)
            .With(SliderTexts[0].Pinned(Anchor.Left, 18), SliderTexts[2].Pinned(Anchor.Right, -12));
        // Anchored to the bar's left end because OnStart sets X as a distance along the bar: with
        // a width of 500, a threshold at a quarter of the capacity gives 125. The middle figure is
        // its child and so moves with it.
        EnablePurchaseTarget = Kit.Box(Palette.Gold, 5, Kit.Outline).Named("Mark").Sized(12, BarHeight + 22)
            .Anchored(Anchor.Left).With(
                Kit.OnDisc(Kit.Icon(Icons.Check, 26), 38).Anchored(Anchor.Top, 0, 14),
                SliderTexts[1].Anchored(Anchor.Bottom, 0, -30));
        EarnGemSlider = Kit.Bar(BarWidth, BarHeight, Palette.Blue);
        EarnGemSlider.Node.With(EnablePurchaseTarget);
        return Kit.Well(Kit.Group(BarWidth, BarHeight + 44).With(EarnGemSlider.At(0, -6)), figures);
    }
}
