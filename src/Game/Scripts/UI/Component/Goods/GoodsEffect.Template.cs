namespace HardTimber;

public sealed partial class GoodsEffect
{
    private const float RestScale = 1.3f;
    private const float LandingScale = 0.5f;

    [Template(Address)]
    private static Node BuildGoods()
    {
        var effect = new GoodsEffect { icon = Kit.Icon(null, 104), hitEffect = Kit.Burst(12) };
        return effect.Assemble(effect.icon, halfHeight: 52, countY: -52);
    }

    [Template(CardAddress)]
    private static Node BuildCard()
    {
        var effect = new GoodsEffect
        {
            Frame = Kit.Box(Color.White, radius: 16, Kit.Outline).Sized(124, 140),
            Bg = Kit.Box(Color.White, radius: 9).Sized(106, 122),
            icon = Kit.Icon().Sized(102, 115).Pinned(Anchor.Bottom),
        };
        return effect.Assemble(effect.Frame.With(effect.Bg.With(effect.icon)), halfHeight: 74, countY: -88);
    }

    // An icon's amount tucks under its lower edge, close enough to stay clear of what lies below the rest point; a
    // card's goes under its frame.
    private Node Assemble(Node goods, float halfHeight, float countY)
    {
        var light = Kit.Group().With(Kit.Picture("Glow").Sized(220).Tinted(Palette.Gold.WithAlpha(0.8f)), Kit.Rays(260)).Faded(0);
        itemCnt = Kit.Text(null, 30).Outlined().Within(240).At(0, countY);
        titleText = Kit.Text(null, 30).Outlined().Tinted(Palette.Gold).Within(500).At(0, halfHeight + 40).Faded(0);
        var body = Kit.Group().With(light, goods, itemCnt, titleText).Scaled(0);

        // Above the popups and their veils, and never in the pointer's way.
        var root = Kit.Group().Named("GoodsEffect").Sorted(SortLayer.Top).With(body, hitEffect?.Hidden()).Having(this);
        root.PointerMode = PointerMode.Ignore;

        // The amount shows only while the icon rests in its light: at the start and on the way it would lie over
        // whatever the screen shows there, such as the same amount on a wheel, and read as a stray copy of it.
        animator = root.Add(new Animator());
        animator.State(ShowState, firstMoveTime + firstEffectTime, t =>
        {
            body.Scale = new(Easing.Through(t, (0, 0), (0.15f, 1), (0.45f, 0.85f), (0.62f, 1.5f), (0.8f, RestScale)));
            light.Alpha = Easing.Through(t, (0.45f, 0), (0.65f, 1));
            ShowCount(light.Alpha >= 0.5f);
        });
        animator.State("Caption", 0.3f, t => titleText.Faded(t).Scaled(Ease.OutBack.At(t)));
        animator.OnTrigger(CaptionTrigger, "Caption");
        animator.State(HideState, secondMoveTime, t =>
        {
            body.Scale = new(float.Lerp(RestScale, LandingScale, Ease.InQuad.At(t)));
            light.Alpha = Easing.Through(t, (0.1f, 1), (0.55f, 0));
            ShowCount(t < 0.12f);
            titleText.Node.Alpha = light.Alpha;
        });
        return root;
    }

    // The amount is there or not, never half: a half-faded white number on its ink outline reads as grey.
    private void ShowCount(bool shown) => itemCnt!.Node.Alpha = shown ? 1 : 0;
}
