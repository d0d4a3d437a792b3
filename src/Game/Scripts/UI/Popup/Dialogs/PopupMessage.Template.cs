/*
 * Creates the parts that any message may need, with title and text empty and the banner hidden;
 * Set fills in the words and decides whether Cancel shows.
 */
namespace HardTimber;

public sealed partial class PopupMessage
{
    protected override void Build() => Title = this.AsDialog(null,
        Kit.Picture("Guide_Portrait").Sized(132),
        Desc = Kit.Body(size: 27),
        banner = PackageBannerComponent.Create().Hidden(),
        Kit.Row(20,
            CancelBtn = Kit.Button(Tone.Second, "str_dialog_cancel", 250).Named("Cancel"),
            OKBtn = Kit.Button(Tone.Confirm, "str_dialog_ok", 250).Named("OK")).Padded(0, 6)).Title;
}
