/*
 * Builds the box-opening screen and animates its reveals. Build stacks the box, the revealed card,
 * the hint, a tap area over the whole screen and a hidden result panel, filling the fields that
 * the rest of the class works with. PlayReveal dresses the single shared card for a grade and
 * shoots it out of the box, then hands over to Celebrate for the particles. AddResultTile makes
 * the tiles of the result list and resizes the list as it grows.
 */
namespace HardTimber;

public sealed partial class PopupGacha
{
    private const int TilesInRow = 3;
    private const int RowsInView = 2;
    private const float TileWidth = 180;
    /// <summary>
    /// Follows from the width, so that tiles keep the proportions of CardFace.
    /// </summary>
    private const float TileHeight = CardFace.Height * TileWidth / CardFace.Width;
    private const float TileGap = 18;
    private const int GradeWithFanfare = 3;
    private const float BoxScale = 1.4f;

    // The box stands in the middle of the screen and each card bursts out of it to the front, so that neither the
    // waiting box nor the revealed card leaves half of the screen bare.
    private static readonly Vector2 BoxPlace = new(0, 90);
    /// <summary>
    /// Static fields are initialised in textual order, so BoxPlace has to stay declared above this
    /// one. The mouth lies at y = 90 - 130 * 1.4 = -92.
    /// </summary>
    private static readonly Vector2 BoxMouth = BoxPlace + new Vector2(0, -130 * BoxScale);
    private static readonly Vector2 RevealPlace = new(0, 150);

    private RigPlayer box = null!;
    private Button pushBtn = null!;
    private KitButton skipBtn = null!;
    private Node CardTweenAni = null!;
    private ItemCard revealedCard = null!;
    private Node Result = null!;
    private ScrollView ResultScrollRect = null!;
    private Label gachaCnt = null!;
    private KitButton retryADBtn = null!;
    private KitButton retryCashBtn = null!;
    private KitButton retryVipBtn = null!;
    private Node adNoti = null!;
    private Node descText = null!;
    private AdRewardBar questRewardBar = null!;
    private Node rewardRoot = null!;
    private Image rays = null!;
    private Label gradeText = null!;
    private Node newMark = null!;
    private Particles burst = null!;
    private Particles confetti = null!;

    protected override void Build()
    {
        pushBtn = Kit.Group().Named("OpenBox").Stretched().Tappable(sound: null);
        // The button spans the screen, so a press must not visibly shrink it.
        pushBtn.PressedScale = 1;
        box = Kit.Rig("Box_Random").At(BoxPlace.X, BoxPlace.Y).Scaled(BoxScale);
        skipBtn = Kit.Button(Tone.Menu, "str_games_skip", 170, 68).Named("Skip").Pinned(Anchor.BottomRight, -24, 28);

        // Order matters for taps: the tap area lies over the box and card, the skip button over
        // the tap area, and the result panel over them all.
        var panel = Kit.Group(Screen.Width, Screen.Height).With(
            Kit.Picture("Glow").Sized(900).Tinted(Palette.Purple.WithAlpha(0.5f)).At(0, BoxPlace.Y - 40),
            box,
            CardTweenAni = RevealedCard(),
            descText = Hint(),
            pushBtn,
            skipBtn,
            Result = ResultPanel().Hidden());
        this.AsPopup(panel, veil: 1);
        Kit.DriftingTiles("Reward_Pattern").Under(Node);
        // The drifting tiles were added after the panel and would cover it, so the panel is moved
        // back to the front.
        panel.SetAsLastSibling();
    }

    private Node RevealedCard()
    {
        rays = Kit.Rays(760);
        revealedCard = ItemCard.Create(270);
        gradeText = Kit.Text(null, 44).Outlined().At(0, 232);
        newMark = Kit.Row(0, Kit.Text("str_box_new", 28).Outlined()).Padded(18, 6).Backed(Palette.Red, 14, Kit.Outline)
            .Anchored(Anchor.TopLeft, 14, -14).Rotated(14).Pulsing(0.12f, 0.6f);
        burst = Kit.Burst(40).Sized(300, 400).Hidden();
        confetti = Kit.Confetti().Hidden();

        // The card is only to look at: a tap on it belongs to the box.
        var root = Kit.Group().With(rays, confetti, burst, revealedCard.With(newMark), gradeText);
        root.PointerMode = PointerMode.Ignore;
        return root;
    }

