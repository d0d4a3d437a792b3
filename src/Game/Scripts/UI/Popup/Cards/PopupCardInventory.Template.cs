/*
 * Builds the collection dialog: a scrolling grid of tiles over a drifting pattern, with the card
 * count and the exchange button beneath. Grid and count start empty and are filled by
 * DrawInvenAsync, which gets its tiles from InvenItem. The three fields are null until Build has
 * run.
 */
using static HardTimber.GameNotificationSystem;

namespace HardTimber;

public sealed partial class PopupCardInventory
{
    private const float ListHeight = 800;

    private ScrollView InventoryScroll = null!;
    private Button ExchangeBtn = null!;
    private Label cardCntText = null!;

    protected override void Build()
    {
        // Shorter than the box by the outline at top and bottom, so that tiles do not scroll over
        // the border.
        InventoryScroll = Kit.Scroll(Kit.ContentWidth, ListHeight - 2 * Kit.Outline, Kit.Grid(3, 24).Padded(0, 24));
        var tileTrans = new Node().Stretched(8).Clipped().With(Kit.DriftingTiles("Cards_Pattern"));
        var list = Kit.Box(Palette.Navy, 20, Kit.Outline).Sized(Kit.ContentWidth, ListHeight).With(tileTrans, InventoryScroll);

        var count = Kit.Row(12, Kit.Icon("Icon_Cards", 64), Kit.Column(-4,
            Kit.Text("str_cards_collected", 20).Tinted(Palette.Muted), cardCntText = Kit.Text(null, 34)).Toward(Anchor.Left));
        var exchange = Kit.Button(Tone.Second, "str_exchange_title", 300).Named("Exchange");
        exchange.Caption.Within(190).Node.Parent!.At(40, 3);
        ExchangeBtn = exchange.With(Kit.Rig("Card_Exchange", "Idle").Scaled(0.8f).At(-96, 12),
            Kit.Badge(NotificationCategory.CardExchangeHotdog, NotificationCategory.CardExchangeComplete));

        this.AsDialog("str_cards_title", list,
            Kit.Group(Kit.ContentWidth, 84).With(count.Pinned(Anchor.Left), ExchangeBtn.Pinned(Anchor.Right))).Themed();
    }

    /// <summary>
    /// Cards not yet owned must still react to a tap, because it opens the popup where they can be
    /// hired.
    /// </summary>
    private static ItemCard InvenItem() => ItemCard.Create(168).TappableWhileDim();
}
