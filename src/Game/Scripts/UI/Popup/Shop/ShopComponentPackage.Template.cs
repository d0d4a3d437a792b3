/*
 * Builds the node trees of a package offer in two layouts: goods in three slots with a time bar,
 * or the VIP sale with its perks and a second button. Both get their labels from Parts, bind them
 * into one PackageFrame per look through Frames, lay out their own content and hand the body to
 * Finish, which sizes it, puts the backgrounds beneath and adds the component. The frames share
 * the same label objects and differ in their background node and key, so a change of look leaves
 * the texts where they are.
 */
namespace HardTimber;

public sealed partial class ShopComponentPackage
{
    public const float Width = 596;

    private const float SlotSide = 132;
    private const float HeaderHeight = 64;

    // By the digits of their descriptions: seasonal, event and VIP packages; all others take the last.
    private static readonly (int Key, string Color)[] Looks =
        [(1000, "#8a5ad6"), (79, "#1b8f9e"), (9000, "#6b4bc4"), (DefaultFrame, "#2c7cc9")];

    private ShopComponentPackage() { }

    public required List<PackageFrame> packageFrames { get; init; }
    /// <summary>
    /// Holds three slots for goods and none for the VIP sale, so code that walks it has to accept
    /// an empty list.
    /// </summary>
    public required List<Slot> Slots { get; init; }
    public required KitButton PurchaseBtn { get; init; }

    /// <summary>The caption of the button: offers cost nothing, so it only says what to do.</summary>
    public required Label PurchasePrice { get; init; }

    /// <summary>
    /// Null in the VIP sale, which shows its time as text alone.
    /// </summary>
    public Slider? RemainTimeSlider { get; init; }
    /// <summary>
    /// Null for a package of goods; OnCreate hooks its click only when it is there.
    /// </summary>
    public KitButton? EtcButton { get; init; }

    /// <summary>A package of goods in up to three slots, as listed in the shop and shown in its own popup.</summary>
    public static ShopComponentPackage Create()
    {
        var (body, texts) = Parts();
        var slots = Enumerable.Range(0, 3).Select(_ => MakeSlot()).ToList();
        var slotRow = Kit.Row(22, slots.Select(slot => slot.root)).Named("Slots");
        var button = Kit.Button(Tone.Confirm, "str_offer_take", 200, 80).Named("Take");
        var bar = Kit.Bar(250, 22, Palette.Gold);
        var item = new ShopComponentPackage
        {
            packageFrames = Frames(texts),
            Slots = slots,
            PurchaseBtn = button,
            PurchasePrice = button.Caption,
            RemainTimeSlider = bar,
        };
        var footer = Kit.Group(Width - 36, 84).With(
            Kit.Column(6, texts.timeRoot, bar).Toward(Anchor.Left).Pinned(Anchor.Left), button.Pinned(Anchor.Right));
        // HeaderHeight plus 14 puts the content 78 below the top edge, clear of the header that
        // Finish lays there.
        body.With(Kit.Column(14, texts.descRoot, slotRow, footer).Pinned(Anchor.Top, 0, -HeaderHeight - 14));
        return Finish(item, body, 404);
    }

    /// <summary>The sale of VIP: no goods, but the perks, and a button that tells more of them.</summary>
    public static ShopComponentPackage CreateVipSale()
    {
        var (body, texts) = Parts();
        var button = Kit.Button(Tone.Confirm, "str_offer_take", 250, 84).Named("Take");
        var more = Kit.Button(Tone.Second, "str_vip_more", 250, 84).Named("VipPerks");
        var item = new ShopComponentPackage
        {
            packageFrames = Frames(texts),
            Slots = [],
            PurchaseBtn = button,
            PurchasePrice = button.Caption,
            EtcButton = more,
        };
        var perks = Kit.Row(18, Kit.Icon(Icons.Vip, 120).Pulsing(), ShopComponentVip.Perks(Width - 200));
        body.With(Kit.Column(16, texts.descRoot, perks, texts.timeRoot, Kit.Row(24, more, button))
            .Pinned(Anchor.Top, 0, -HeaderHeight - 14));
        return Finish(item, body, 452);
    }

