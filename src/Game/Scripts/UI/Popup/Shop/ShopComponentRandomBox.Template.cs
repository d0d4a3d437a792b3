/*
 * Builds the chest section: a row of key counters over a grid of six places, with the component
 * bound to their nodes. MakePlace gives each place a picture, a name and three buttons on one
 * spot, and Create adds the VIP button to the first place. Nothing here decides which chest goes
 * where: DrawChestList later fills the places in order, and the draw and the cool-down choose the
 * button that shows. The references kept in RandomBox are how that later code reaches the nodes.
 */
namespace HardTimber;

public sealed partial class ShopComponentRandomBox
{
    private const float TileWidth = 182;
    private const float TileHeight = 258;
    private const float ButtonWidth = 164;
    private const float ButtonHeight = 68;

    /// <summary>
    /// Private, so that an instance comes from Create, which makes the nodes that the required
    /// members point to.
    /// </summary>
    private ShopComponentRandomBox() { }

    /// <summary>The six places; the first is the free chest's.</summary>
    public required List<RandomBox> boxList { get; init; }

    public required Label NormalKeyText { get; init; }
    public required Label GoldKeyText { get; init; }
    public required Label TypeKeyText { get; init; }

    /// <summary>Takes the place of the free chest's ad button for a VIP.</summary>
    public required KitButton VipBtn { get; init; }

    /// <summary>The keys held, over the chests in rows of three.</summary>
    public static ShopComponentRandomBox Create()
    {
        var places = Enumerable.Range(0, Places).Select(MakePlace).ToList();
        // Has the size and position of the free chest's ad button and covers the same spot. It
        // starts hidden, and UpdateADText shows one of the two.
        var vip = Kit.BlankButton(Tone.Special, ButtonWidth, ButtonHeight).Named("Vip")
            .With(Kit.Row(6, Kit.Icon(Icons.Vip, 40), Kit.Text("str_shop_free", 24).Outlined()).At(0, 3))
            .Pinned(Anchor.Bottom, 0, 10).Hidden();
        places[0].Root.With(vip);
        var item = new ShopComponentRandomBox
        {
            boxList = places,
            NormalKeyText = Kit.Text(null, 26).Outlined(),
            GoldKeyText = Kit.Text(null, 26).Outlined(),
            TypeKeyText = Kit.Text(null, 26).Outlined(),
            VipBtn = vip,
        };
        // The labels were made together with the component and get their place among the nodes
        // only here.
        var keys = Kit.Row(16,
            KeyCounter(NormalKeyIdx, item.NormalKeyText), KeyCounter(GoldKeyIdx, item.GoldKeyText),
            KeyCounter(TypeKeyIdx, item.TypeKeyText)).Named("Keys");
        var chests = Kit.Grid(3, 14, places.Select(place => place.Root)).Named("Chests");
        return Kit.Column(18, keys, chests).Named("RandomBox").Node.Add(item);
    }

    /// <summary>
    /// Reads the icon from the item table at once, so the tables have to be loaded before Create
    /// runs. The count stays empty until SetKeyCntView writes it.
    /// </summary>
    private static Node KeyCounter(int keyIdx, Label count)
    {
        var icon = Kit.Icon(Tables.GetTable<Item>().GetData(keyIdx).icon, 46);
        return Kit.Box(Palette.Night, 24).Sized(170, 52).With(icon.Pinned(Anchor.Left, 6, 0), count.At(20, 0));
    }

    /// <summary>
    /// Each place gets the ad, gem and key buttons whatever chest it will hold, so a redraw can
    /// change its kind without building nodes. As they overlap, Draw and ShowKeys have to leave no
    /// more than one of them visible.
    /// </summary>
    private static RandomBox MakePlace(int i)
    {
        // Settled once, when the place is built: on a PC the button names a price in gems,
        // elsewhere it shows the ad icon and the word for free.
        var adIcon = GameRoot.isPC
            ? Kit.Row(6, Kit.Icon(Icons.Gem, 36), Kit.Text(null, 26).Outlined().Saying($"{TolvAdsProp.PcGemPrice}"))
            : Kit.Row(6, Kit.Icon(Icons.Ad, 36), Kit.Text("str_shop_free", 24).Outlined());
        adIcon.Pulsing(0.06f, 0.8f);
        var time = Kit.Text(null, 24).Outlined().Within(ButtonWidth - 60);
        // The ready sign and the wait row share the middle of the button, and UpdateADText turns
        // on the one that applies.
        var ad = Kit.BlankButton(Tone.Boost, ButtonWidth, ButtonHeight).Named("Free")
            .With(Kit.Group().At(0, 3).With(adIcon, Kit.Row(4, Kit.Icon(Icons.Clock, 30), time).Named("Wait")));
        var cashText = Kit.Text(null, 28).Outlined();
        var cash = Kit.BlankButton(Tone.Second, ButtonWidth, ButtonHeight).Named("Gems")
            .With(Kit.Row(6, Kit.Icon(Icons.Gem, 40), cashText).At(0, 3));
        var keyIcon = Kit.Icon(null, 42);
        var keyText = Kit.Text(null, 28).Outlined();
        var key = Kit.BlankButton(Tone.Confirm, ButtonWidth, ButtonHeight).Named("Key")
            .With(Kit.Row(6, keyIcon, keyText).At(0, 3));

        var name = Kit.Text(null, 22).Within(TileWidth - 16).Pinned(Anchor.Top, 0, -10);
        var picture = Kit.Icon(null, 150).At(0, 18);
        var root = Kit.Box(Palette.Cream, 22, Kit.Outline).Named($"Chest{i}").Sized(TileWidth, TileHeight).With(
            Kit.Box(Palette.Sand, 60).Sized(150, 110).At(0, 6),
            picture, name,
            ad.Pinned(Anchor.Bottom, 0, 10), cash.Pinned(Anchor.Bottom, 0, 10), key.Pinned(Anchor.Bottom, 0, 10));
        // TimeRoot is found as the parent of the time label, so the label has to be in its wait
        // row by now.
        return new RandomBox
        {
            Root = root,
            BoxImg = picture,
            BoxName = name,
            ADBtn = ad,
            CashBtn = cash,
            KeyBtn = key,
            ADIcon = adIcon,
            KeyIcon = keyIcon,
            TimeText = time,
            TimeRoot = time.Node.Parent!,
            CashText = cashText,
            KeyText = keyText,
        };
    }

    /// <summary>One chest's place.</summary>
    public sealed class RandomBox
    {
        /// <summary>
        /// The chest drawn here, or 0 before the first draw. OnEnable compares it to decide on a
        /// redraw, and the paid buttons read it at the click.
        /// </summary>
        public int TableIdx { get; set; }
        public required Node Root { get; init; }
        public required Image BoxImg { get; init; }
        public required Label BoxName { get; init; }
        public required KitButton ADBtn { get; init; }
        public required KitButton CashBtn { get; init; }
        public required KitButton KeyBtn { get; init; }

        /// <summary>Says that the free chest can be opened.</summary>
        public required Node ADIcon { get; init; }

        /// <summary>
        /// Has no picture until Draw sets the icon of the item that pays for the chest.
        /// </summary>
        public required Image KeyIcon { get; init; }
        public required Label TimeText { get; init; }

        /// <summary>The cool-down with its clock.</summary>
        public required Node TimeRoot { get; init; }

        public required Label CashText { get; init; }
        /// <summary>
        /// Reads as keys held over keys asked, such as 2/5, and is rewritten by ShowKeys whenever
        /// the count changes.
        /// </summary>
        public required Label KeyText { get; init; }
    }
}
