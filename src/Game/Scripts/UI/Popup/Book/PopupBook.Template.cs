using static HardTimber.GameNotificationSystem;

namespace HardTimber;

public sealed partial class PopupBook
{
    private const float ArrowWidth = 64;
    // The room's picture leaves some of its frame empty above the roof: the tail's tip ends there, above the roof.
    private const float BubbleDip = 8;

    // The leather of the album's cover.
    private static readonly Color Cover = Color.Hex("#9c5b3b");

    private Pager snapScroll = null!;
    private Label RoomTitle = null!;
    private Slider Progress = null!;
    private Label ProgressValue = null!;
    private LineLayout ToolTipObj = null!;
    private Label ToolTipText = null!;
    private KitButton PrevBtn = null!;
    private KitButton NextBtn = null!;
    private Image PrevReddot = null!;
    private Image NextReddot = null!;
    private KitButton TotalEarnBtn = null!;
    private KitButton RouletteBtn = null!;

    protected override void Build()
    {
        snapScroll = Kit.Pager(ItemBookRoom.Width, ItemBookRoom.Height, ItemBookRoom.Width);
        RoomTitle = Kit.Text(null, 30).Named("RoomTitle").Within(Kit.ContentWidth - 2 * ArrowWidth - 40);
        Progress = Kit.Bar(360, 30, Palette.Gold).Named("Progress");
        ProgressValue = Kit.Text(null, 24).Named("ProgressValue").Outlined().Within(52).At(0, 2);
        var heart = Kit.Icon("Icon_Heart", 64).With(ProgressValue);
        var progress = Kit.Row(6, heart, Progress).TutorialTarget(TutorialIdent.BookProgress);

        PrevBtn = Arrow("Prev", -1, out PrevReddot);
        NextBtn = Arrow("Next", 1, out NextReddot);
        // Taller than its words and bar, so a two-row bubble over the room's roof stays clear of the hearts.
        var heading = Kit.Group(Kit.ContentWidth, 136).With(
            Kit.Column(4, RoomTitle, progress).Pinned(Anchor.Top),
            PrevBtn.Anchored(Anchor.Left, ArrowWidth / 2, 17),
            NextBtn.Anchored(Anchor.Right, -ArrowWidth / 2, 17));

        TotalEarnBtn = Kit.Button(Tone.Confirm, "str_collection_collect_all", 288, 96).Named("CollectAll");
        TotalEarnBtn.With(Kit.Badge(NotificationCategory.EarnRoomRewardAllPossible));
        RouletteBtn = Kit.PriceButton(Tone.Special, "str_heart_roulette", Icons.Heart, 288, 96).Named("Roulette");
        RouletteBtn.Price.Amount.Text = "";
        RouletteBtn.With(Kit.Badge(NotificationCategory.RoulettePossible));

        // Narrow enough to clear the page's bookmark; the heading leaves room above the roof for two rows.
        ToolTipText = Kit.Body(null, 410, 21).Named("Talk");
        ToolTipObj = Kit.Bubble(ToolTipText).Named("ToolTip").Pivoted(Anchor.Bottom).Floating().Hidden();

        var dialog = this.AsDialog("str_collection_title", heading, snapScroll, Kit.Row(20, TotalEarnBtn, RouletteBtn));
        dialog.Header.Color = Cover;
        dialog.With(ToolTipObj).TutorialTarget(TutorialIdent.BookPopup);
        dialog.Close.TutorialTarget(TutorialIdent.BookCloseBtn);
    }

    private static KitButton Arrow(string name, int step, out Image reddot)
    {
        var arrow = Kit.BlankButton(Tone.Menu, ArrowWidth, 80).Named(name);
        arrow.With(Kit.Icon(Icons.Next, 40).Scaled(step, 1).At(0, 3), reddot = Kit.RedDot().Hidden());
        return arrow;
    }

    /// <summary>Where the bubble's tail points: at the roof of the room.</summary>
    private static Vector2 TalkPoint(BookSlot slot)
    {
        var rect = slot.Node.WorldRect;
        return new(rect.Center.X, rect.Max.Y - BubbleDip);
    }

    /// <summary>Puts the pages side by side while the pager sits still, as it would itself.</summary>
    private void LayPages()
    {
        int shown = 0;
        foreach (var page in snapScroll.Content.Children.Where(page => page.ActiveSelf))
            page.Position = new(shown++ * ItemBookRoom.Width, 0);
        snapScroll.Content.Position = new(-(selectWorld - 1) * ItemBookRoom.Width, 0);
    }
}
