namespace HardTimber;

public sealed partial class FishAdsObject
{
    private static readonly ColorEffect WaitingHue = new(Hue: 90);

    [Template("InGame/FishObject")]
    private static Node Create() => new FishAdsObject().Build();

    private Node Build()
    {
        var pond = FloorKit.FramedRig("Pond", IdleState);
        var offer = Kit.Box(Palette.Cream, 25, Kit.Outline).Sized(50).At(52, 40)
            .With(RewardIcon = Kit.Icon(side: 38)).Bobbing(4).Hidden();
        var gauge = FloorKit.Gauge(out CoolTime, 112, 26).At(8, -58)
            .With(text = Kit.BarText(17).Stretched(16, 0, 4, 0), icon = Kit.Icon(side: 34).Anchored(Anchor.Left));
        CoolTime.Color = Palette.Green;
        btn = Kit.Group(150, 140).Named("Pond").At(0, 30).Unmirrored().With(pond, offer, gauge).Having(new KeptClear()).Tappable();

        ani = btn.Node.Add(new Animator());
        foreach (string state in (string[])[IdleState, "Get1", "Get2"])
            ani.State(state);
        ani.StateEntered += state =>
        {
            pond.Play(state);
            offer.SetActive(state != IdleState);
        };
        return btn.Having(this);
    }
}
