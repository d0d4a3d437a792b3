/*
 * Builds the dialog with no title, text or icon of its own, because Set fills these in for
 * whatever is short.
 */
namespace HardTimber;

public sealed partial class PopupInsufficient
{
    protected override void Build()
    {
        Icon = Kit.Icon(side: 124).Bobbing(5);
        var warning = Kit.Icon("Icon_Warning", 64).Anchored(Anchor.BottomRight, -22, 24);
        // A radius of 95 is half of the 190 side, which makes the box a circle.
        Title = this.AsDialog(null,
            Kit.Box(Palette.Sand, radius: 95).Sized(190).With(Icon, warning),
            Desc = Kit.Body(size: 27),
            GotoShopBtn = Kit.Button(Tone.Confirm, "str_dialog_go_to_shop", 340).Named("GoToShop")).Title;
    }
}
