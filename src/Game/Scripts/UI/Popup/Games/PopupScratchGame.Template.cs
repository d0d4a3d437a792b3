/*
 * Builds the scratch game's scene and plays its effects, while the rules that call them decide
 * when. Build assembles the game, the countdown and the result panel, and gives the popup's
 * animator a start state, which calls GameStart part-way through, and a result state entered by
 * trigger. The Pose methods compute a whole frame from the time alone. The hit, box and coin
 * effects are tweens on shared nodes, so each kills the running tween before it sets a starting
 * pose.
 */
namespace HardTimber;

public sealed partial class PopupScratchGame
{
    /// <summary>
    /// Covers the three phases of PoseStart: 0.22 + 0.45 + 1.2 = 1.87 seconds, with both words gone
    /// for the remainder.
    /// </summary>
    private const float StartSeconds = 1.9f;
    private const float PopInSeconds = 0.22f;
    private const float ReadySeconds = 0.45f;
    private const float GoSeconds = 1.2f;
    private const float ResultSeconds = 0.4f;
    private const int TrailMarks = 8;
    private const float OfficerScale = 2.3f;
    private const int HurryFrom = 5;

    private static readonly Vector2 BoxPlace = new(80, 10);
    private static readonly Vector2 TrailWindow = new(330, 330);

    /// <summary>
    /// A ring of reused claw marks; when all are taken, the oldest is moved to the new place.
    /// </summary>
    private readonly Image[] trail = new Image[TrailMarks];
    private int nextMark;
    /// <summary>
    /// World position of the newest mark, from which both the spacing and the angle of the next are
    /// measured.
    /// </summary>
    private Vector2 lastMark;

    private Node StartObj = null!;
    private Node GameObj = null!;
    private Node ResultObj = null!;
    private Image? furnitureImg;
    private Image boxImg = null!;
    private Slider HPProgress = null!;
    private Label openCntTxt = null!;
    private Label remainTimeTxt = null!;
    private Particles scratchEffect = null!;
    private Label dragCntText = null!;
    private Label totalEarnCntText = null!;
    private Particles boxScratchEffect = null!;
    private Node DraggingNotiObj = null!;
    private Image ThrowFurnitureImg = null!;
    private Image coinImg = null!;
    private Animator yelvastAni = null!;
    private Label rewardCntTxt = null!;

    private RigPlayer officer = null!;
    private Node hitBubble = null!;
    private Node boxRoot = null!;
    private Node trailRoot = null!;
    private Particles chips = null!;
    private Particles coinBurst = null!;
    private Particles stars = null!;
    private Node smashed = null!;
    private Node timePill = null!;
    private Label ready = null!;
    private Label go = null!;

    protected override void Build()
    {
        closeBtn = Kit.CloseButton().Pinned(Anchor.TopRight, -22, -110);
        // Claw marks belong on the box: the window ends them at its edge, so a long stroke never scores the officer or the bar.
        trailRoot = Kit.Group(TrailWindow.X, TrailWindow.Y).Named("Trail").At(BoxPlace.X, BoxPlace.Y).Clipped();
        for (int i = 0; i < TrailMarks; i++)
            trail[i] = Kit.Picture("Scratch_Claw").Sized(130).Hidden().Under(trailRoot);

        var panel = Kit.Group(Screen.Width, Screen.Height).With(
            GameObj = Game(),
            scratchEffect = Paw(),
            ThrowFurnitureImg = Kit.Icon(null).Hidden(),
            StartObj = Countdown(),
            ResultObj = Result().Hidden(),
            closeBtn);
        var animator = this.AsPopup(panel, veil: 1);
        Kit.DriftingTiles("Reward_Pattern").Under(Node);
        // The tiles were added after the panel and would cover it, so the panel is moved back to
        // the front.
        panel.SetAsLastSibling();

        // The pop-in of the popup, then a count-down; play begins on its last word.
        var root = Node;
        // Play begins 0.45 + 0.6 = 1.05 seconds in, about 0.55 of the state. The second word
        // appears at 0.67, so it is still on screen and the player can scratch while it fades.
        animator.State(uiShowStateName, StartSeconds, t => PoseStart(root, panel, t * StartSeconds))
            .At(ReadySeconds / StartSeconds + GoSeconds / 2 / StartSeconds, GameStart)
            .Then(UIBase.IdleState);
        // The state and its trigger share one name. No state follows it, so the result stays up.
        animator.State(ResultTrigger, ResultSeconds, PoseResult);
        animator.OnTrigger(ResultTrigger, ResultTrigger);
    }

