/*
 * Builds the dialog that leads to the device's tracking settings. Both button fields are null
 * until Build assigns them, so it has to run before OnCreate attaches the click handlers.
 */
namespace HardTimber;

public sealed partial class PopupATT
{
    private KitButton GoButton = null!;
    private KitButton LaterButton = null!;

    protected override void Build()
    {
        LaterButton = Kit.Button(Tone.Muted, "str_att_later", 280, 96).Named("Later");
        GoButton = Kit.Button(Tone.Confirm, "str_att_go", 280, 96).Named("Go");
        var picture = Kit.Group(Kit.ContentWidth, 250).With(Kit.Picture("Glow").Sized(300), Kit.Picture("Att_Phone").Bobbing(6));
        this.AsDialog("str_att_title", picture, Kit.Body("str_att_desc"), Kit.Row(20, LaterButton, GoButton));
    }
}
