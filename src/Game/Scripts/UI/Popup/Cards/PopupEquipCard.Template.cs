/*
 * Lays out the officer popup: the room's stats, the seats, the automation line, the set bonuses,
 * the owned row with its sort list, and the row of cards for hire. Field initialisers make the
 * parts, the constructor joins those that depend on other fields, and Build arranges everything in
 * the dialog. Texts and sprites that depend on the room are left null and are filled by Init and
 * the drawing methods it calls. Build also assigns the sort button, the lists and the title, so it
 * must run before OnCreate and Init use them.
 */
namespace HardTimber;

public sealed partial class PopupEquipCard
{
    private const float Spacing = 10;
    private const float DiscSide = 64;
    /// <summary>
    /// The labels inside a stat get 168 - 62 = 106, which leaves room for the icon and the margins.
    /// </summary>
    private const float StatWidth = 168;
    private const float SeatGap = 12;
    private const float KindWidth = 130;
    private const float BonusHeight = 74;
    private const float SortWidth = 236;
    private const float SortHeight = 48;
    private const float ListInset = 8;
    private const float DialogY = -26;

    /// <summary>
    /// The position here is the position in curEquipManager: the first chosen card is drawn in
    /// equipCard[0].
    /// </summary>
    private readonly ItemEquipCard[] equipCard = [ItemEquipCard.Create(), ItemEquipCard.Create(), ItemEquipCard.Create()];
    /// <summary>
    /// The first seat has no cover, so cover 0 belongs to the second seat and cover 1 to the third.
    /// </summary>
    private readonly Node[] equipCardDim =
    [
        Kit.LockCover("jailer_2nd_slot", CardFace.Width, 14).Node, Kit.LockCover("jailer_3rd_slot", CardFace.Width, 14).Node,
    ];

    private readonly Image roomIcon = Kit.Icon(null, 46);
    private readonly Image roomTypeIcon = Kit.Icon(null, 64);
    private readonly Image roomTypeIcon2 = Kit.Icon(null, 30);
    private readonly Label roomTypeText = Kit.Text(null, 22).Within(KindWidth - 8);
    private readonly Image moneyIcon = Kit.Icon(null, 42);
    private readonly Image upgradePriceIcon = Kit.Icon(null, 42);
    private readonly Label earnText = StatValue();
    private readonly Label speedText = StatValue();
    private readonly Label priceText = StatValue();
    private readonly Label earnBonusText = StatBonus();
    private readonly Label speedBonusText = StatBonus();
    private readonly Label priceBonusText = StatBonus();
    private readonly Node maxSpeedObj = Kit.Box(Palette.Red, 10, Kit.Outline).Named("MaxSpeed").Sized(58, 28)
        .With(Kit.Text("str_level_max", 17).Outlined()).Floating();

    /// <summary>
    /// The same sentence is needed twice because the automated and the manual box each hold a label
    /// of their own; setAutoInfo writes both and shows one box.
    /// </summary>
    private readonly Label autoDesc_1 = AutoText().Outlined();
    private readonly Label autoDesc_2 = AutoText();
    /// <summary>
    /// Set in the constructor, since a C# field initialiser cannot refer to other instance fields
    /// such as autoDesc_1.
    /// </summary>
    private readonly Node AutoObj;
    private readonly Node unAutoObj;

    private readonly Label[] setBuffTitle = [BonusText(), BonusText()];
    private readonly Label[] setBuffDesc = [BonusText(), BonusText()];
    private readonly Image[] setBuffIcon = [Kit.Icon(null, 46), Kit.Icon(null, 46)];
    private readonly Node[] setBuffEffect = [BonusGlow(), BonusGlow()];
    private readonly Node setBuffDim;
    private readonly Label setBuffDimDesc = Kit.Text(null, 21).Outlined().Within(Kit.ContentWidth - 40);

    private readonly ToggleGroup sortingGroup = new();
    private readonly Label sortingText = Kit.Text(null, 22).Outlined().Within(120);
    /// <summary>
    /// The order matters to the code that uses it: 0 is the arrow that ShowToggle flips when the
    /// list opens, 1 is shown for ascending modes and 2 for descending ones.
    /// </summary>
    private readonly Image[] sortingArrow =
    [
        Kit.Icon(Icons.Next, 26).Rotated(-90), Kit.Icon("Icon_Up", 26).Rotated(180), Kit.Icon("Icon_Up", 26),
    ];

    /// <summary>
    /// Shown by RefreshList when the owned row is empty.
    /// </summary>
    private readonly Node LockObj = Kit.Body("str_equip_none_owned", 440, 22).Outlined().Hidden();
    private readonly KitButton AutoEquipBtn = Kit.Button(Tone.Second, "str_equip_auto", 290, 80).Named("AutoEquip");
    private readonly KitButton ApplyBtn = Kit.Button(Tone.Confirm, "str_equip_apply", 290, 80).Named("Apply");
    private KitButton sortingDropdown = null!;
    private LineLayout sortingList = null!;
    private ScrollView listObj = null!;
    private ScrollView immediatelyList = null!;
    private Label titleText = null!;

