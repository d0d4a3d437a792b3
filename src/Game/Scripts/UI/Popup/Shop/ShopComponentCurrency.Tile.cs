namespace HardTimber;

public sealed partial class ShopComponentCurrency
{
    public const float TileWidth = 182;
    public const float TileHeight = 264;

    /// <summary>The item as a tile of the shop's goods, for a row of that table.</summary>
    public static ShopComponentCurrency CreateTile(int tableIdx)
    {
        var bonus = Kit.Text(null, 24).Outlined();
        var button = Kit.Button(Tone.Confirm, "str_offer_take", TileWidth - 18, 66).Named("Buy");
        var arrow = Kit.Picture("Arrow_Pointer").Named("Arrow").Sized(56).Anchored(Anchor.Top, 0, 4).Floating()
            .Bobbing(10, 0.6f).Hidden();
        var item = new ShopComponentCurrency
        {
            TableIdx = tableIdx,
            ProductName = Kit.Text(null, 20).Tinted(Palette.Muted).Within(TileWidth - 16).Pinned(Anchor.Top, 0, -8),
            RewardValue = Kit.Text(null, 28).Outlined().Within(TileWidth - 20).At(0, -34),
            ProductImg = Kit.Icon(null, 108).At(0, 36),
            PurchaseBtn = button.Pinned(Anchor.Bottom, 0, 8),
            firstPurchaseValue = bonus,
            firstPurchase = Kit.Row(4, Kit.Icon(Icons.Gem, 28), bonus).Padded(10, 3).Backed(Palette.Red, 14, Kit.Outline)
                .Named("FirstTime").Anchored(Anchor.TopRight, -34, -64).Rotated(-8),
            NotiArrow = arrow,
        };
        var glow = Kit.Box(Palette.Sand, 54).Sized(136, 108).At(0, 36);
        return Kit.Box(Palette.Cream, 20, Kit.Outline).Named($"Goods{tableIdx}").Sized(TileWidth, TileHeight)
            .With(glow, item.ProductImg, item.ProductName, item.RewardValue, item.PurchaseBtn, item.firstPurchase, arrow)
            .Node.Add(item);
    }
}
