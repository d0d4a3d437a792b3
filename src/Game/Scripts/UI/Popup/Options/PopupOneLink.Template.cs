/*
 * Lays out the share entry above a scrolling list with one row per sibling game. Build makes the
 * rows through GameRow, which stores each row's controls at the game's index in parallel arrays;
 * Set and the click handlers later reach them by that same index. Entry gives the share and the
 * games a common shape, with the alternative buttons stacked on one spot, so the code that shows
 * them must leave only one active.
 */
namespace HardTimber;

public sealed partial class PopupOneLink
{
    private const float RowHeight = 116;
    // Wide enough for "not available" to keep to two lines of a button's own size.
    private const float ButtonWidth = 190;

    /// <summary>
    /// Slot i of these five arrays belongs to SiblingGame.All[i]; the order of that list ties a row
    /// to its game, its buttons and its gems.
    /// </summary>
    private readonly KitButton[] PlayBtns = new KitButton[SiblingGame.All.Length];
    private readonly KitButton[] RewardBtns = new KitButton[SiblingGame.All.Length];
    private readonly KitButton[] UnavailableBtns = new KitButton[SiblingGame.All.Length];
    private readonly Label[] RewardTexts = new Label[SiblingGame.All.Length];
    private readonly int[] RewardValues = new int[SiblingGame.All.Length];
    private readonly KitButton SharedBtn = Kit.Button(Tone.Second, "str_share_button", ButtonWidth, 88).Named("Share");
    private readonly KitButton SharedRewardBtn = Kit.PriceButton(Tone.Confirm, "str_share_button", Icons.Gem, ButtonWidth, 88)
        .Named("ShareReward");
    private ScrollView ScrollView = null!;
    private Label ShareRewardText = null!;

    protected override void Build()
    {
        ShareRewardText = SharedRewardBtn.Price.Amount;
        var share = Entry("Promo_Share", "str_share_entry", "str_share_entry_desc", SharedBtn, SharedRewardBtn)
            .Backed(Palette.Gold.WithAlpha(0.35f), 18).Named("ShareEntry");
        // Select passes the index and runs GameRow only as the sequence is walked. Walking it a
        // second time would build new buttons and replace the stored ones.
        var list = Kit.Column(10, SiblingGame.All.Select(GameRow)).Padded(0, 10);
        ScrollView = Kit.Scroll(Kit.ContentWidth, 640, list.Node);
        var well = Kit.Box(Palette.Sand).Sized(Kit.ContentWidth, 640).With(ScrollView);
        this.AsDialog("str_promo_title", share, well);
    }

    private Node GameRow(SiblingGame game, int i)
    {
        PlayBtns[i] = Kit.Button(Tone.Second, "str_promo_play", ButtonWidth, 88).Named($"{game.Name}Play");
        RewardBtns[i] = Kit.PriceButton(Tone.Confirm, "str_promo_play", Icons.Gem, ButtonWidth, 88).Named($"{game.Name}Reward");
        UnavailableBtns[i] = Kit.UnavailableButton(ButtonWidth, 88).Named($"{game.Name}Unavailable");
        RewardTexts[i] = RewardBtns[i].Price.Amount;
        return Entry(game.Picture, game.TitleKey, game.DescKey, PlayBtns[i], RewardBtns[i], UnavailableBtns[i]).Named(game.Name)
            .Backed(Palette.Cream, 18);
    }

    private static Node Entry(string picture, string titleKey, string descKey, params KitButton[] buttons)
    {
        const float width = Kit.ContentWidth - 20;
        // The picture and the gap after it take 92 + 12 = 104. The last 40 covers the 12 at either
        // edge and leaves 16 between words and button.
        float textWidth = width - 104 - ButtonWidth - 40;
        var words = Kit.Column(2, Kit.Text(titleKey, 25).Within(textWidth),
            Kit.Body(descKey, textWidth, 19).Tinted(Palette.Muted)).Toward(Anchor.Left);
        var left = Kit.Row(12, Kit.Picture(picture).Sized(92), words).Anchored(Anchor.Left, 12).Pivoted(Anchor.Left);
        // Half the button's 190 plus a margin of 12 puts the group's centre 107 in from the right
        // edge.
        var right = Kit.Group(ButtonWidth, 88).With(buttons).Anchored(Anchor.Right, -(ButtonWidth / 2 + 12));
        return Kit.Group(width, RowHeight).With(left, right);
    }
}