    public PopupEquipCard()
    {
        AutoObj = Kit.Box(Palette.Green, 16, Kit.Outline).Named("Automated").Stretched()
            .With(Kit.Row(10, Kit.Icon("Icon_Auto", 40), autoDesc_1));
        var manual = Kit.Icon("Icon_Auto", 40);
        // Both boxes use the same icon, and the grey effect marks the one for a room that does not
        // run by itself.
        manual.Node.Effect = ColorEffect.Grey;
        unAutoObj = Kit.Box(Palette.Sand, 16).Named("NotAutomated").Stretched().With(Kit.Row(10, manual, autoDesc_2));
        // Opaque, so that the free seat's words do not show through the stage that opens it.
        foreach (var cover in equipCardDim)
            cover.Get<Image>()!.Color = Color.Lerp(Palette.Sand, Palette.Ink, 0.6f);
        setBuffDim = Kit.Box(Palette.Ink.WithAlpha(0.66f), 16).Named("NoSetBonus").Stretched(-4).With(setBuffDimDesc);
    }

    protected override void Build()
    {
        // Half the side as corner radius makes the box round. The room icon must stay a direct
        // child, because DrawHeader colours the disc through the icon's parent.
        var disc = Kit.Box(Color.White, DiscSide / 2, Kit.Outline).Named("Room").Sized(DiscSide)
            .With(roomIcon, roomTypeIcon2.Pinned(Anchor.BottomRight, 6, -6).Floating());
        // The disc, three stats and three gaps take 64 + 3 * 168 + 3 * 10 = 598, a sum to check
        // against the content width before any of them grows.
        var stats = Kit.Row(Spacing, disc,
            Stat(moneyIcon, earnText, earnBonusText), Stat(Kit.Icon(Icons.Clock, 42), speedText, speedBonusText, maxSpeedObj),
            Stat(upgradePriceIcon, priceText, priceBonusText)).TutorialTarget(TutorialIdent.CardEquipRoomStat);

        var kind = Kit.Column(4, roomTypeIcon, roomTypeText).Wide(KindWidth);
        var seats = Kit.Row(SeatGap, Seat(0, null), Seat(1, equipCardDim[0]), Seat(2, equipCardDim[1])).Named("Seats");
        var room = Kit.Row(Spacing, kind, seats.TutorialTarget(TutorialIdent.CardEquipCard))
            .TutorialTarget(TutorialIdent.CardEquipHeader);
        // The two boxes are stretched over the same area, so setAutoInfo has to switch one off
        // whenever it switches the other on.
        var automation = Kit.Group(Kit.ContentWidth, 56).With(AutoObj, unAutoObj);

        // The cover comes after the bonuses and is stretched over them, so that it can dim both at
        // once for the roulette.
        var bonuses = Kit.Group(Kit.ContentWidth, BonusHeight).With(
            Kit.Row(Spacing, Bonus(0), Bonus(1)), setBuffDim);

        sortingDropdown = Kit.BlankButton(Tone.Menu, SortWidth, SortHeight).Named("Sort");
        // Both direction arrows sit in the button together, and SetSorting leaves one of them
        // active.
        sortingDropdown.With(Kit.Row(6, sortingArrow[1], sortingArrow[2], sortingText, sortingArrow[0]).At(0, 3));
        sortingList = Kit.Column(4).Named("SortList").Padded(6, 6).Backed(Palette.Night, 14, Kit.Outline);
        // The list hangs from the header's lower right corner and is pivoted at its own top, so
        // the vertical scaling in ShowToggle unrolls it downwards.
        var ownedHeader = Kit.Group(Kit.ContentWidth, SortHeight).With(
            Kit.Text("str_equip_owned", 24).Pinned(Anchor.Left, 8), sortingDropdown.Pinned(Anchor.Right),
            sortingList.Pinned(Anchor.BottomRight, 0, -4).Pivoted(Anchor.TopRight).Floating().Hidden());
        sortingObjects.Add(new(sortingList.Node, 10));

        listObj = Row(CardFace.Height + 2 * ListInset, "OwnedRow");
        // Taller than the owned row by the overhang of the hire tiles, which the scroll area has
        // to hold as well.
        immediatelyList = Row(CardFace.Height + ItemEquipCard.HireOverhang + 2 * ListInset, "HireRow");
        var owned = Shelf(listObj).With(LockObj).TutorialTarget(TutorialIdent.CardEquipScroll);

        var dialog = Dialog.Create(null, Kit.Column(Spacing,
            stats, room, automation, bonuses, ownedHeader, owned,
            Kit.Group(Kit.ContentWidth, 28).With(Kit.Text("str_equip_for_hire", 22).Tinted(Palette.Muted).Pinned(Anchor.Left, 8)),
            Shelf(immediatelyList),
            Kit.Row(16, AutoEquipBtn.TutorialTarget(TutorialIdent.CardEquipAuto),
                ApplyBtn.TutorialTarget(TutorialIdent.CardEquipConfirm))));
        // OnCreate attaches the question about unsaved changes to this button, so it has to be
        // known by then.
        closeBtn = dialog.Close.TutorialTarget(TutorialIdent.CardEquipCloseBtn);
        titleText = dialog.Title;
        this.AsPopup(dialog.At(0, DialogY));
    }

