/*
 * Builds the two panels of the dialog once, leaving texts and rewards to be filled on each
 * showing. The build order matters: Heading appends to the title and description lists, so the
 * plain pass gets index 0 and the premium pass index 1. The ladder starts with one tile and grows
 * through NewRewardTile, while the gifts have a fixed set of tiles.
 */
namespace HardTimber;

// The plain pass above, with the ladder's second rewards; the premium pass below, with what it gives at once.
public sealed partial class PopupEventPremiumPassInfo
{
    private const float LadderTile = 96;
    private const float GiftTile = 112;
    private const float ThumbRoom = 14;
    /// <summary>
    /// 96 + 8 + 14 = 118: the tile, a margin and the strip for the thumb.
    /// </summary>
    private const float ScrollHeight = LadderTile + 8 + ThumbRoom;

    private static readonly Color PremiumGround = Color.Hex("#ffe49a");

    private KitButton PassBtn = null!;
    private KitButton PremiumPassBtn = null!;
    private ScrollView RewardScroll = null!;
    private LineLayout ladderRow = null!;
    private readonly List<ItemGoodsReward> rewardObjList = [];
    private readonly List<Label> TitleTexts = [];
    private readonly List<Label> DescTexts = [];
    private readonly List<ItemGoodsReward> premiumReward = [];
    private Label TicketCnt = null!;

    protected override void Build()
    {
        PassBtn = Kit.Button(Tone.Confirm, "str_offer_take", 300, 88).Named("TakePass");
        PremiumPassBtn = Kit.Button(Tone.Boost, "str_offer_take", 300, 88).Named("TakePremiumPass");
        ladderRow = Kit.Row(10).Padded(8, 4);
        var scroll = Kit.Group(Kit.ContentWidth - 32, ScrollHeight).Named("PassRewards").Clipped();
        // Pinned to the top left, the row starts at the first step and leaves the bottom strip to
        // the thumb.
        RewardScroll = scroll.Add(new ScrollView(ladderRow.Pinned(Anchor.TopLeft)) { IsHorizontal = true });
        // The ladder is longer than the well: the thumb under it says that more steps follow.
        scroll.With(Kit.Group().Named("Thumb").Pinned(Anchor.BottomLeft).Add(new ScrollThumb(RewardScroll)));
        rewardObjList.Add(NewRewardTile());
        // DrawPremiumPassReward indexes these tiles up to GiftsShown, so the count here must not
        // fall below that constant.
        premiumReward.AddRange(Enumerable.Range(0, 3).Select(_ => ItemGoodsReward.Create(GiftTile)));
        // At a tile of 112 the size is 23.52; the floor of 19 takes over only for tiles under
        // about 90. The label must exist before Ticket() places it.
        TicketCnt = Kit.Text(null, MathF.Max(19, GiftTile * 0.21f)).Outlined();

        var dialog = this.AsDialog("str_pass_popup_title",
            Kit.Well(
                Heading(Kit.Picture("Hud_Pass").Sized(72)),
                Kit.Text("str_pass_ladder_rewards", 20).Tinted(Palette.Muted),
                scroll,
                PassBtn),
            Kit.Column(12,
                Heading(Kit.Picture("Hud_Pass").Sized(72).With(Kit.Icon(Icons.Vip, 34).Anchored(Anchor.TopRight, -6, -6))),
                Kit.Text("str_pass_gifts_now", 20).Tinted(Palette.Muted),
                Kit.Row(12, premiumReward.Append<IHasNode>(Ticket())),
                PremiumPassBtn).Wide(Kit.ContentWidth).Padded(16, 18).Backed(PremiumGround, 16, Kit.Outline));
        dialog.Themed();
    }

    private ItemGoodsReward NewRewardTile() => ItemGoodsReward.Create(LadderTile).Under(ladderRow.Node);

    /// <summary>
    /// Besides returning the row it registers its two labels, so the order of calls decides which
    /// pass each pair shows.
    /// </summary>
    private Node Heading(Image icon)
    {
        var title = Kit.Text(null, 30).Outlined().Tinted(Palette.Gold).Within(440);
        var desc = Kit.Body(null, 440, 21).Aligned(Anchor.Left);
        TitleTexts.Add(title);
        DescTexts.Add(desc);
        return Kit.Row(14, icon, Kit.Column(2, title, desc).Toward(Anchor.Left)).Node;
    }

    /// <summary>
    /// A drawn picture rather than a reward tile: only its count changes, through TicketCnt.
    /// </summary>
    private Image Ticket() =>
        Kit.Box(Palette.Cream, GiftTile * 0.15f, Kit.Outline).Named("Ticket").Sized(GiftTile).With(
            Kit.Icon("Dynamic_Icon_JackpotTicket", GiftTile * 0.66f).At(0, GiftTile * 0.09f),
            TicketCnt.Within(GiftTile - 12).Pinned(Anchor.Bottom, 0, GiftTile * 0.04f));
}
