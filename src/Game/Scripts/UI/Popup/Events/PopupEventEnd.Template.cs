/*
 * Builds the dialog that settles a season and keeps the controls that change with it. Build makes
 * those controls first, since AsDialog takes them as finished children. Several start without text
 * or picture, because OnShowBefore fills them from the player's season at each showing. Reward
 * tiles are not built here: SetList asks NewRewardTile for them when a ladder needs more than it
 * has.
 */
namespace HardTimber;

// The season's picture and name at the top, what its ladder gave, then the exchange of what is left.
public sealed partial class PopupEventEnd
{
    private const float RewardTile = 96;
    private const int Columns = 5;
    /// <summary>
    /// Comes to 216: two rows of 96 and 24 for the space around them. At five tiles a row, an
    /// eleventh reward starts a third row, which has to be scrolled to.
    /// </summary>
    private const float ListHeight = 2 * RewardTile + 24;
    private const float ExchangeTile = 120;

    /// <summary>
    /// Tile k shows the k-th cleared step. SetList hides them all and reuses them, so the list
    /// grows but does not shrink.
    /// </summary>
    private readonly List<ItemGoodsReward> rewards = [];
    private ScrollView rewardScroll = null!;
    private GridLayout rewardGrid = null!;
    private KitButton btnGet = null!;
    private ItemGoodsReward beforeHotdog = null!;
    private ItemGoodsReward afterHotdog = null!;
    private Label titleText = null!;
    private Label seasonName = null!;
    private Image seasonPicture = null!;
    private Label exchangeText = null!;
    private Node noneText = null!;

    protected override void Build()
    {
        seasonPicture = Kit.Icon(null, 220);
        seasonName = Kit.Text(null, 34);
        rewardGrid = Kit.CenteredGrid(Columns, 10).Padded(0, 6);
        rewardScroll = Kit.Scroll(Kit.ContentWidth - 32, ListHeight, rewardGrid.Node);
        // Lies in the same group as the scroll view, so it takes the list's place; SetList shows
        // it only when no step was cleared.
        noneText = Kit.Body("str_event_end_none", Kit.ContentWidth - 60, 21).Tinted(Palette.Muted).Aligned(Anchor.Center).Node;
        beforeHotdog = ItemGoodsReward.Create(ExchangeTile, withName: true).Named("EventHotdogs");
        afterHotdog = ItemGoodsReward.Create(ExchangeTile, withName: true).Named("Hotdogs");
        exchangeText = Kit.Body(null, Kit.ContentWidth - 40, 21).Aligned(Anchor.Center);
        btnGet = Kit.Button(Tone.Confirm, "str_event_end_btn", 320, 92).Named("Exchange");

        var dialog = this.AsDialog(null,
            Kit.Group(Kit.ContentWidth, 280).With(
                Kit.Rays(300).Faded(0.5f).At(0, 22),
                seasonPicture.At(0, 22),
                Kit.Ribbon(seasonName.Tinted(Color.White), 520).At(0, -95)),
            Kit.Well(
                Kit.Text("str_event_end_rewards", 22).Tinted(Palette.Muted),
                Kit.Group(Kit.ContentWidth - 32, ListHeight).With(rewardScroll, noneText)),
            Kit.Row(24, beforeHotdog, Kit.Icon(Icons.Next, 56).Tinted(Palette.Green), afterHotdog),
            exchangeText.Tinted(Palette.Muted),
            btnGet);
        titleText = dialog.Title;
        dialog.Header.Color = Palette.Navy;
    }

    private ItemGoodsReward NewRewardTile() => ItemGoodsReward.Create(RewardTile).Under(rewardGrid.Node);
}
