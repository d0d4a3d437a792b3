/*
 * Lays out the stage introduction: two layouts in one place, with a speech box and a tap hint that
 * stay throughout. The class shows one layout at a time by its index in stepObjs, and plays the
 * Switch state when it moves on to the second.
 */
namespace HardTimber;

public sealed partial class PopupStageStart
{
    private const string SwitchState = "Switch";

    protected override void Build()
    {
        TargetImage = Kit.Icon();
        var greeting = Kit.Group().Named("Greeting").With(
            Kit.Rays(640).At(0, 170),
            Kit.Rig("Guide", "Cheer").Scaled(1.5f).At(0, 150),
            Kit.Sparkles(460, 380).At(0, 190));
        var order = Kit.Group().Named("Order").With(
            Kit.Rays(680).At(0, 190),
            Kit.Picture("Order_Pedestal").At(0, 40),
            TargetImage.Named("Furniture").Scaled(5).At(0, 200).Bobbing(8, 1.6f),
            Kit.Rig("Guide", "Cheer").Scaled(0.8f).At(-230, 10),
            Kit.Sparkles(460, 380).At(0, 210)).Hidden();
        // The order is the meaning of cur_step: 0 shows the greeting, 1 the furniture.
        stepObjs = [greeting, order];
        var layouts = Kit.Group().Named("Layouts").With(greeting, order);
        stepAni = layouts.Add(new Animator());
        // Scales the parent of both layouts from 0.85 up to 1 over 0.35 seconds, so whichever
        // layout is active pops in.
        stepAni.State(SwitchState, 0.35f, t => layouts.Scale = new(float.Lerp(0.85f, 1, Ease.OutBack.At(t))));

        MainText = Kit.Text(null, 32).Boxed(470, 180).Aligned(Anchor.Left).At(82, -6);
        CharName = Kit.Text(null, 25).Outlined();
        var speech = Kit.Box(Palette.Cream, radius: 28, outline: 4).Named("Speech").Sized(692, 230).At(0, -320).With(
            MainText,
            Kit.Picture("Guide_Portrait").At(-250, 0),
            Kit.Row(0, CharName).Padded(22, 7).Backed(Palette.DarkBlue, radius: 23, Kit.Outline).Pinned(Anchor.TopLeft, 178, 24));
        var hint = Kit.Text("str_tap_to_continue", 26).Outlined().At(0, -480).Pulsing();

        this.AsPopup(Kit.Group().With(layouts, speech, hint), veil: 0.8f);
    }
}
