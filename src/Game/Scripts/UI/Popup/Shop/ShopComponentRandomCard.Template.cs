/*
 * Builds the section that offers officers' cards: a heading, a row of cards with their buy
 * buttons, and a footer with the countdown and the redraw button. Create makes the labels and
 * buttons first, binds them to the component, then arranges them to the given width and adds the
 * component to the outer node. Two pairs share a spot, the ad and VIP redraw buttons and the card
 * row and sold-out text; the second of each starts hidden.
 */
namespace HardTimber;

public sealed partial class ShopComponentRandomCard
{
    private const float CardWidth = 150;
    private const float RedrawWidth = 250;

    private ShopComponentRandomCard() { }

    public required List<ShopRandomCard> cardList { get; init; }
    public required Label EndTime { get; init; }
    public required KitButton ADButton { get; init; }
    public required Label CardCnt { get; init; }
    public required Label VipCardCnt { get; init; }

    /// <summary>Shown when every officer on offer has been hired.</summary>
    public required Node Off { get; init; }

    public required KitButton VipBtn { get; init; }

    /// <summary>The offers under a heading, with the countdown and the redraw below them.</summary>
    public static ShopComponentRandomCard Create(float width)
    {
        // The number of slots follows the shop system's constant, so cardList has one entry for
        // each card it can offer.
        var slots = Enumerable.Range(0, ShopSystem.RandomCardSlots).Select(MakeSlot).ToList();
        // Each redraw button needs a count label of its own, since a label can sit in only one
        // place; both have to be written when the count changes.
        var redrawCount = Kit.Text(null, 22).Outlined();
        var vipCount = Kit.Text(null, 22).Outlined();
        var ad = Kit.BlankButton(Tone.Boost, RedrawWidth, 76).Named("Redraw").With(Kit.Row(8,
            Kit.Icon(GameRoot.isPC ? Icons.Gem : Icons.Ad, 40),
            Kit.Column(-4, Kit.Text("str_random_card_redraw", 22).Outlined().Within(150), redrawCount)).At(0, 3));
        // Has the same size as the ad button and lies over it in the footer, so showing one calls
        // for hiding the other.
        var vip = Kit.BlankButton(Tone.Special, RedrawWidth, 76).Named("VipRedraw").With(Kit.Row(8,
            Kit.Icon(Icons.Vip, 40),
            Kit.Column(-4, Kit.Text("str_random_card_redraw", 22).Outlined().Within(150), vipCount)).At(0, 3)).Hidden();
        var endTime = Kit.Text(null, 24).Named("NextDraw");
        var timer = Kit.Column(0, Kit.Text("str_random_card_next", 20).Tinted(Palette.Muted),
            Kit.Row(6, Kit.Icon(Icons.Clock, 32), endTime));
        var off = Kit.Body("str_random_card_sold_out", width - 80, 24).Tinted(Palette.Muted).Aligned(Anchor.Center)
            .Named("SoldOut").Hidden();

        var item = new ShopComponentRandomCard
        {
            cardList = slots,
            EndTime = endTime,
            ADButton = ad,
            CardCnt = redrawCount,
            VipCardCnt = vipCount,
            Off = off,
            VipBtn = vip,
        };
        // Each offer sits in a group of fixed size, so the row keeps its spacing when a cardRoot
        // is hidden. At a width of 596 the cards get 564 and the footer 556.
        var cards = Kit.Group(width - 32, 300).With(
            Kit.Row(26, slots.Select(slot => Kit.Group(CardWidth + 10, 300).With(slot.cardRoot))), off);
        var footer = Kit.Group(width - 40, 80).With(timer.Pinned(Anchor.Left), Kit.Group(RedrawWidth, 76).With(ad, vip)
            .Pinned(Anchor.Right));
        var heading = Kit.Row(10, Kit.Icon("Icon_Cards", 44), Kit.Text("str_random_card_title", 28).Outlined())
            .Toward(Anchor.Left).Wide(width);
        return Kit.Column(12, heading, Kit.Column(10, cards, footer).Wide(width).Padded(0, 14).Backed(Palette.Sand, 22))
            .Named("RandomCards").Node.Add(item);
    }

    private static ShopRandomCard MakeSlot(int i)
    {
        var card = ItemCard.Create(CardWidth);
        var icon = Kit.Icon(null, 34);
        var price = Kit.Text(null, 24).Outlined();
        // Blank, because it carries the currency icon and the price in place of a caption; both
        // stay empty until an offer is drawn.
        var buy = Kit.BlankButton(Tone.Confirm, CardWidth + 10, 66).Named("Hire").With(Kit.Row(4, icon, price).At(0, 3));
        var root = Kit.Column(8, card, buy).Named($"Offer{i}");
        return new ShopRandomCard { card = card, cardRoot = root, currencyIcon = icon, currencyText = price, BuyBtn = buy };
    }

    /// <summary>One officer on offer.</summary>
    public sealed class ShopRandomCard
    {
        public required ItemCard card { get; init; }
        /// <summary>
        /// Holds the card and its button together, so hiding this node takes away the whole offer.
        /// </summary>
        public required Node cardRoot { get; init; }
        public required Image currencyIcon { get; init; }
        public required Label currencyText { get; init; }
        public required KitButton BuyBtn { get; init; }
    }
}
