/*
 * Builds the shop: four tabs, a counter holding seven contents, and the tower button under it. The
 * tabs share a toggle group, and a change of toggle reaches ChangeTab, which hides all the
 * contents before it shows one. Tabs and contents are found by position through ShopTab, with the
 * event twins four places after the normal ones, so the order of the lists built here is part of
 * the logic.
 */
using static HardTimber.GameNotificationSystem;

namespace HardTimber;

public sealed partial class PopupShop
{
    private const float ContentsHeight = 790;
    private const float ContentsWidth = Kit.ContentWidth;
    private const float TabHeight = 86;
    private const float ListWidth = ContentsWidth - 24;
    private const float TabPopSeconds = 0.2f;

    /// <summary>
    /// In the order of the first four ShopTab values, since a tab's position is what ChangeTab
    /// receives as its number. TabNames must keep the same order and length.
    /// </summary>
    private static readonly (string Key, string Icon, NotificationCategory[] Badges)[] TabLooks =
    [
        ("str_shop_tab_package", "Dynamic_Icon_Package_Starter", [NotificationCategory.NewPackage]),
        ("str_shop_tab_chest", "Shop_Chest_Gold",
            [NotificationCategory.FreeADCardBox, NotificationCategory.FreeRandomCardADCount]),
        ("str_shop_tab_goods", Icons.Gem, []),
        ("str_hud_vip", Icons.Vip, []),
    ];

    private Image header = null!;
    private Image bgImage = null!;
    private List<Toggle> shopToggles = null!;
    private List<IShopContents> shopContents = null!;
    private Node tileTrans = null!;
    private Label textPurchaseMileage = null!;
    private Button iapTowerBtn = null!;
    private HudInFront<PopupShop> hudInFront = null!;

    protected override void Build()
    {
        var group = new ToggleGroup();
        // Three gaps of 8 lie between four tabs. A fifth tab would need a fourth gap here, and
        // EventOffset in step with it.
        float tabWidth = (ContentsWidth - 3 * 8) / TabLooks.Length;
        shopToggles = [.. TabLooks.Select((look, i) => MakeTab(group, tabWidth, look.Key, look.Icon, look.Badges, i))];

        tileTrans = Kit.DriftingTiles("Shop_Pattern");
        bgImage = Kit.Box(Palette.Navy, 22, Kit.Outline).Named("Counter").Sized(ContentsWidth, ContentsHeight);
        // Indexed by ShopTab: 0 to 2 are the normal contents, 3 is VIP for both stages, and 4 to 6
        // are the event twins. On the event stage the chest tab, 1, thus leads to 5.
        shopContents =
        [
            Packages(), Chests(false), Goods(false), Vip(), Packages(), Chests(true), Goods(true),
        ];
        // The contents start hidden, so nothing shows on the counter until a tab is chosen.
        bgImage.With(new Node().Stretched(Kit.Outline).Clipped().With(tileTrans))
            .With(shopContents.Select(contents => contents.Node.Hidden()));

        shopToggles[(int)ShopTab.Chest].TutorialTarget(TutorialIdent.ShopTabChest);
        var dialog = this.AsDialog("str_hud_shop", Kit.Row(8, shopToggles).TutorialTarget(TutorialIdent.ShopTabbar), bgImage, Tower());
        dialog.Close.TutorialTarget(TutorialIdent.ShopCloseBtn);
        header = dialog.Header;
        dialog.Header.With(Kit.Icon("Icon_Shop", 70).Pinned(Anchor.Left, 26, 4));
        // Kept in a field because OnHideAfter has to release it when the shop closes.
        Node.Add(hudInFront = new HudInFront<PopupShop>());
    }

    /// <summary>
    /// One tab with its two small animations. ChangeTab and WaitOneFrame fire them by the names
    /// "Selected" and "Normal", so a renamed trigger must be changed there too.
    /// </summary>
    private static Toggle MakeTab(ToggleGroup group, float width, string key, string icon, NotificationCategory[] badges, int i)
    {
        var tab = Kit.Tab(group, width, TabHeight, Kit.Icon(icon, 44), Kit.Text(key, 19).Outlined().Within(width - 12))
            .Named(TabNames[i]);
        if (badges.Length > 0)
            tab.With(Kit.Badge(badges));
        var animator = tab.Node.Add(new Animator());
        // Grows back from 0.94 to full size.
        animator.State("Normal", TabPopSeconds, t => tab.Node.Scale = new(float.Lerp(0.94f, 1, t)));
        // Half a sine wave: the scale goes from 1 up to 1.08 at the middle and back to 1, so the
        // tab ends at its normal size.
        animator.State("Selected", TabPopSeconds, t => tab.Node.Scale = new(1 + 0.08f * float.SinPi(t)));
        animator.OnTrigger("Selected", "Selected");
        animator.OnTrigger("Normal", "Normal");
        return tab;
    }

    private static string[] TabNames => ["PackageTab", "ChestTab", "GoodsTab", "VipTab"];

    private static ScrollView List(Node content, string name) =>
        Kit.Scroll(ContentsWidth - 12, ContentsHeight - 12, content.Named(name)).Named(name + "Scroll");

