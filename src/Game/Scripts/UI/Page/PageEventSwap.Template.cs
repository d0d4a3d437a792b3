/*
 * Builds the curtain's scene and the animator that slides it across the screen. Build fills the
 * image fields that DressFor later gives sprites to, so it has to run first. The opening clip ends
 * in SetIdle, whose trigger moves the animator to its idle state; from there SetHide's trigger
 * starts Leave, which ends in Hide.
 */
namespace HardTimber;

public sealed partial class PageEventSwap
{
    private const float Horizon = -60;
    private const float HemWidth = 56;
    private const float ClipSeconds = 1;

    protected override void Build()
    {
        uiType = UIBaseType.Top;
        var curtain = Kit.Group(Screen.Width, Screen.Height).Clipped().With(
            BG1 = Kit.Icon().Stretched(),
            BG2 = Kit.Icon().Stretched(0, Screen.Height / 2 - Horizon, 0, 0),
            Kit.Group().At(0, -400).Scaled(1.4f).With(road = Kit.Picture("Road")),
            Deco(Deco1, -275, 530, 14), Deco(Deco2, 280, 550, -12), Deco(Deco2, -290, -200, 8), Deco(Deco1, 265, -540, -10),
            Main = Kit.Icon(side: 540).At(0, 260),
            Kit.Ribbon(destination = Kit.Text(null, 36), 620).At(0, -14));
        var sheet = Kit.Group().With(curtain, Hem(-1), Hem(1));
        Node.Sorted(100).Blocking().With(sheet, bus = Kit.Rig("Bus").Scaled(1.4f));

        // The bus draws the curtain in behind it, waits in the middle, and takes it off on the far side.
        var animator = Animate(0, null, 0, null);
        animator.State(uiShowStateName, ClipSeconds, t => Pose(1 - Ease.OutQuad.At(MathF.Min(1, t * 1.6f)))).At(1, SetIdle);
        // Leave holds still until t = 0.375 (0.6 / 1.6) and then speeds up, the mirror of the
        // opening clip, which has arrived by t = 0.625.
        animator.State("Leave", ClipSeconds, t => Pose(-Ease.InQuad.At(MathF.Max(0, t * 1.6f - 0.6f)))).At(1, Hide);
        animator.OnTrigger(IdleTrigger, IdleState);
        animator.OnTrigger(HideTrigger, "Leave", from: IdleState);

        // An away of 1 is off the right edge, 0 the centre, -1 off the left. The shift includes
        // HemWidth, or a hem would still show at the edge. At either end the bus is 230 left of
        // the sheet's centre and 115 lower than at rest.
        void Pose(float away)
        {
            sheet.Position = new(away * (Screen.Width + HemWidth), 0);
            float lead = -MathF.Abs(away) * 230;
            bus.Node.Position = sheet.Position + new Vector2(lead, lead / 2 - 340);
        }
    }

    private static Image Hem(int side)
    {
        var hem = Kit.Picture("Curtain_Hem").Sized(HemWidth, Screen.Height).At(side * (Screen.Width + HemWidth) / 2, 0);
        hem.Mode = ImageMode.Tile;
        return hem;
    }

    private static Image Deco(List<Image> kind, float x, float y, float tilt)
    {
        kind.Add(Kit.Icon(side: 130).At(x, y).Rotated(tilt).Bobbing());
        return kind[^1];
    }
}
