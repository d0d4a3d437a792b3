/*
 * Lays out the rebirth dialog and assigns yesBtn and noBtn, which OnCreate needs in place when it
 * attaches their click handlers.
 */
namespace HardTimber;

public sealed partial class PopupRebirth
{
    protected override void Build()
    {
        yesBtn = Kit.Button(Tone.Confirm, "str_rebirth_yes", 280, 96).Named("Yes");
        noBtn = Kit.Button(Tone.Second, "str_rebirth_no", 280, 96).Named("No");
        // The two arrows bob with different timings, 1.2 and 1.4, so they don't move in step.
        var picture = Kit.Group(Kit.ContentWidth - 32, 260).With(
            Kit.Rays(420).At(0, 10),
            Kit.Rig("Guide", "Cheer").Scaled(0.78f).At(0, 8),
            Kit.Icon("Icon_Up", 70).At(-190, 40).Bobbing(6, 1.2f),
            Kit.Icon("Icon_Up", 70).At(190, 40).Bobbing(6, 1.4f),
            Kit.Sparkles(420, 240));
        this.AsDialog("str_rebirth_title", Kit.Well(picture), Kit.Body("str_rebirth_desc").Aligned(Anchor.Center), Kit.Row(20, noBtn, yesBtn));
    }
}
