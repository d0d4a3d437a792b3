namespace HardTimber;

public sealed partial class ItemGoodsReward
{
    private const float NameHeight = 50;

    private ItemGoodsReward() { }

    /// <summary>A square tile. One with a name is taller, for two lines below: ink on a light ground, outlined on a dark one.</summary>
    public static ItemGoodsReward Create(float side = 120, bool withName = false, bool onDark = false)
    {
        var tile = RewardTile.Create(side);
        var item = new ItemGoodsReward
        {
            face = tile.Node.Pinned(Anchor.Top),
            RewardIcon = tile.Icon,
            RewardValue = tile.Amount,
            RewardName = withName ? NameLabel(onDark).Boxed(side + 16, NameHeight).Pinned(Anchor.Bottom) : null,
            CardBG = Kit.Box(Color.White, side * 0.15f, Kit.Outline).Stretched().Hidden(),
            CardFrame = Kit.Box(Color.White, side * 0.4f).Sized(side * 0.8f),
            CardImg = Kit.Icon(null, side * 0.86f).At(0, side * 0.02f),
            // Over the picture only: on the amount they would hide its figures.
            particle = Kit.Sparkles(side, side * 0.6f).Pinned(Anchor.Top).Hidden(),
            checkIcon = Kit.Box(Palette.Green, side * 0.22f, Kit.Outline).Named("Check").Sized(side * 0.44f)
                .With(Kit.Icon(Icons.Check, side * 0.32f)).Anchored(Anchor.TopRight, -side * 0.14f, -side * 0.14f)
                .PoppingIn().Hidden(),
        };
        item.CardBG.With(item.CardFrame, item.CardImg).Under(item.face).Node.SetAsFirstSibling();
        return Kit.Group(side, withName ? side + NameHeight : side).Named("Goods")
            .With(item.face, item.RewardName, item.particle, item.checkIcon).Add(item);
    }

    private static Label NameLabel(bool onDark) => onDark ? Kit.Text(null, 19).Outlined() : Kit.Text(null, 19);
}
