namespace HardTimber;

// The officer's place is between its feet.
public sealed partial class StakeOutJailer
{
    [Template("InGame/StakeOutJailer")]
    private static Node Create() => new StakeOutJailer().Build();

    private Node Build()
    {
        coolTimeObj = FloorKit.Gauge(out coolTime, 92, 26).At(8, -24).With(
            RewardValue = Kit.BarText(17).Stretched(16, 0, 4, 0),
            RewardIcon = Kit.Icon(side: 34).Anchored(Anchor.Left),
            readyHand = FloorKit.TapHand().At(18, 56));
        // Blue while it fills; the opposite hue, a warm gold, when it is full.
        coolTime.Color = Palette.Blue;
        var feet = new Node().Anchored(Anchor.Bottom, 0, 36).With(
            effect = new Node("Arrival").At(0, 56).With(Kit.Rays(220), Kit.Sparkles(110, 120)).Hidden(),
            emptyJailer = Kit.Icon(side: 120).Footed(0, 0, feet: 4),
            new Node("Figure").With(JailerAnim = FloorKit.Officer()),
            coolTimeObj);
        btnJailer = Kit.Group(110, 156).Named("StakeOut").Footed(0, 0, feet: 36).With(feet, badge = Kit.Badge())
            .Having(new KeptClear()).Tappable();
        return new Node("StakeOutJailer").Unmirrored()
            .With(btnJailer, EffectTrans = FloorKit.Spot("Effect", 0, 60), ScrollTrans = FloorKit.Spot("Toasts", 0, 170))
            .Having(this);
    }
}
