/*
 * Builds a popup in the Top layer from a cheering figure, a title ribbon, a text panel and one
 * button, over a dark veil. The button goes into the inherited closeBtn and gets no handler here;
 * the fanfare hangs on the node, to sound when it is enabled.
 */
namespace HardTimber;

/// <summary>Welcomes the player to a new run after a rebirth.</summary>
[UIPath("UI/Page/PageEnd")]
public sealed class PageEnd : UIBase
{
    protected override void Build()
    {
        uiType = UIBaseType.Top;
        var words = Kit.Column(0, Kit.Body("str_page_end_desc", 520, 28))
            .Padded(34, 26).Backed(Palette.Cream, radius: 28, outline: 4);
        closeBtn = Kit.Button(Tone.Confirm, "str_start_story_begin", 340, 92).Named("Close").At(0, -390);
        this.AsPopup(Kit.Group().With(
            Kit.Rays(680).At(0, 130),
            Kit.Ribbon(Kit.Text("str_page_end_title", 42), 600).At(0, 420),
            Kit.Rig("Guide", "Cheer").Scaled(1.15f).At(0, 130),
            words.At(0, -190),
            closeBtn,
            Kit.Confetti().At(0, 120)), veil: 0.88f);
        Node.Having(new PlaySoundEnable("fanfare"));
    }
}