    private Node Game()
    {
        // Kept in a field because the thrown furniture flies to this icon and makes it swell on
        // landing.
        coinImg = Kit.Icon(Icons.MiniCoin, 52);
        var info = Kit.Row(14,
            (timePill = Pill(Kit.Icon(Icons.Clock, 46), remainTimeTxt = Kit.Text(null, 34).Named("TimeLeft").Outlined()).Node),
            Pill(Kit.Icon("box_scratch_1", 52), openCntTxt = Kit.Text(null, 34).Named("BoxLevel").Outlined()),
            Pill(coinImg, totalEarnCntText = Kit.Text(null, 34).Named("Coins").Outlined()));

        // Fills as the box is worn down: OnUpdate sets it to 1 minus the share of hit points left.
        HPProgress = Kit.Bar(520, 36, Palette.Gold).Named("BoxDamage");
        // Arguments are evaluated left to right, and Box() is what creates smashed, so boxRoot has
        // to stay ahead of the line that places smashed; before it the field is still null.
        return Kit.Group(Screen.Width, Screen.Height).With(
            Kit.Ribbon(Kit.Text("str_scratch_title", 42), 480).At(-20, 470),
            info.At(0, 370),
            Kit.Picture("Glow").Sized(620).Tinted(Palette.Gold.WithAlpha(0.35f)).At(BoxPlace.X, BoxPlace.Y + 20),
            Prize(),
            boxRoot = Box(),
            trailRoot,
            // Over the claw marks, so nothing crosses the word.
            smashed.At(BoxPlace.X, BoxPlace.Y + 10),
            HPProgress.At(0, -335),
            Officer(),
            HitCounter().At(-230, 190),
            DraggingNotiObj = Hint().At(0, -450).Hidden());
    }

    private static Image Pill(Image icon, Label figure) =>
        Kit.Box(Palette.Night, 28).Sized(200, 64).With(Kit.Row(10, icon, figure.Within(110)));

    private Node Prize()
    {
        // Left without a picture here; SetInfo supplies the stage's furniture.
        furnitureImg = Kit.Icon(null).Named("Prize").Bobbing(6, 1.6f);
        return Kit.Group(150, 150).At(BoxPlace.X + 150, BoxPlace.Y + 200).With(
            Kit.Rays(230),
            Kit.Box(Palette.Cream, 60, Kit.Outline).Sized(120),
            furnitureImg);
    }

