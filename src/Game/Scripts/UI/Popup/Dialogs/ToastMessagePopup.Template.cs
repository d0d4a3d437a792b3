/*
 * Builds the toast's slip and works out how high it stands. Build registers a 0.2-second entrance
 * and exit, both posed relative to restHeight. Show stores the result of RestHeight there before
 * it calls the base class, so both moves use the new height.
 */
namespace HardTimber;

public sealed partial class ToastMessagePopup
{
    private const float UsualHeight = 250;
    private const float Rise = 30;
    private const float Gap = 16;
    private const float SmallestWidth = 120;
    private const float SmallestHeight = 72;

    private Node slip = null!;
    private float restHeight = UsualHeight;

    protected override void Build()
    {
        uiType = UIBaseType.Top;
        slip = Kit.Column(4,
                Title = Kit.Text(null, 29).Tinted(Palette.Gold).Within(560),
                Context = Kit.Body(width: 560, size: 25).Tinted(Color.White))
            .Padded(28, 20).Backed(Palette.Navy, radius: 26, Kit.Outline).At(0, UsualHeight).Node;
        Node.Sorted(200).With(slip).PointerMode = PointerMode.Ignore;
        // Lift runs from -1 to 0 on the way in, so a slip that rests at 250 climbs from 220 and
        // overshoots a little before it settles. On the way out it fades while rising to 280.
        Animate(0.2f, t => Pose(t, Ease.OutBack.At(t) - 1), 0.2f, t => Pose(1 - t, t));

        void Pose(float alpha, float lift) => (slip.Alpha, slip.Position) = (alpha, new(0, restHeight + Rise * lift));
    }

    // Over a popup the toast keeps off its title: above the popup's frame where there is room, or else below it.
    private float RestHeight()
    {
        if (GameRoot.Instance.UISystem.GetOpenPopupLastUI()?.Node.GetInChildren<Dialog>() is not { } dialog)
            return UsualHeight;
        // Its words have only just been set.
        Layout.Flush();
        var size = Vector2.Max(slip.Size, new(SmallestWidth, SmallestHeight));
        var (frame, half) = (dialog.Node.WorldRect, size.Y / 2);
        var usual = Rect.Around(Node.ToWorld(new(0, UsualHeight)), size);
        if (!usual.Overlaps(dialog.Header.Node.WorldRect))
            return UsualHeight;
        float above = frame.Max.Y + Gap + half;
        // Rise counts too, because the slip still climbs as it leaves: one 100 tall needs 16 + 100
        // + 30 = 146 free above the frame, or it goes below.
        float place = above + half + Rise <= Screen.Bounds.Max.Y ? above : frame.Min.Y - Gap - half;
        return Node.ToLocal(new(0, place)).Y;
    }
}
