namespace HardTimber;

public sealed partial class ShopComponentCurrency
{
    public const float TileWidth = 182;
    public const float TileHeight = 264;

    /// <summary>The item as a tile of the shop's goods, for a row of that table.</summary>
    public static ShopComponentCurrency CreateTile(int tableIdx)
    {
        var row = Tables.GetTable<ShopCurrency>().GetData(tableIdx);
        bool isToken = row.reward_idx is >= 60000 and <= 69999;
        var type = isToken ? Config.RewardType.Item : Config.RewardType.Currency;
        var rewardIcon = Kit.Icon(null, 32);
        rewardIcon.Sprite = Config.Instance.GetRewardIcon((int)type, row.reward_idx);
        var bonus = Kit.Text(null, 20).Outlined();
        var button = Kit.Button(Tone.Confirm, "str_offer_take", TileWidth - 18, 66).Named("Buy");
        // Over the picture, pointing at the price and button: above, it would hide the name.
        var arrow = Kit.Picture("Arrow_Pointer").Named("Arrow").Sized(52).Anchored(Anchor.Bottom, 0, 154).Floating()
            .Bobbing(10, 0.6f).Hidden();
        var item = new ShopComponentCurrency
        {
            TableIdx = tableIdx,
            ProductName = Kit.Text(null, 20).Tinted(Palette.Muted).Within(TileWidth - 16).Pinned(Anchor.Top, 0, -8),
            RewardValue = Kit.Text(null, 28).Outlined().Within(TileWidth - 60),
            ProductImg = Kit.Icon(null, 96).Named("Picture").At(0, 46),
            PurchaseBtn = button.Pinned(Anchor.Bottom, 0, 8),
            firstPurchaseValue = bonus,
            // One slim row under the picture: stacked over it, the tag hid most of what is on sale.
            firstPurchase = Kit.Row(4, Kit.Text("str_offer_first_time", 17).Outlined().Within(90),
                    Kit.Row(1, Kit.Icon(Icons.Gem, 22), bonus)).Padded(8, 1).Backed(Palette.Red, 12, Kit.Outline)
                .Named("FirstTime").Anchored(Anchor.Top, 0, -140).Pulsing(0.05f, 0.9f),
            NotiArrow = arrow,
        };
        var glow = Kit.Box(Palette.Sand, 48).Sized(126, 96).At(0, 46);
        return Kit.Box(Palette.Cream, 20, Kit.Outline).Named($"Goods{tableIdx}").Sized(TileWidth, TileHeight)
            .With(glow, item.ProductImg, item.ProductName, Kit.Row(4, rewardIcon, item.RewardValue).At(0, -42),
                item.PurchaseBtn, item.firstPurchase, arrow)
            .Node.Add(item);
    }
}