    private Node Box()
    {
        boxImg = Kit.Picture("box_scratch_1").Named("ScratchBox");
        // Takes the first picture's size, or zero when there is no sprite.
        boxImg.Node.Size = boxImg.Sprite?.Size ?? default;
        // Does not play when enabled, so chips fly only when PlayHit asks for them.
        chips = new Particles
        {
            Sprite = Art.Sprite("Wood_Chip"), Colors = [Color.White], Burst = 7, Speed = (220, 480), Size = (18, 32),
            Life = (0.4f, 0.8f), Gravity = 1300, Spin = 600, Direction = (20, 160), PlaysOnEnable = false,
        };
        // Loops for as long as it is active; ShowScratching turns it on and off with the stroke.
        boxScratchEffect = new Particles
        {
            Sprite = Art.Sprite("Sparkle"), Colors = [Color.White, Palette.Gold], Rate = 16, Loops = true, Speed = (40, 160),
            Size = (14, 26), Life = (0.3f, 0.6f),
        };
        coinBurst = new Particles
        {
            // A steep, short fountain, so the coins fall back onto the box rather than over the officer and the bar.
            Sprite = Art.Sprite(Icons.MiniCoin), Colors = [Color.White], Burst = 18, Speed = (420, 700), Size = (34, 52),
            Life = (0.5f, 0.75f), Gravity = 1600, Spin = 400, Direction = (70, 110), PlaysOnEnable = false,
        };
        stars = Kit.Burst(36).Sized(300, 260).Hidden();
        smashed = Kit.Text("str_scratch_smashed", 52).Outlined().Tinted(Palette.Gold).Rotated(6).Hidden().Node;
        // The 1.1 scale is the box's resting size, and PlayHit eases back to the same number.
        // Change both together, or the box will settle at another size after its first hit.
        return Kit.Group(320, 310).At(BoxPlace.X, BoxPlace.Y).Scaled(1.1f).With(
            boxImg,
            Kit.Group(260, 200).Floating().Having(boxScratchEffect).Named("BoxScratch"),
            Kit.Group(200, 120).At(0, 40).Floating().Having(chips),
            Kit.Group(120, 60).At(0, 60).Floating().Having(coinBurst),
            stars);
    }

    private Node Officer()
    {
        officer = Kit.Rig("Card_MiniGame_01_Special", "Idle_1");
        // The wrapper holds place and scale, so the animator can move the officer around zero
        // without disturbing either. Its offsets are scaled too: the 6 unit jab moves 6 x 2.3 =
        // 13.8 units.
        var body = Kit.Group(officer.Node.Size.X, officer.Node.Size.Y).At(-175, -125).Scaled(OfficerScale).With(officer);
        yelvastAni = body.Add(new Animator());
        // A full sine wave over the state, so the sway ends where it began and loops without a
        // jump.
        yelvastAni.State(IdleState, 1.4f, t => officer.Node.Position = new(0, 2 * float.SinPi(2 * t))).Looping();
        // Half a sine wave: out by 6 units and back within 0.3 seconds, which also closes the
        // loop.
        yelvastAni.State(AttackState, 0.3f, t => officer.Node.Position = new(6 * float.SinPi(t), 0)).Looping();
        // Keeps the rig's clip in step with the animator, so callers only have to play a state on
        // yelvastAni.
        yelvastAni.StateEntered += state => officer.Play(state == AttackState ? "Scratch" : "Idle_1");
        return Kit.Group().With(Kit.Picture("Glow").Sized(260, 60).Tinted(Palette.Ink.WithAlpha(0.5f)).At(-175, -250), body);
    }

    private Node HitCounter()
    {
        dragCntText = Kit.Text(null, 52).Named("Hits").Outlined().Tinted(Palette.Gold).Saying("0");
        hitBubble = Kit.Column(0, Kit.Text("str_scratch_hits", 24).Outlined(), dragCntText)
            .Padded(22, 8).Backed(Palette.Red, 30, Kit.Outline).Rotated(8).Node;
        return hitBubble;
    }

    private Node Hint()
    {
        var hand = Kit.Picture("Hand").Sized(90);
        // Sweeps the hand from side to side along an arc: (0, -36) at the start, (160, -64) at a
        // quarter, the middle again at half, then (-160, -64).
        hand.Node.Looping(1.2f, t => hand.Node.Position = new(160 * float.SinPi(2 * t), -50 + 14 * float.CosPi(4 * t)));
        return Kit.Group().With(
            Kit.Text("str_scratch_drag", 32).Outlined().Within(620).At(0, 60).Pulsing(),
            hand);
    }

