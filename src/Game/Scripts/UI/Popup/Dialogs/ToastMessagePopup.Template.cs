namespace HardTimber;

public sealed partial class ToastMessagePopup
{
    protected override void Build()
    {
        const float height = 250;
        uiType = UIBaseType.Top;
        var slip = Kit.Column(4,
                Title = Kit.Text(null, 29).Tinted(Palette.Gold).Within(560),
                Context = Kit.Body(width: 560, size: 25).Tinted(Color.White))
            .Padded(28, 20).Backed(Palette.Navy, radius: 26, Kit.Outline).At(0, height);
        Node.Sorted(200).With(slip).PointerMode = PointerMode.Ignore;
        Animate(0.2f, t => Pose(t, Ease.OutBack.At(t) - 1), 0.2f, t => Pose(1 - t, t));

        void Pose(float alpha, float lift) => (slip.Node.Alpha, slip.Node.Position) = (alpha, new(0, height + 30 * lift));
    }
}