    private static ItemEquipCard itemPref() => ItemEquipCard.Create();

    /// <summary>
    /// The three names are looked up by CreateSortToggles, which writes the label and keeps the
    /// arrow that fits the mode.
    /// </summary>
    private Toggle NewSortToggle() => Kit.Tab(sortingGroup, SortWidth - 12, SortHeight,
        Kit.Row(6, Kit.Text(null, 21).Outlined().Named("Label").Within(150),
            Kit.Icon("Icon_Up", 24).Named("Arrow_Up"), Kit.Icon("Icon_Up", 24).Rotated(180).Named("Arrow_Down")));

    private static Label StatValue() => Kit.Text(null, 24).Within(StatWidth - 62);

    /// <summary>
    /// Starts hidden and appears only when DrawNumbers finds a difference.
    /// </summary>
    private static Label StatBonus() => Kit.Text(null, 19).Within(StatWidth - 62).Hidden();

    private static Label AutoText() => Kit.Text(null, 19).Boxed(Kit.ContentWidth - 80, 50).Aligned(Anchor.Left);

    private static Label BonusText() => Kit.Text(null, 19).Within((Kit.ContentWidth - Spacing) / 2 - 70);

    /// <summary>
    /// The negative inset makes the glow reach 5 beyond the panel on each side. Bonus puts a plain
    /// panel over it, so only the rim is seen.
    /// </summary>
    private static Node BonusGlow() => Kit.Box(Palette.Gold, 20).Named("SetActive").Stretched(-5).Pulsing(0.03f).Node;

    /// <summary>
    /// The mark is optional and is used for the speed stat alone, where it tells that the minimum
    /// time is reached.
    /// </summary>
    private static Image Stat(Image icon, Label value, Label bonus, Node? mark = null) =>
        Kit.Box(Palette.Sand, 14).Sized(StatWidth, DiscSide).With(
            Kit.Row(6, icon, Kit.Column(-2, value, bonus).Toward(Anchor.Left)).Pinned(Anchor.Left, 8),
            mark?.Pinned(Anchor.TopRight, 6, 10));

    /// <summary>
    /// The order gives the layers: the free seat's plus and words at the bottom, then the officer's
    /// tile, then the lock cover. The first seat passes null for the cover.
    /// </summary>
    private Node Seat(int slot, Node? lockCover) =>
        Kit.Box(Palette.Sand, 14).Named($"Seat{slot + 1}").Sized(CardFace.Width, CardFace.Height).With(
            Kit.Column(4, Kit.Icon("Icon_Plus", 44).Faded(0.4f), Kit.Text("str_equip_seat_free", 19).Tinted(Palette.Muted)),
            equipCard[slot].Named($"Seated{slot + 1}").Hidden(), lockCover).Node;

    /// <summary>
    /// Half of the content width less one gap, so that two panels and the gap between them fill the
    /// line exactly.
    /// </summary>
    private Image Bonus(int slot) =>
        Kit.Box(Palette.Sand, 16).Named($"SetBonus{slot + 1}").Sized((Kit.ContentWidth - Spacing) / 2, BonusHeight).With(
            setBuffEffect[slot].Hidden(), Kit.Box(Palette.Sand, 16).Stretched(),
            Kit.Row(8, setBuffIcon[slot], Kit.Column(0, setBuffTitle[slot], setBuffDesc[slot]).Toward(Anchor.Left))
                .Pinned(Anchor.Left, 10));

    /// <summary>
    /// Narrower than the content by an outline on both sides; Shelf adds the same amount back round
    /// the list, so its frame does not cover the tiles.
    /// </summary>
    private static ScrollView Row(float height, string name)
    {
        var content = Kit.Row(14).Padded(ListInset, ListInset);
        return Kit.Group(Kit.ContentWidth - 2 * Kit.Outline, height).Named(name)
            .Add(new ScrollView(content.Pinned(Anchor.Left)) { IsHorizontal = true });
    }

    private static Image Shelf(ScrollView list) =>
        Kit.Box(Palette.Navy, 20, Kit.Outline).Sized(Kit.ContentWidth, list.Node.Size.Y + 2 * Kit.Outline).With(
            new Node().Stretched(Kit.Outline).Clipped().With(Kit.DriftingTiles("Cards_Pattern")), list);
}
