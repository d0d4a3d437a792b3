/*
 * Lays out the dialog from top to bottom: the coin board beside the teacher, the scrolling list
 * and the reset button. The list's column starts empty and gets its rows from DrawRows; the coin
 * text is set by UpdateMinigameCoin and the reset price by OnShowBefore.
 */
namespace HardTimber;

public sealed partial class PopupAbility
{
    private readonly Label minigameCoinTxt = Kit.Text(null, 44).Tinted(Color.White).Within(200);
    private readonly ScrollView scrollView = Kit.Scroll(Kit.ContentWidth, 680, Kit.Column(10).Padded(0, 14));
    private readonly KitButton ResetBtn = Kit.PriceButton(Tone.Alert, "str_ability_reset", Icons.Gem, 260, 88).Named("Reset");

    protected override void Build()
    {
        var chalk = Kit.Column(2,
            Kit.Row(10, Kit.Icon("Dynamic_Icon_MiniCoin", 58), minigameCoinTxt),
            Kit.Text("str_ability_coin_hint", 19).Tinted(Palette.Cream).Boxed(330, 54));
        var board = Kit.Picture("Ability_Board").Pinned(Anchor.Right).With(chalk.At(0, 6));
        var teacher = Kit.Rig("Beaver", "Idle").Scaled(0.76f).At(-208, 8);
        this.AsDialog("str_ability_title",
            Kit.Group(Kit.ContentWidth, 170).With(board, teacher), scrollView.Backed(Palette.Sand), ResetBtn);
    }
}