    /// <summary>
    /// Makes what both layouts share. The body has no height yet, because Finish sets it per
    /// layout, and the labels stay empty until Set fills them.
    /// </summary>
    private static (Node Body, Texts Texts) Parts()
    {
        var texts = new Texts(
            Kit.Text(null, 30).Named("Title").Outlined().Within(Width - 60),
            Kit.Body(null, Width - 60, 22).Tinted(Palette.Muted).Aligned(Anchor.Center),
            Kit.Text(null, 22).Named("EndTime"));
        // Set hides the description through its parent node, so this group must hold nothing else.
        // Placed straight in the column, the description would take the whole column with it.
        texts.descRoot = Kit.Group(Width - 60, 34).With(texts.desc);
        texts.timeRoot = Kit.Row(8, Kit.Icon(Icons.Clock, 32), texts.endTime).Named("Time");
        return (Kit.Group(Width, 0), texts);
    }

    private static List<PackageFrame> Frames(Texts texts) => [.. Looks.Select(look => new PackageFrame
    {
        title = texts.title,
        desc = texts.desc,
        endTime = texts.endTime,
        timeRoot = texts.timeRoot,
        frame = Kit.Box(Color.Hex(look.Color), 24).Named("Frame").Stretched().With(
            Kit.Box(Palette.Cream, 18).Stretched(8, HeaderHeight, 8, 8),
            Kit.Box(Color.White.WithAlpha(0.22f), 4).Sized(Width - 60, 7).Pinned(Anchor.Top, 0, -9)),
        key_value = look.Key,
    })];

    private static ShopComponentPackage Finish(ShopComponentPackage item, Node body, float height)
    {
        body.Sized(Width, height);
        var outline = Kit.Box(Palette.Ink, 27).Stretched(-Kit.Outline);
        var frames = item.packageFrames.Select(frame => frame.frame);
        // Any frame's title would do here, since they hold the same label.
        var header = Kit.Group(Width, HeaderHeight).Pinned(Anchor.Top).With(item.packageFrames[0].title);
        body.With([outline, .. frames, header]);
        // The frames go under the content, which the templates added first.
        outline.Node.SetAsFirstSibling();
        // Each move to index 1 pushes the earlier ones back, so going in reverse keeps the list's
        // order: outline at 0, the four looks at 1 to 4, then the content and the header.
        foreach (var frame in frames.Reverse())
            frame.SetSiblingIndex(1);
        // Added last, with its required members set, because OnCreate hooks onto PurchaseBtn.
        return body.Named("Package").Add(item);
    }

    private static Slot MakeSlot()
    {
        var icon = Kit.Icon(null, SlotSide * 0.72f).At(0, 8);
        var cardFrame = Kit.Box(Palette.Grey, 20, Kit.Outline).Stretched();
        var cardBg = Kit.Box(Palette.Grey, 14).Stretched(8);
        var cardIcon = Kit.Icon(null, SlotSide * 0.8f).Pinned(Anchor.Bottom, 0, 6);
        var cardRoot = Kit.Group().Stretched().With(cardFrame, cardBg, cardIcon);
        var count = Kit.Text(null, 26).Outlined().Within(SlotSide - 10).Pinned(Anchor.Bottom, 0, 2);
        var name = Kit.Text(null, 19).Tinted(Palette.Muted).Within(SlotSide + 20);
        // The tile carries both the card and the plain icon, and Slot.Show turns one of them on.
        // The count comes last so that it lies over either.
        var tile = Kit.Box(Palette.Sand, 20, Kit.Outline).Sized(SlotSide).With(cardRoot, icon, count);
        var root = Kit.Column(2, tile, name).Named("Slot");
        return new Slot
        {
            root = root,
            icon = icon,
            cardRewardRoot = cardRoot,
            cardRewardBg = cardBg,
            cardRewardIcon = cardIcon,
            cardRewardFrame = cardFrame,
            count = count,
            name = name,
        };
    }

    private sealed record Texts(Label title, Label desc, Label endTime)
    {
        /// <summary>
        /// Both roots are null until Parts sets them, right after making the record; Frames relies
        /// on that order.
        /// </summary>
        public Node descRoot { get; set; } = null!;
        public Node timeRoot { get; set; } = null!;
    }
}
