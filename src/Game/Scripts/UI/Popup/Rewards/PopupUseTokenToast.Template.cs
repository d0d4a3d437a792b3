namespace HardTimber;

public sealed partial class PopupUseTokenToast
{
    private const float PopIn = 0.25f;
    private const float Shown = 1.6f;
    // Above the boost popup it answers, whether or not that shows its VIP banner, so the running boost's limits and
    // the token cards stay in sight.
    private const float Lift = 450;

    private Image tokenImg = null!;
    private Label msgText = null!;

    protected override void Build()
    {
        tokenImg = Kit.Icon(null, 96);
        msgText = Kit.Text(null, 30).Outlined().Within(400);
        var slip = Kit.Row(16, Kit.Group(96, 96).With(Kit.Picture("Glow").Sized(130).Spinning(6), tokenImg), msgText)
            .Padded(30, 14).Backed(Palette.Navy, 30, Kit.Outline).Named("Notice").At(0, Lift);
        var burst = Kit.Burst(20).At(0, Lift);
        // The toast lets the pointer through to the boost popup beneath it.
        Node.With(slip, burst).Having(new PlaySoundEnable("level_up")).PointerMode = PointerMode.Ignore;
        Animate(Shown, t => Pose(MathF.Min(1, t * Shown / PopIn)), 0.3f, t => Pose(1 - t));

        void Pose(float t) => (slip.Node.Alpha, slip.Node.Scale) = (t, new(float.Lerp(0.7f, 1, Ease.OutBack.At(t))));
    }
}