    /// <summary>
    /// The list starts empty; ShopContentsPackage gets the factory for its items along with the
    /// scroll view.
    /// </summary>
    private static IShopContents Packages()
    {
        var scroll = List(Kit.Column(18).Padded(0, 16), "Packages");
        return Contents(scroll.Node, new ShopContentsPackage { scroll = scroll, itemTemplate = ShopComponentPackage.Create });
    }

    /// <summary>
    /// Both stages get the same layout under different names. Each call creates its own components,
    /// as the two contents exist side by side.
    /// </summary>
    private static IShopContents Chests(bool isEvent)
    {
        var randomCard = ShopComponentRandomCard.Create(ListWidth);
        var list = Kit.Column(24, Heading("str_shop_tab_chest", "Shop_Chest_Silver"), ShopComponentRandomBox.Create(), randomCard)
            .Padded(0, 16);
        var scroll = List(list, isEvent ? "EventChests" : "Chests");
        return Contents(scroll.Node, new ShopContentsChest { randomCard = randomCard });
    }

    /// <summary>
    /// Sorts the goods table into four sections by what a row pays. Rows without a name are left
    /// out, and so are rows whose reward fits no section, such as the other stage's hotdogs. Gems
    /// and boosters occur in both versions; hotdogs and time warps follow the stage.
    /// </summary>
    private static IShopContents Goods(bool isEvent)
    {
        var rows = Tables.GetTable<ShopCurrency>().DataList.FindAll(row => !string.IsNullOrEmpty(row.name));
        int hotdog = isEvent ? Config.EVENT_HOTDOG_ITEM_IDX : Config.HOTDOG_ITEM_IDX;
        int money = isEvent ? Config.EVENT_MONEY_ITEM_IDX : Config.MONEY_ITEM_IDX;
        var banner = Kit.Row(12, Kit.Icon("Shop_Gem_3", 70), Kit.Body("str_shop_first_purchase", ListWidth - 130, 22)
            .Outlined()).Padded(16, 8).Wide(ListWidth).Backed(Palette.Red, 20, Kit.Outline).Named("FirstPurchase");
        var content = Kit.Column(14,
            banner,
            Section(ShopContentsCurrency.CashGroup, "str_currency_10301", Icons.Gem,
                rows.FindAll(row => row.reward_idx == Config.CASH_ITEM_IDX)),
            Section(ShopContentsCurrency.HotdogGroup, isEvent ? "str_currency_19201" : "str_currency_10201",
                isEvent ? "Dynamic_Icon_Event_Hotdog" : Icons.Hotdog, rows.FindAll(row => row.reward_idx == hotdog)),
            Section(ShopContentsCurrency.BoosterGroup, "str_shop_boosters", "Dynamic_Icon_Booster_3",
                rows.FindAll(row => row.reward_idx is >= 60000 and <= 69999)),
            Section(ShopContentsCurrency.TimeWarpGroup, "str_shop_time_warps", Icons.Clock,
                rows.FindAll(row => row.reward_idx == money))).Padded(0, 16);
        var scroll = List(content, isEvent ? "EventGoods" : "Goods");
        return Contents(scroll.Node, new ShopContentsCurrency { firstPurchaseObj = banner, scroll = scroll });
    }

    /// <summary>
    /// The name is one of the group constants of ShopContentsCurrency, so the section's node can be
    /// told by it. An empty list of rows still leaves the heading.
    /// </summary>
    private static Node Section(string name, string titleKey, string icon, List<ShopCurrencyData> rows) =>
        Kit.Column(10, Heading(titleKey, icon),
                Kit.Grid(3, 13, rows.Select(row => ShopComponentCurrency.CreateTile(row.idx))).Named("Items"))
            .Named(name);

    private static Node Heading(string key, string icon) =>
        Kit.Row(10, Kit.Icon(icon, 44), Kit.Text(key, 28).Outlined()).Toward(Anchor.Left).Wide(ListWidth);

    private static IShopContents Vip()
    {
        var vip = ShopComponentVip.Create(ListWidth, ContentsHeight - 40);
        return Contents(vip.Node, new ShopContentsVip { vip = vip });
    }

    /// <summary>
    /// Wraps the root in a stretched group and adds the contents to that group as a component.
    /// Hiding or showing the contents' node therefore acts on everything below it.
    /// </summary>
    private static IShopContents Contents(Node root, IShopContents contents) =>
        Kit.Group().Stretched(6).With(root).Add(contents);

    /// <summary>
    /// The button to the tower, with the points that an offer adds. The points label stays blank
    /// here, as ChangeTab writes it for the contents shown.
    /// </summary>
    private Node Tower()
    {
        textPurchaseMileage = Kit.Text(null, 26).Named("Points").Outlined();
        var points = Kit.Row(0, textPurchaseMileage).Padded(12, 2).Backed(Palette.Red, 14, Kit.Outline)
            .Anchored(Anchor.TopLeft, 8, 8).Floating();
        iapTowerBtn = Kit.BlankButton(Tone.Second, 380, 76).Named("Tower").With(
            Kit.Row(10, Kit.Icon("Hud_Tower", 56), Kit.Text("str_shop_tower", 24).Outlined().Within(270)).At(0, 3), points)
            .Badged(NotificationCategory.TowerUpPossible);
        return iapTowerBtn.Node;
    }
}
