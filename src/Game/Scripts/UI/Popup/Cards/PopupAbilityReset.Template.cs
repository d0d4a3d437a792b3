/*
 * Pictures the trade as a wiped board, an arrow and a heap of coins, above the description and the
 * confirm button. Set writes the price on that button. Each Coin call makes a separate image, so
 * only the front one bobs.
 */
namespace HardTimber;

public sealed partial class PopupAbilityReset
{
    private readonly KitButton ResetBtn = Kit.PriceButton(Tone.Alert, "str_ability_reset", Icons.Gem, 340).Named("Confirm");

    protected override void Build()
    {
        var coins = Kit.Group(130, 130).With(
            Coin().At(-26, -22), Coin().At(30, -18), Coin().At(0, 24).Bobbing(5), Kit.Sparkles(130, 130));
        var picture = Kit.Row(18, Kit.Picture("Ability_Wiped"), Kit.Icon(Icons.Next, 40).Tinted(Palette.DarkGreen), coins);
        this.AsDialog("str_ability_reset_title", Kit.Well(picture), Kit.Body("str_ability_reset_desc"), ResetBtn);

        static Image Coin() => Kit.Icon("Dynamic_Icon_MiniCoin", 80);
    }
}
