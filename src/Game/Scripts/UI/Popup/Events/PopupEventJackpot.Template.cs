/*
 * Builds the jackpot's screen and registers its three animated states: the pop-in, a win and a
 * loss. Build makes the controls, stacks them in one panel, and calls Croupier and Result while
 * doing so, which fill in their own fields. The states' callbacks use those fields only when
 * played, after everything exists. The season's scenery and wheel are not built here; each
 * SeasonScenePiece gets an empty group and the start of a template path.
 */
namespace HardTimber;

// The croupier calls the wheel from the top; the result panel rises over everything when it stops.
public sealed partial class PopupEventJackpot
{
    private const float PopInSeconds = 0.25f;
    private const float ResultSeconds = 0.45f;
    private const float WheelY = -95;
    /// <summary>
    /// Applies to the wheel and its ring of bulbs alike. The stand's offset is multiplied by it
    /// too, which puts the stand at -95 - 262 * 0.9 = -330.8; change the scale in one place only
    /// and they come apart.
    /// </summary>
    private const float WheelScale = 0.9f;
    private const float TileSide = 124;

    private KitButton AdsBtn = null!;
    private KitButton VipBtn = null!;
    private KitButton RetryTicketBtn = null!;
    private KitButton RetryCashBtn = null!;
    private KitButton ClaimBtn = null!;
    private Node ResultObj = null!;
    private Label RetryTicketText = null!;
    private Label RetryCashText = null!;
    private Label RetryCashCntText = null!;
    private Label DescText = null!;
    private Label JackPotResultText = null!;
    private Label CharacterText = null!;
    private Image RetryTicketImg = null!;
    private ItemGoodsReward rouletteReward = null!;
    private ItemGoodsReward currentReward = null!;
    private ItemGoodsReward rewardReward = null!;
    private Node tileTrans = null!;
    private SeasonScenePiece backObj = null!;
    private SeasonScenePiece frontObj = null!;
    private SeasonScenePiece wheelObj = null!;

    private Particles confetti = null!;
    private Node resultPanel = null!;

    protected override void Build()
    {
        Node backTrans = Kit.Group().Named("BackScene");
        Node frontTrans = Kit.Group().Named("FrontScene");
        Node wheelTrans = Kit.Group().Named("WheelPlace");
        (backObj, frontObj, wheelObj) = (new(backTrans, "Event/Bg/Roulette_Back_"), new(frontTrans, "Event/Bg/Roulette_Front_"),
            new(wheelTrans, "Event/RouletteWheel_"));
        tileTrans = Kit.DriftingTiles("Reward_Pattern").Node;

        var spinButtons = AdOrVipButton.Create(out AdsBtn, out VipBtn, "str_wheel_spin", 300, 112);
        AdsBtn.TutorialTarget(TutorialIdent.JackpotBtn);
        VipBtn.TutorialTarget(TutorialIdent.JackpotVipBtn);
        // Has the same place and size as the spin buttons, so it starts hidden and must not be
        // shown together with them.
        skipBtn = Kit.Button(Tone.Menu, "str_games_skip", 300, 112).Named("Skip").Hidden();
        closeBtn = Kit.CloseButton().Pinned(Anchor.TopRight, -22, -110);
        rouletteReward = ItemGoodsReward.Create(TileSide).Named("Target");
        // Placed after the question mark in the same group, so it covers the mark once it is
        // shown.
        currentReward = ItemGoodsReward.Create(TileSide).Named("Landed");
        DescText = Kit.Text(null, 24).Outlined().Within(620);

        // Later children are drawn over earlier ones, so the order matters: scenery, wheel, front
        // scenery, controls, result and croupier. Anything added after the result would stand over
        // its dimmed background.
        var panel = Kit.Group(Screen.Width, Screen.Height).With(
            backTrans,
            Kit.Group(Screen.Width, Screen.Height).Clipped().With(tileTrans),
            Kit.Picture("Wheel_Stand").At(0, WheelY - 262 * WheelScale),
            Marquee().At(0, WheelY),
            wheelTrans.At(0, WheelY).Scaled(WheelScale),
            frontTrans,
            Kit.Ribbon(Kit.Text("str_jackpot_title", 42), 460).At(0, 485),
            Kit.Row(0, DescText).Padded(18, 6).Backed(Palette.Ink.WithAlpha(0.55f), 24).At(0, 222),
            Tile("str_jackpot_target", rouletteReward).At(-262, -470),
            Tile("str_jackpot_landed", Kit.Group(TileSide, TileSide).With(Unknown(), currentReward)).At(262, -470),
            Kit.Group(300, 112).At(0, -470).With(spinButtons, skipBtn),
            closeBtn,
            ResultObj = Result().Hidden(),
            // Over the result, where the croupier reacts to it.
            Croupier().At(0, 345));

        var root = Node;
        var animator = this.AsPopup(panel);
        // The popup is opaque halfway through, after 0.125 seconds, while its scale goes from 0.8
        // to 1 and overshoots slightly. ShowAfter is tied to the end of the state, so it runs once
        // the panel has its full size.
        animator.State(uiShowStateName, PopInSeconds, t =>
                (root.Alpha, panel.Scale) = (MathF.Min(1, t * 2), new(float.Lerp(0.8f, 1, Ease.OutBack.At(t)))))
            .At(1, ShowAfter).Then(IdleState);
        animator.State(SuccessState, ResultSeconds, PoseResult).At(0, () =>
        {
            SoundPlayer.Instance?.PlaySound("fanfare");
            // Needed because the particles have PlaysOnEnable off; showing the panel alone throws
            // nothing.
            confetti.Play();
        });
        animator.State(FailState, ResultSeconds, t =>
        {
            PoseResult(t);
            // Two full swings that die away: at t = 1/8 the panel leans 4 * 1 * 0.875 = 3.5
            // degrees, and at t = 1 it is back at 0. A win does not set the rotation, so it relies
            // on this ending straight.
            resultPanel.Rotation = 4 * float.SinPi(4 * t) * (1 - t);
        }).At(0, () => SoundPlayer.Instance?.PlaySound("deny"));
    }

