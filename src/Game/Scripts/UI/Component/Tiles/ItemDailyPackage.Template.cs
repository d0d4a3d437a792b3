/*
 * Lays out the tile of a daily package: picture and tag on the left, name, description and rewards
 * in the middle, a button on the right. Create builds the alternatives on top of one another, and
 * the class's Set and UpdateBtns later choose which of them are visible. The component sits on the
 * outer box, so its active state covers the whole tile.
 */
namespace HardTimber;

public sealed partial class ItemDailyPackage
{
    public const float Height = 196;

    private const float Width = Kit.ContentWidth;
    private const float WordsWidth = 270;
    private const float SlotSide = 78;
    private const float ButtonWidth = 150;
    private const float ButtonHeight = 104;

    /// <summary>One picture for each daily package from 80001 on, the set's included.</summary>
    private static readonly string[] Pictures =
        ["Daily_Gift", "Daily_Breakfast", "Daily_Lunch", "Daily_Supper", "Daily_FullBoard"];

    /// <summary>
    /// The non-nullable nodes start as null! and are filled by the initializer in Create, so a tile
    /// has to be made there.
    /// </summary>
    private ItemDailyPackage() { }

    public List<Slot> Slots { get; private init; } = [];
    /// <summary>
    /// Set picks one by the package index modulo 80000, less one: 80003 shows the picture at index
    /// 2. A sixth package would need a sixth picture.
    /// </summary>
    public List<Node> Yelvasts { get; private init; } = [];
    private KitButton PurchaseBtn { get; init; } = null!;
    private Label PurchasePrice { get; init; } = null!;
    private KitButton AdsBtn { get; init; } = null!;
    private Label AdsTime { get; init; } = null!;
    /// <summary>
    /// Shown while the ad can be watched; AdsTime takes its place during the wait.
    /// </summary>
    private Node AdsOnObj { get; init; } = null!;
    private Label NameText { get; init; } = null!;
    private Label DescText { get; init; } = null!;
    private Node FreeObj { get; init; } = null!;
    private Node SaleObj { get; init; } = null!;
    private Node Reddot { get; init; } = null!;
    /// <summary>
    /// Set shows one of these two faces of the ad button: the gem price on a PC without VIP, the ad
    /// icon otherwise.
    /// </summary>
    private Node? phoneObj { get; init; }
    private Node? pcObj { get; init; }

    public static ItemDailyPackage Create()
    {
        // Held in a local because PurchasePrice is this button's own caption, which UpdateBtns
        // rewrites.
        var purchase = Kit.Button(Tone.Confirm, null, ButtonWidth, ButtonHeight).Named("Take");
        var phone = Kit.Column(0, Kit.Icon(Icons.Ad, 44), Kit.Text("str_offer_by_ad", 20).Outlined().Within(ButtonWidth - 24));
        var pc = Kit.Row(6, Kit.Icon(Icons.Gem, 40), Kit.Text(null, 28).Outlined().Saying($"{TolvAdsProp.PcGemPrice}"));
        var adsTime = Kit.Text(null, 22).Named("Wait").Outlined().Within(ButtonWidth - 20);
        var item = new ItemDailyPackage
        {
            Slots = [.. Enumerable.Range(0, 3).Select(_ => Slot.Create())],
            Yelvasts = [.. Pictures.Select(name => Kit.Icon(name, 116).Node)],
            PurchaseBtn = purchase,
            PurchasePrice = purchase.Caption,
            AdsBtn = Kit.BlankButton(Tone.Boost, ButtonWidth, ButtonHeight).Named("Ad"),
            AdsTime = adsTime.At(0, -14).With(Kit.Icon(Icons.Clock, 36).Anchored(Anchor.Top, 0, 24)),
            AdsOnObj = Kit.Group(ButtonWidth, ButtonHeight).With(phone.At(0, 3), pc.At(0, 3)),
            phoneObj = phone.Node,
            pcObj = pc.Node,
            NameText = Kit.Text(null, 26).Within(WordsWidth),
            DescText = Kit.Text(null, 19).Tinted(Palette.Muted).Boxed(WordsWidth, 48).Aligned(Anchor.Left),
            FreeObj = Tag("str_shop_free", Palette.Green),
            SaleObj = Tag("str_daily_package_today", Palette.Blue),
            Reddot = Kit.RedDot().Named("Badge").Node,
        };
        item.AdsBtn.With(item.AdsOnObj, item.AdsTime, item.Reddot);

        // The five pictures share one spot, as do the two tags; a free package shows the first
        // tag, a paid one the second.
        var picture = Kit.Box(Palette.Sand, 62).Sized(124).With(item.Yelvasts).With(item.FreeObj, item.SaleObj)
            .Pinned(Anchor.Left, 14, 0);
        var slots = Kit.Row(8, item.Slots.Select(slot => slot.root));
        // The picture ends at 14 + 124 = 138, so starting at 152 leaves a gap of 14. Three slots
        // of 78 with two gaps of 8 take 250 of the 270 for words.
        var words = Kit.Column(4, item.NameText, item.DescText, slots).Toward(Anchor.Left).Pinned(Anchor.Left, 152, 0);
        // Both buttons fill the same group, since UpdateBtns activates one of them, depending on
        // whether the package has a product id.
        var buttons = Kit.Group(ButtonWidth, ButtonHeight).With(item.AdsBtn, item.PurchaseBtn).Pinned(Anchor.Right, -14, 0);
        return Kit.Box(Palette.Cream, 20, Kit.Outline).Named("Package").Sized(Width, Height)
            .With(picture, words, buttons).Node.Add(item);
    }

    private static Node Tag(string key, Color color) =>
        Kit.Row(0, Kit.Text(key, 19).Outlined().Within(110)).Padded(10, 1).Backed(color, 12, Kit.Outline)
            .Anchored(Anchor.TopLeft, 30, -4).Rotated(8).Node;

    /// <summary>One reward of the package, always in the place of its index.</summary>
    public sealed class Slot
    {
        public required Node root { get; init; }
        public required Image icon { get; init; }
        public required Label count { get; init; }

        public static Slot Create()
        {
            // The root is the tile's own node, so switching it off hides icon and amount together.
            var tile = RewardTile.Create(SlotSide);
            return new() { root = tile.Node, icon = tile.Icon, count = tile.Amount };
        }
    }
}