    private Particles Paw()
    {
        var sparks = new Particles
        {
            Sprite = Art.Sprite("Sparkle"), Colors = [Color.White, Palette.Gold], Rate = 30, Loops = true, Speed = (20, 90),
            Size = (12, 24), Life = (0.25f, 0.5f),
        };
        // Starts hidden. The returned particles are the handle by which ShowScratching switches
        // the paw and FollowPointer moves it.
        Kit.Group(60, 60).Named("Scratching").Floating().Hidden()
            .With(Kit.Picture("Glow").Sized(150).Tinted(Palette.Gold.WithAlpha(0.6f))).Having(sparks);
        return sparks;
    }

    private Node Countdown()
    {
        ready = Kit.Text("str_scratch_ready", 64).Outlined().Within(640);
        go = Kit.Text("str_scratch_go", 84).Outlined().Tinted(Palette.Gold).Within(640);
        // Both words share one spot; PoseStart shows them one after the other.
        return Kit.Group().Floating().At(0, 60).With(ready, go);
    }

    private Node Result()
    {
        rewardCntTxt = Kit.Text(null, 72).Named("Earned").Outlined().Tinted(Palette.Gold);
        var receive = Kit.Button(Tone.Confirm, "str_receive", height: 104).Named("Receive").Closing(this);
        // The takings get a card of their own, so nothing of the faded game reads through them.
        var card = Kit.Column(14,
                Kit.Group(0, 40),
                Kit.Group(300, 220).With(Kit.Rays(320), Kit.Icon(Icons.MiniCoin, 160).Bobbing(), Kit.Confetti()),
                Kit.Text("str_scratch_earned", 30).Tinted(Palette.Ink),
                rewardCntTxt,
                receive)
            .Wide(540).Padded(30, 30).Backed(Palette.Cream, 28, Kit.Outline)
            .With(Kit.Ribbon(Kit.Text("str_scratch_result", 46), 580).Pinned(Anchor.Top, 0, 48).Floating());
        return Kit.Group(Screen.Width, Screen.Height).With(Kit.Dim(0.6f), card.At(0, 20));
    }

    private void PoseStart(Node root, Node panel, float time)
    {
        // Runs from 0 to 1 in the first 0.22 seconds and then holds. Alpha goes twice as fast and
        // is full at 0.11 seconds, while the scale is still settling.
        float popIn = MathF.Min(1, time / PopInSeconds);
        (root.Alpha, panel.Scale) = (MathF.Min(1, popIn * 2), new(float.Lerp(0.8f, 1, Ease.OutBack.At(popIn))));

        // Negative until the pop-in is over, which keeps the word hidden. It reaches full size in
        // the first third of its time, 0.15 seconds.
        float readyTime = (time - PopInSeconds) / ReadySeconds;
        ready.SetActive(readyTime is > 0 and < 1);
        ready.Node.Scale = new(Ease.OutBack.At(MathF.Min(1, readyTime * 3)));

        // Starts when the first word's time is up, at 0.67 seconds, and shrinks from 2.2 to normal
        // size in the first quarter, 0.3 seconds.
        float goTime = (time - PopInSeconds - ReadySeconds) / GoSeconds;
        go.SetActive(goTime is > 0 and < 1);
        go.Node.Scale = new(float.Lerp(2.2f, 1, Ease.OutBack.At(MathF.Min(1, goTime * 4))));
        // Opaque for two thirds of its time, then fades: at 0.8 the alpha is 1 - (2.4 - 2) = 0.6.
        go.Node.Alpha = 1 - MathF.Max(0, goTime * 3 - 2);
    }

    private void PoseResult(float t)
    {
        ResultObj.SetActive(true);
        ResultObj.Alpha = MathF.Min(1, t * 2);
        ResultObj.Scale = new(float.Lerp(0.85f, 1, Ease.OutBack.At(t)));
        // The game stays visible at half strength behind the result.
        GameObj.Alpha = float.Lerp(1, 0.5f, t);
        DraggingNotiObj.SetActive(false);
    }

