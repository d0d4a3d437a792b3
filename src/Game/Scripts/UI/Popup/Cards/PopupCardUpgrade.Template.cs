/*
 * Builds the officer detail dialog and fits the parts whose size depends on the card. The card
 * stands beside a column of tags, joke and bonus lines, with the effect levels and the action
 * buttons below. On each DrawInfo, ShowJoke gives the joke the height that the visible bonus lines
 * leave free, and ShowNextLevel switches between one wide LevelBox and two narrow ones with an
 * arrow between. ShowJoke reads which bonus lines are active, so those have to be drawn first.
 */
namespace HardTimber;

public sealed partial class PopupCardUpgrade
{
    /// <summary>
    /// The two narrow boxes are centred at -155 and 155. At a width of 250 they span -280 to -30
    /// and 30 to 280, which fills max_width (560) and leaves 60 in the middle for the arrow of 34.
    /// </summary>
    private const float levelPosX = -155;
    private const float min_width = 250;
    private const float max_width = 560;
    private const float LevelBoxHeight = 112;
    private const float SideWidth = 356;
    private const float SideGap = 10;
    private const float TagSize = 22;

    private readonly HudInFront<PopupCardUpgrade> hudInFront = new();
    private readonly ItemCard CardItem = ItemCard.Create(218).TutorialTarget(TutorialIdent.CardInfoImg);
    private readonly CardKindTags kindTags = CardKindTags.Create(TagSize);
    private readonly Image jokeBox = Kit.Box(Color.White).Named("Joke");
    private readonly Label jokeText = Kit.Text(null, 22).Boxed(0, 0);
    /// <summary>
    /// The group's width of 90 is also the base for the text margin in ShowJoke, so changing it
    /// moves the joke.
    /// </summary>
    private readonly RigPlayer figure = Kit.Group(90, 120).Named("Figure").Add(new RigPlayer());
    private readonly BonusLine SkillObj = BonusLine.Create(SideWidth);
    private readonly BonusLine rebirthRoot = BonusLine.Create(SideWidth, "Icon_Star");
    private readonly Label rebirthCnt = Kit.Text(null, 20).Outlined();
    private readonly Button rebirthInfoBtn = Kit.Group(64, 64).Named("RebirthInfo").With(Kit.Icon(Icons.Info, 42)).Tappable();
    private readonly Label effectName = Kit.Text(null, 27);
    private readonly Label effectDesc = Kit.Text(null, 20).Tinted(Palette.Muted).Within(max_width);
    private readonly LevelBox curLevelObj = new(Palette.Ink);
    private readonly LevelBox nextLevelObj = new(Palette.DarkGreen);
    private readonly Image arrowObj = Kit.Icon(Icons.Next, 34).Tinted(Palette.DarkGreen).Pulsing(0.15f);
    private readonly Label remainTimeTxt = Kit.Text(null, 24);
    private readonly GemPackAdvice gemAdvice = GemPackAdvice.Create();
    private readonly KitButton upgradeBtn = Kit.PriceButton(Tone.Confirm, "str_card_level_up", null, 380).Named("LevelUp");
    private readonly KitButton hireBtn = Kit.PriceButton(Tone.Second, "str_card_hire", Icons.Gem, 380).Named("Hire");
    private readonly KitButton getBtn = Kit.Button(Tone.Second, "str_card_how_to_get", 380).Named("Get");
    private Node RemainTimeObj = null!;
    private Label TitleText = null!;
    private Image header = null!;

