/*
 * Lays out the tracking question as a picture, a body text and a row of two answer buttons, whose
 * click handlers are attached in OnCreate.
 */
namespace HardTimber;

public sealed partial class PopupTracking
{
    private readonly KitButton noBtn = Kit.Button(Tone.Second, "str_tracking_no", 270, 96).Named("No");
    private readonly KitButton okBtn = Kit.Button(Tone.Confirm, "str_tracking_yes", 270, 96).Named("Yes");

    protected override void Build()
    {
        var picture = Kit.Group(Kit.ContentWidth, 200).With(Kit.Picture("Promo_Tracking").Sized(180).Bobbing(4));
        this.AsDialog("str_tracking_title", Kit.Well(picture, Kit.Body("str_tracking_desc")), Kit.Row(24, noBtn, okBtn));
    }
}
