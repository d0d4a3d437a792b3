/*
 * Holds the widgets of a goods item and builds its strip form. The required properties make each
 * factory supply the widgets that SetData writes to, so the same logic serves both the strip and
 * the tile.
 */
namespace HardTimber;

public sealed partial class ShopComponentCurrency
{
    /// <summary>
    /// Private, so items come from the factories, which also attach them to a node.
    /// </summary>
    private ShopComponentCurrency() { }

    public required Label ProductName { get; init; }
    public required Label RewardValue { get; init; }
    public required Image ProductImg { get; init; }

    /// <summary>Shows its caption on an offer and its price on anything else.</summary>
    public required KitButton PurchaseBtn { get; init; }

    /// <summary>The mark of the first-time bonus, around <see cref="firstPurchaseValue"/>.</summary>
    public required Node firstPurchase { get; init; }

    public required Label firstPurchaseValue { get; init; }
    /// <summary>
    /// Null on a strip, which has no arrow; the code that uses it checks for that.
    /// </summary>
    public Node? NotiArrow { get; init; }

    /// <summary>The item as a wide strip, for a popup that recommends it.</summary>
    public static ShopComponentCurrency CreateStrip(float width)
    {
        // Made before the item because the initializer needs the same label twice: as the value to
        // write and inside the bonus tag.
        var bonus = Kit.Text(null, 26).Outlined();
        var item = new ShopComponentCurrency
        {
            ProductName = Kit.Text(null, 21).Tinted(Palette.Muted).Within(width - 290),
            RewardValue = Kit.Text(null, 28),
            ProductImg = Kit.Icon(null, 96).Pinned(Anchor.Left, 8, 0),
            PurchaseBtn = Kit.Button(Tone.Confirm, "str_offer_take", 140, 72).Named("Take").Pinned(Anchor.Right, -12, 0),
            firstPurchaseValue = bonus,
            firstPurchase = Kit.Row(6, Kit.Text("str_offer_first_time", 19).Outlined().Within(120), bonus).Padded(12, 3)
                .Backed(Palette.Red, 12, Kit.Outline),
        };
        var amounts = Kit.Row(8, Kit.Icon(Icons.Gem, 34), item.RewardValue, item.firstPurchase);
        var words = Kit.Column(2, item.ProductName, amounts).Toward(Anchor.Left).Pinned(Anchor.Left, 112, 0);
        // No row is set yet, so the item stays blank until SetTableIdx and then SetData are
        // called.
        return Kit.Box(Palette.Cream).Named("GemPack").Sized(width, 104)
            .With(item.ProductImg, words, item.PurchaseBtn).Node.Add(item);
    }
}