    protected override void Build()
    {
        rebirthRoot.Source.With(rebirthCnt);
        rebirthRoot.With(rebirthInfoBtn.Pinned(Anchor.BottomRight).Floating());
        jokeBox.With(figure.Pinned(Anchor.Left, 10, 0), jokeText);
        var side = Kit.Column(SideGap, kindTags, jokeBox, SkillObj, rebirthRoot).Toward(Anchor.TopLeft);
        // The next level's box gets its final place here, while ShowNextLevel sizes and places the
        // current one.
        var levels = Kit.Group(max_width, LevelBoxHeight).Named("Levels").With(curLevelObj, arrowObj, nextLevelObj.At(-levelPosX, 0));
        RemainTimeObj = Kit.Row(8,
            Kit.Icon(Icons.Clock, 32), Kit.Text("str_card_next_haul", 22).Tinted(Palette.Muted), remainTimeTxt);

        // No title is given because it depends on the card; DrawInfo writes it through TitleText
        // and colours the header.
        var dialog = this.AsDialog(null,
            Kit.Row(22, CardItem, side).Toward(Anchor.Top),
            Kit.Well(Kit.Column(0, effectName, effectDesc), levels, RemainTimeObj),
            gemAdvice, upgradeBtn.TutorialTarget(TutorialIdent.CardInfoUpgradeBtn), hireBtn, getBtn);
        (TitleText, header) = (dialog.Title, dialog.Header);
        dialog.Close.TutorialTarget(TutorialIdent.CardInfoCloseBtn);
        // Hide calls Release on this component each time the popup closes.
        Node.Add(hudInFront);
    }

    // The joke takes the room that the bonuses leave beside the card, with the officer in person if they fit.
    private void ShowJoke()
    {
        // Counts the bonus lines by their active flags, so ShowSpecialRoom and DrawRebirthBonus
        // must already have run for this card.
        int bonuses = (SkillObj.Node.ActiveSelf ? 1 : 0) + (rebirthRoot.Node.ActiveSelf ? 1 : 0);
        // Makes the side column as tall as the card. Tags and one gap take 2 * 22 + 10 = 54, and
        // each visible bonus takes its own height and another gap of 10.
        float height = CardItem.Node.Size.Y - 2 * TagSize - SideGap - bonuses * (BonusLine.Height + SideGap);
        // The figure is 90 wide, so it takes 144 with no bonus and 99 with one, and the text
        // starts at 158 or 113. With two bonuses the scale is 0, the figure is hidden and the text
        // starts at 14.
        float figureScale = bonuses switch { 0 => 1.6f, 1 => 1.1f, _ => 0 };
        // Goes 70% of the way from the grade's colour to white, a pale ground for the text.
        jokeBox.Sized(SideWidth, height).Color = Color.Lerp(CardLook.WindowColor(mInfo.grade), Color.White, 0.7f);
        jokeText.Stretched(14 + figure.Node.Size.X * figureScale, 2, 12, 2).Text = CardLook.Joke(mInfo);
        figure.Rig = mInfo.img is null ? null : Art.Rig(mInfo.img);
        // Hidden when there is no room for it or no rig, as for a card without img. The idle
        // animation below is started only if the figure is active.
        figure.Scaled(figureScale).SetActive(figureScale > 0 && figure.Rig is not null);
        if (figure.Node.ActiveSelf)
            figure.Play("Idle_1");
    }

    private void ShowNextLevel(bool isShown)
    {
        nextLevelObj.Node.SetActive(isShown);
        arrowObj.SetActive(isShown);
        // Without a next level the box takes the full 560 in the centre; with one it shrinks to
        // 250 and moves left to -155.
        curLevelObj.Sized(isShown ? min_width : max_width, LevelBoxHeight).At(isShown ? levelPosX : 0, 0);
    }

    /// <summary>The effect at one level, with the time that a stake-out takes.</summary>
    private sealed class LevelBox : IHasNode
    {
        /// <summary>
        /// LevelTxt, CoolTime and Icon already exist here, since property initialisers run first.
        /// Value needs the colour argument, so it is made here, before Node nests it.
        /// </summary>
        public LevelBox(Color color)
        {
            Value = Kit.Text(null, 38).Tinted(color).Within(160);
            Node = Kit.Box(Palette.Cream).Sized(min_width, LevelBoxHeight)
                .With(Kit.Column(0, Kit.Row(16, LevelTxt, CoolTime), Kit.Row(10, Icon, Value)));
        }

        public Node Node { get; }
        public Label LevelTxt { get; } = Kit.Text(null, 22).Tinted(Palette.Muted);
        public PriceTag CoolTime { get; } = Kit.PriceTag(Icons.Clock, 20);
        public Image Icon { get; } = Kit.Icon(null, 54);
        public Label Value { get; }
    }
}
