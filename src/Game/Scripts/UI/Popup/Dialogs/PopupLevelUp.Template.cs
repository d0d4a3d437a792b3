/*
 * Builds a full-screen celebration: the old level at the left, the medal with the new level beside
 * it, and the gained buff below. The level and buff labels are created empty and kept in fields,
 * so Init can fill them only after Build has run.
 */
namespace HardTimber;

public sealed partial class PopupLevelUp
{
    protected override void Build()
    {
        var medal = Kit.Picture("LevelUp_Medal").At(0, 190).PoppingIn(0.15f, 0.4f)
            .With(nextLevelText = Kit.Text(null, 64).Outlined().Within(190).At(0, 28));
        var before = Kit.Row(8, prevLevelText = Kit.Text(null, 36).Outlined(), Kit.Icon(Icons.Next, 40)).At(-250, 218);
        var gain = Kit.Column(6,
                Kit.Row(14, Kit.Icon(Config.OriginMoneyIconName, 84),
                    nextBuffInfo = Kit.Text(null, 64).Tinted(Palette.DarkGreen)),
                nextBuffDesc = Kit.Body(width: 480, size: 27))
            .Padded(30, 22).Backed(Palette.Cream, radius: 28, outline: 4).At(0, -140).PoppingIn(0.4f);
        // The continue button becomes the inherited closeBtn, so it gets no click handler of its
        // own here.
        closeBtn = Kit.Button(Tone.Confirm, "str_dialog_continue", 320, 92).Named("Close").At(0, -360);

        Node.With(Kit.Fill(Palette.Navy), Kit.DriftingTiles("LevelUp_Tile").Faded(0.16f)).Having(new PlaySoundEnable("level_up"));
        // The navy fill already covers what lies behind, so the popup asks for no veil.
        this.AsPopup(Kit.Group().With(
            Kit.Rays(640).At(0, 210), Kit.Ribbon(Kit.Text("str_levelup_title", 44)).At(0, 450), before, medal, gain, closeBtn,
            Kit.Sparkles(520, 360).At(0, 220), Kit.Confetti().At(0, 160)), veil: 0);
    }
}
