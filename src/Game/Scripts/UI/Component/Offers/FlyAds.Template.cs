namespace HardTimber;

public sealed partial class FlyAds
{
    /// <summary>Over the HUD's pages and their ground, under the buttons that stand on it.</summary>
    public const int Order = 1;

    private const float GroundScale = 0.68f;

    [Template("UI/Component/FlyAds")]
    private static Node Build()
    {
        var sack = new FlyAds
        {
            sackGraphic = Kit.Rig("Fly_Money", "Fly_Money"),
            normalMoneyMat = Art.Sprite(Icons.Money),
            eventMoneyMat = Art.Sprite("Dynamic_Icon_Event_Money"),
            moneyParticle = Kit.Group(30, 10).At(-10, -30).Add(new Particles
            {
                Rate = 3,
                Loops = true,
                Direction = (190, 250),
                Speed = (50, 90),
                Gravity = 120,
                // Short-lived, so that the notes fade on the shelf and do not rain onto the floor.
                Life = (0.45f, 0.65f),
                Size = (24, 32),
                Spin = 160,
            }),
        };
        // Small enough to fly along the HUD's shelves, whose ground hides the floor beneath it.
        sack.clickBtn = Kit.Group(140, 130).Named(nameof(FlyAds)).At(0, 110).Scaled(GroundScale).Sorted(SortLayer.Page, Order)
            .With(sack.moneyParticle, sack.sackGraphic).Tappable();
        return sack.clickBtn.Having(sack);
    }
}
