/*
 * Builds the tile of the equip popup around an ItemCard: a frame for a perfect match, a badge for
 * the special room, two banners, the action buttons and the hire button. The constructor joins the
 * parts and wires the buttons to their handlers, and Create stacks them in a group of the card's
 * size. Which of them can be seen is decided later, by Init and by taps.
 */
namespace HardTimber;

public sealed partial class ItemEquipCard
{
    /// <summary>How far the hire button of a card not owned hangs below the tile.</summary>
    public const float HireOverhang = 24;

    private readonly Node HiringObj = Banner(Palette.Navy, Kit.Text("str_card_on_duty", 19)).Named("OnDuty");
    private readonly Label NotMatchNoti = Kit.Text("str_card_wrong_type", 19);
    /// <summary>
    /// Set in the constructor, because a field initializer cannot refer to another instance field
    /// such as NotMatchNoti.
    /// </summary>
    private readonly Node NotMatchObj;
    private readonly Node PerfectMatchObj = Kit.Box(Palette.Gold, 19).Named("PerfectMatch").Stretched(-6);
    private readonly Image spBuffRoomImage = Kit.Icon(null, 32);
    private readonly Image spBuffObj = Kit.Box(Color.White, 21, Kit.Outline).Named("SpecialRoom").Sized(42);

    private ItemEquipCard()
    {
        NotMatchObj = Banner(Palette.Red, NotMatchNoti).Named("WrongType");
        spBuffObj.Anchored(Anchor.TopRight, -20, -106).With(spBuffRoomImage);
        // Pulses the frame: alpha is 0.65 at t = 0 and t = 1 and reaches 1 at t = 0.5, so a loop
        // over that range has no jump.
        PerfectMatchObj.Looping(1.2f, t => PerfectMatchObj.Alpha = 0.65f + 0.35f * float.SinPi(t));
        // Holds both the assign and the remove button; OnClickItem shows just one of them, by the
        // row in which the tile stands.
        SelectObj.With(Kit.Column(8, EquipBtn, UnEquipBtn, InfoBtn));
        BuyBtn.Pinned(Anchor.Bottom, 0, -HireOverhang);

        EquipBtn.Clicked += onClickEquip;
        UnEquipBtn.Clicked += onClickUnEquip;
        InfoBtn.Clicked += onClickInfo;
        BuyBtn.Clicked += onClickBuy;
    }

    /// <summary>
    /// Made at the default width, CardFace.Width, which is why Create can size the group by
    /// CardFace.
    /// </summary>
    public ItemCard cardItem { get; } = ItemCard.Create();

    /// <summary>The buttons that a tap on the card brings up.</summary>
    public Node SelectObj { get; } = Kit.Box(Palette.Ink.WithAlpha(0.6f), 14).Named("Actions").Stretched().Hidden();

    public KitButton EquipBtn { get; } = Action(Tone.Confirm, "str_card_assign").Named("Equip");
    public KitButton UnEquipBtn { get; } = Action(Tone.Alert, "str_card_remove").Named("UnEquip");
    public KitButton InfoBtn { get; } = Action(Tone.Second, "str_card_details").Named("Info");
    public KitButton BuyBtn { get; } = Kit.AmountButton(Tone.Second, Icons.Gem, CardFace.Width, 60).Named("Buy");

    /// <summary>
    /// The type icon on the card's own face, so an effect set on it changes the card itself.
    /// </summary>
    private Image TypeIcon => cardItem.Face.TypeImg;

    private Label BuyPriceText => BuyBtn.Price.Amount;

    /// <summary>A tile as large as a <see cref="CardFace"/>. Put it in its popup before <see cref="Init"/>.</summary>
    public static ItemEquipCard Create()
    {
        var tile = new ItemEquipCard();
        return Kit.Group(CardFace.Width, CardFace.Height).Named("EquipCard")
            .With(tile.PerfectMatchObj, tile.cardItem, tile.spBuffObj, tile.HiringObj, tile.NotMatchObj)
            .With(tile.SelectObj, tile.BuyBtn).Add(tile);
    }

    private static KitButton Action(Tone tone, string key) => Kit.Button(tone, key, CardFace.Width - 6, 60);

    private static Node Banner(Color color, Label text) => Kit.Box(color, 10, Kit.Outline).Sized(CardFace.Width + 8, 34)
        .Pinned(Anchor.Bottom, 0, 4).Rotated(3).With(text.Outlined().Within(CardFace.Width - 8));
}