    // The jackpot's wheel is set in a ring of bulbs that take turns to light.
    private static Image Marquee()
    {
        const float degreesBetweenBulbs = 18;
        var ring = Kit.Picture("Jackpot_Marquee").Scaled(WheelScale);
        // No bulb is switched: for the second 0.3 seconds of each loop the whole ring is turned by
        // one bulb's distance, so each bulb stands where its neighbour was.
        return ring.Looping(0.6f, t => ring.Node.Rotation = t < 0.5f ? 0 : degreesBetweenBulbs);
    }

    // Solid, so that the scenery behind does not show through the prizes.
    private static Node Tile(string key, IHasNode tile) =>
        Kit.Column(4, Kit.Text(key, 20).Outlined().Within(160), tile).Padded(10, 8).Backed(Palette.Track, 20).Node;

    // Shown until the wheel has stopped somewhere.
    private static Image Unknown() =>
        Kit.Box(Palette.Sand, TileSide * 0.15f, Kit.Outline).Sized(TileSide).With(Kit.Icon("Icon_Question", 60));

    private Node Croupier()
    {
        CharacterText = Kit.Body(null, 330, 22);
        var croupier = Kit.Rig("Card_Roulette_03_Unique", "Idle_1").Scaled(1.5f);
        return Kit.Group(Screen.Width, 200).With(
            croupier.At(-230, -10),
            Kit.Bubble(CharacterText).At(70, 20));
    }

    private Node Result()
    {
        JackPotResultText = Kit.Text(null, 42);
        rewardReward = ItemGoodsReward.Create(180).Named("Prize");
        RetryTicketImg = Kit.Icon(null, 40);
        RetryTicketText = Kit.Text(null, 28).Outlined();
        RetryTicketBtn = Kit.Button(Tone.Second, "str_jackpot_retry", 280, 112).Named("RetryTicket").Hidden();
        // Lifts the caption by 16 to make room for the row with the ticket's icon and count, which
        // sits 22 below the middle.
        RetryTicketBtn.Caption.Node.Parent!.Position += new Vector2(0, 16);
        RetryTicketBtn.With(Kit.Row(6, RetryTicketImg, RetryTicketText).At(0, -22));
        RetryCashBtn = Kit.PriceButton(Tone.Second, "str_jackpot_retry", Icons.Gem, 280, 112).Named("RetryGems").Hidden();
        RetryCashText = RetryCashBtn.Price.Amount;
        // The button is 112 tall, so its lower edge is 56 below its middle and this label is
        // centred 22 beneath that edge. The column's gap of 22 and its empty group of 20 leave
        // room for it.
        RetryCashCntText = Kit.Text(null, 20).Outlined().Within(280).At(0, -78);
        RetryCashBtn.With(RetryCashCntText);
        ClaimBtn = Kit.Button(Tone.Confirm, "str_receive", 280, 112).Named("Claim")
            .TutorialTarget(TutorialIdent.JackpotContinueBtn);
        // Only a jackpot throws it, not every showing of the panel.
        confetti = Kit.Group(200, 0).Named("Confetti").Floating().Add(new Particles
        {
            Sprite = Art.Sprite("Confetti"), Colors = [Palette.Gold, Palette.Red, Palette.Green, Palette.Blue, Palette.Purple],
            Burst = 60, Direction = (50, 130), Speed = (350, 850), Gravity = 900, Life = (1.2f, 2), Spin = 540, PlaysOnEnable = false,
        });

        // Kept apart from the dimmed background so that PoseResult can scale the panel alone;
        // scaling the whole result would pull the dimming away from the screen's edges.
        resultPanel = Kit.Column(22,
            Kit.Ribbon(JackPotResultText, 560),
            Kit.Group(300, 260).With(Kit.Rays(460), rewardReward, confetti.At(0, 40)),
            Kit.Row(20, RetryTicketBtn, RetryCashBtn, ClaimBtn),
            Kit.Group(0, 20)).At(0, -85).Node;
        return Kit.Group(Screen.Width, Screen.Height).Named("Result").With(Kit.Dim(0.6f), resultPanel);
    }

    private void PoseResult(float t)
    {
        // Win and loss share this pose. The fade covers the background and the panel together and
        // is complete at t = 0.5, about 0.23 seconds in, while the panel goes on growing from 0.7
        // to its full size.
        ResultObj.Alpha = MathF.Min(1, t * 2);
        resultPanel.Scale = new(float.Lerp(0.7f, 1, Ease.OutBack.At(t)));
    }
}
