/*
 * Offers to play on, which closes the notice, or to load the cloud copy; that button is kept in a
 * field for OnCreate to bind to Load.
 */
namespace HardTimber;

public sealed partial class PopupNotice
{
    protected override void Build() => this.AsDialog("str_notice_title",
        Kit.Picture("Guide_Portrait").Sized(132).With(Kit.Icon("Icon_Warning", 56).Anchored(Anchor.BottomRight, -8, 18)),
        Kit.Body("str_notice_desc", size: 26),
        Kit.Row(16,
            Kit.Button(Tone.Second, "str_notice_play_on").Named("PlayOn").Closing(this),
            LoadDtBtn = Kit.Button(Tone.Confirm, "str_notice_load").Named("Load")));
}
