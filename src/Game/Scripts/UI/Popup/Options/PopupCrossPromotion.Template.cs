/*
 * Lays out the dialog for the featured sibling game: its picture over rays, the description and
 * pitch, an action group and the "no more" row. CrossBtn and UnavailableBtn fill the same 360 by
 * 96 space, so only one may be active at a time. Build must run before OnCreate, which subscribes
 * to NoMoreBtn.
 */
namespace HardTimber;

public sealed partial class PopupCrossPromotion
{
    private readonly KitButton CrossBtn = Kit.Button(Tone.Confirm, "str_promo_play", 360, 96).Named("Play");
    private readonly KitButton UnavailableBtn = Kit.UnavailableButton(360, 96);
    private readonly Label PitchText = Kit.Body("str_promo_pitch");
    private readonly Image CheckObj = Kit.Icon(Icons.Check, 40).Named("Check");
    private Button NoMoreBtn = null!;

    protected override void Build()
    {
        var game = SiblingGame.Featured;
        var box = Kit.Box(Palette.Cream, 10, Kit.Outline).Sized(52).With(CheckObj.At(0, 2));
        var noMore = Kit.Row(12, box, Kit.Text("str_promo_no_more", 22)).Named("NoMore");
        NoMoreBtn = noMore.Tappable();
        var showcase = Kit.Group(Kit.ContentWidth, 300).With(Kit.Rays(360).Faded(0.5f), Kit.Picture(game.Picture).Sized(240).Bobbing(6));
        this.AsDialog(game.TitleKey, Kit.Well(showcase, Kit.Body(game.DescKey), PitchText),
            Kit.Group(360, 96).With(CrossBtn, UnavailableBtn), noMore);
    }
}