    private Node Hint()
    {
        gachaCnt = Kit.Text(null, 40).Named("CardsLeft").Outlined();
        return Kit.Group().With(
            Kit.Sparkles(560, 420).At(0, BoxPlace.Y - 60),
            Kit.Row(8, Kit.Icon("Icon_Cards", 56), gachaCnt).Padded(20, 8).Backed(Palette.Navy, 24, Kit.Outline)
                .At(250, BoxPlace.Y - 330),
            Kit.Text("str_box_tap", 34).Outlined().At(0, BoxPlace.Y - 430).Pulsing());
    }

    private Node ResultPanel()
    {
        // Starts with no height; AddResultTile sets it with each tile.
        ResultScrollRect = Kit.Scroll(660, 0, Kit.CenteredGrid(TilesInRow, TileGap).Padded(0, TileGap));
        closeBtn = Kit.Button(Tone.Confirm, "str_receive", height: 104).Named("Receive");
        adNoti = Kit.AdNotice().Under(closeBtn).Hidden();
        // This button and the VIP one have no caption yet, as NameOneMore chooses it by the number
        // of copies. SetRetryType decides which of the hidden offers appear.
        retryADBtn = Kit.AdButton(null).Hidden();
        retryCashBtn = Kit.PriceButton(Tone.Second, "str_one_more_chance", null).Named("OneMore").Hidden();
        retryVipBtn = Kit.VipButton(null, 576, 96).Hidden();
        questRewardBar = AdRewardBar.Create().Hidden();
        rewardRoot = Kit.Column(14,
            Kit.Ribbon(Kit.Text("str_box_result", 38)),
            ResultScrollRect.Backed(Palette.Navy, 28, Kit.Outline));

        // Centred a little under the middle, in the room that the banner at the top leaves.
        return Kit.Column(24,
            rewardRoot,
            questRewardBar,
            Kit.Column(16, Kit.Row(16, closeBtn, retryADBtn, retryCashBtn), retryVipBtn)).At(0, -30).PoppingIn();
    }

    private ItemCard AddResultTile()
    {
        // Counts the row of the tile about to be made, so the caller must add it to
        // cachedItemCards afterwards: 2 cards give row 1, 3 give row 2.
        int rows = cachedItemCards.Count / TilesInRow + 1;

        // Part of a further row shows that the list goes on.
        float rowsShown = MathF.Min(rows, RowsInView + 0.4f);
        // Each row brings one gap and the last term adds the closing one. For a seventh tile, rows
        // is 3 and the view stops at 2.4 rows.
        ResultScrollRect.Sized(ResultScrollRect.Node.Size.X, rowsShown * (TileHeight + TileGap) + TileGap);
        return ItemCard.Create(TileWidth).Under(ResultScrollRect.Content);
    }

    /// <summary>The card shoots out of the box in the light of its grade.</summary>
    private void PlayReveal(int grade, bool isNew)
    {
        const float crouchSeconds = 0.08f;
        const float riseSeconds = 0.34f;
        var light = CardLook.WindowColor(grade);
        rays.Color = light;
        gradeText.Tinted(light).Text = CardLook.GradeName(grade);
        newMark.SetActive(isNew);
        // Both effects are switched off until Celebrate, so those of the previous card do not run
        // during this flight.
        burst.SetActive(false);
        confetti.SetActive(false);
        SoundPlayer.Instance?.PlaySound("box_open");

        // Ends motion left from the previous card and returns to the starting pose; otherwise a
        // quick second reveal would begin wherever the last one had got to.
        Tweens.Kill(CardTweenAni);
        CardTweenAni.At(BoxMouth.X, BoxMouth.Y).Scaled(0).Rotated(-25);
        // After a wait of 0.08 seconds, the move, growth and turn run together for 0.34, so
        // Celebrate comes at about 0.42 seconds.
        Tweens.Sequence()
            .AppendInterval(crouchSeconds)
            .Append(CardTweenAni.MoveTo(RevealPlace, riseSeconds))
            .Join(CardTweenAni.ScaleTo(1, riseSeconds).SetEase(Ease.OutBack))
            .Join(CardTweenAni.RotateTo(0, riseSeconds))
            .AppendCallback(() => Celebrate(grade));
    }

    private void Celebrate(int grade)
    {
        burst.SetActive(true);
        // Grades 0 to 2 get just the burst; from 3 on, confetti and the fanfare follow.
        if (grade < GradeWithFanfare)
            return;
        confetti.SetActive(true);
        SoundPlayer.Instance?.PlaySound("fanfare");
    }
}