    private void ShowScratching(bool isShown)
    {
        // The paw's active state also tells OnUpdate whether the player is scratching, which holds
        // back the drag hint.
        scratchEffect.SetActive(isShown);
        boxScratchEffect.SetActive(isShown);
        if (isShown)
            scratchEffect.Play();
    }

    /// <summary>Puts the paw under the finger, and leaves a claw mark every little way.</summary>
    private void FollowPointer(Pointer pointer)
    {
        var world = Screen.ToWorld(pointer.Position);
        scratchEffect.Node.WorldPosition = world;
        // lastMark is left alone here, so short moves add up: at 30, 60 and 90 units from the last
        // mark, only the third leaves a new one.
        if (Vector2.Distance(world, lastMark) < 70)
            return;

        var mark = trail[nextMark];
        nextMark = (nextMark + 1) % TrailMarks;
        var way = world - lastMark;
        lastMark = world;
        // A reused mark may still be fading, and that fade would end by hiding it in its new
        // place.
        Tweens.Kill(mark.Node);
        mark.SetActive(true);
        mark.Node.WorldPosition = world;
        // Turned to 45 degrees less than the stroke's angle: a stroke to the right gives -45, one
        // straight up gives 45.
        mark.Node.Rotation = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)) - 45;
        mark.Node.Alpha = 1;
        mark.Node.Scale = new(0.7f);
        mark.Node.ScaleTo(1, 0.12f);
        mark.Node.FadeTo(0, 0.6f).SetEase(Ease.InQuad).OnComplete(() => mark.SetActive(false));
    }

    private void PlayHit()
    {
        chips.Play();
        // Hits can come faster than the 0.25 second recoil, so the old one is dropped and the
        // squash starts afresh.
        Tweens.Kill(boxRoot);
        boxRoot.Scale = new(1.2f, 0.95f);
        boxRoot.ScaleTo(1.1f, 0.25f).SetEase(Ease.OutBack);
        Tweens.Kill(hitBubble);
        hitBubble.Scale = new(1.3f);
        hitBubble.ScaleTo(1, 0.2f).SetEase(Ease.OutBack);
    }

    private void CelebrateBox()
    {
        SoundPlayer.Instance?.PlaySound("box_open");
        coinBurst.Play();
        // Nothing turns the stars off after a burst, so they are switched off and on to set them
        // going again for each box.
        stars.SetActive(false);
        stars.SetActive(true);
        // Stops the previous box's sequence, which would otherwise hide the word in the middle of
        // the new one. The kill finds it because SetTarget ties the sequence to this node.
        Tweens.Kill(smashed);
        smashed.SetActive(true);
        smashed.Alpha = 1;
        smashed.Scale = new(0.4f);
        Tweens.Sequence()
            .Append(smashed.ScaleTo(1, 0.3f).SetEase(Ease.OutBack))
            .AppendInterval(0.5f)
            .Append(smashed.FadeTo(0, 0.3f))
            .AppendCallback(() => smashed.SetActive(false))
            .SetTarget(smashed);
    }

    /// <summary>
    /// Runs when the thrown furniture reaches the coin pill, after the total has been written.
    /// </summary>
    private void CoinsLanded()
    {
        SoundPlayer.Instance?.PlaySound("collect");
        Tweens.Kill(totalEarnCntText.Node);
        totalEarnCntText.Node.Scale = new(1.4f);
        totalEarnCntText.Node.ScaleTo(1, 0.25f).SetEase(Ease.OutBack);
    }

    private void TickTime(float secondsLeft)
    {
        // With whole seconds this lets 5, 4, 3, 2 and 1 through; 0 is left out because the result
        // is shown then.
        if (secondsLeft > HurryFrom || secondsLeft <= 0)
            return;
        SoundPlayer.Instance?.PlaySound("wheel_tick");
        remainTimeTxt.Color = Palette.Red;
        Tweens.Kill(timePill);
        timePill.Scale = new(1.15f);
        timePill.ScaleTo(1, 0.3f);
    }
}
