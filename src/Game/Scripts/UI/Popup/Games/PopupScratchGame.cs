/*
 * Keeps the rules of the scratch game. OnShowBefore resets the round, GameStart opens it for
 * input, and from then on two paths run side by side: drag events turn strokes into hits and
 * emptied boxes, and OnUpdate counts the seconds down. isGameStart gates both. Coins gather in
 * earnMiniCoin and reach the player's data only in ShowGameResult, when the time has run out. Hide
 * closes the popup after a short delay.
 */
namespace HardTimber;

/// <summary>
/// The timed game after a stage clear: every stroke across the screen scratches at a box, each box emptied pays
/// mini-game coins and brings a stronger one, and the coins are credited when the time is up.
/// </summary>
[UIPath("UI/Popup/PopupScratchGame")]
public sealed partial class PopupScratchGame : UIBase, IDragHandler
{
    public const string AttackState = "Attack";
    public const string ResultTrigger = "Result";

    /// <summary>A stroke counts once it has gone this far, in screen units, from where it last counted.</summary>
    private const float StrokeLength = 300;

    /// <summary>
    /// Number of box pictures, from box_scratch_1 for the least worn to box_scratch_7 for the most.
    /// </summary>
    private const int BoxLooks = 7;
    private const int MiniGameBonus = 6;
    private const int FirstScaledStage = 3;
    private const float CloseDelay = 1;
    private const float ThrowScale = 2;
    private const float ThrowSeconds = 0.5f;
    private const float ThrowEndScale = 0.5f;

    private Vector2 startPos;
    private Utility.DIRECTION dragDir = Utility.DIRECTION.CENTER;
    /// <summary>
    /// Hits on the current box, from which its damage is worked out; back to 0 with each new box.
    /// </summary>
    private int dragCnt;
    /// <summary>
    /// Hits in the whole round, for the counter on screen; not reset between boxes.
    /// </summary>
    private int dragCntForTest;
    private Tween? ShakeTween;
    private int earnMiniCoin;
    private int openBoxCnt;
    private float fullBoxHp;
    private float remainBoxHp;
    private float playTime;
    /// <summary>
    /// The part of the current second that has passed, not a frame time.
    /// </summary>
    private float deltaTime;
    private float attackPower = 1;
    private bool isGameStart;
    private float checkDragTime;
    /// <summary>
    /// The pointer that owns the stroke, or -1 when there is none.
    /// </summary>
    private int dragId = -1;
    private bool isOutGame;

    /// <summary>Seconds left to play; the game is over at 0.</summary>
    public float PlayTime => playTime;

    public bool IsPlaying => isGameStart;

    public int EarnedCoins => earnMiniCoin;

    private static GameRoot Root => GameRoot.Instance;

    private static Minigame Boxes => Tables.GetTable<Minigame>();

    /// <summary>A box's hit points: its row's, and a few percent more for each stage past the second.</summary>
    public static float BoxHp(int level, int stageIdx)
    {
        // With a setting of 4, stage 5 gives 100 + 3 x 4 = 112 percent, so a row of 50 hit points
        // makes a box of 56. Stages 1 and 2 use the row as it is.
        int percent = 100;
        if (stageIdx >= FirstScaledStage)
            percent += (stageIdx - 2) * Tables.Setting("minigame_stage_hp_additional");
        return Boxes.GetData(level).hp * percent / 100f;
    }

    /// <summary>Called by the start animation once it has counted down.</summary>
    public void GameStart()
    {
        (dragCntForTest, dragCnt, checkDragTime) = (0, 0, 0);
        isGameStart = true;
    }

    public void SetIdlemode() => activeAnimator?.Play(IdleState);

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        SoundPlayer.Instance?.PlayBGM("bgm_mini");
        Root.PluginSystem.ADProp.ShowBannerAD(BannerPosition.TopCenter);

        isOutGame = false;
        ThrowFurnitureImg.SetActive(false);
        scratchEffect.SetActive(false);
        boxScratchEffect.SetActive(false);
        activeAnimator?.ResetTrigger(ResultTrigger);
        yelvastAni.Play(IdleState);
        boxImg.Sprite = Config.Instance.GetMiniGameImg("box_scratch_1");

        ShakeTween?.Kill();
        // Created paused and kept, so that strokes can play and pause one endless shake. The one
        // from an earlier showing is killed first.
        ShakeTween = boxImg.Node.Shake(2, 3, perSecond: 13, fadeOut: false).SetLoops(Tween.Forever).Keep().Pause();

        earnMiniCoin = 0;
        totalEarnCntText.Text = $"{earnMiniCoin}";
        (deltaTime, openBoxCnt) = (0, 0);
        fullBoxHp = remainBoxHp = BoxHp(1, Root.UserData.StageIdx.Value);

        playTime = Tables.Setting("minigame_limit_time");
        HPProgress.Value = 1;
        // The buff is added before the label is written, so the player sees the full time from the
        // start.
        playTime += Root.BuffManager.GetAbilityBuffValue(AbilityEffect.MiniGameTime).buffValue;
        remainTimeTxt.Text = $"{playTime}";
        openCntTxt.Text = string.Format("Lv.{0}", 1);

        // Without a card the previous power stays, which is 1 at first.
        attackPower = AttackCard() is { } card ? Root.BuffManager.GetCardBuff(card, -1).buffValue : attackPower;
        SetInfo();
    }

    public override void Hide()
    {
        // The popup stays up for another second, and a repeated call in that time must not queue a
        // second close.
        if (isOutGame)
            return;
        Root.PluginSystem.ADProp.HideBannerAD();
        isOutGame = true;
        Tweens.Sequence().AppendInterval(CloseDelay).AppendCallback(() =>
        {
            base.Hide();
            SoundPlayer.Instance?.PlayBGM(Tables.Setting("ingame_bottom_object") == 1 ? "bgm_christmas" : "bgm");
            SetActive(false);
        }).SetTarget(Node);
    }

    public void OnBeginDrag(Pointer pointer)
    {
        // While a pointer with a positive id holds the stroke, other pointers are turned away.
        if (!isGameStart || dragId > 0)
            return;
        (dragId, startPos) = (pointer.Id, pointer.Position);
        ShakeTween?.Play();
        ShowScratching(true);
        yelvastAni.Play(AttackState);
    }

    public void OnDrag(Pointer pointer)
    {
        // The pointer never reports a double click, but a device that did must not scratch twice with one stroke.
        if (!isGameStart || pointer.ClickCount > 1 || pointer.Id != dragId)
            return;

        if (!scratchEffect.Node.ActiveSelf || !boxScratchEffect.Node.ActiveSelf)
            ShowScratching(true);
        FollowPointer(pointer);

        // Measured from the point where the direction last changed, not from where the finger went
        // down.
        var dir = Utility.GetDirectionEightWay(startPos, pointer.Position, StrokeLength);
        if (dir != dragDir)
        {
            dragCntText.Text = $"{dragCntForTest}";
            (dragDir, startPos) = (dir, pointer.Position);
            // A return to CENTER stores the new state without a hit, which is what lets a second
            // stroke in the same direction count again.
            if (dir != Utility.DIRECTION.CENTER)
                Hit();
        }

        // Worked out afresh from the hit count, so extra drag events without a hit do no damage.
        remainBoxHp = fullBoxHp - attackPower * dragCnt;
        // Finds the lowest seventh the remaining points fall under. For a box of 70 with 35 left,
        // k = 4 is the first to fit (35 < 40) and gives box_scratch_4; at 0 or below, k = 1 gives
        // box_scratch_7. A full box matches none and keeps its picture.
        for (int k = 1; k <= BoxLooks; k++)
        {
            if (remainBoxHp < fullBoxHp / BoxLooks * k)
            {
                boxImg.Sprite = Config.Instance.GetMiniGameImg($"box_scratch_{BoxLooks + 1 - k}");
                break;
            }
        }

        if (remainBoxHp <= 0)
            NextLevel();
    }

    public void OnEndDrag(Pointer pointer)
    {
        (dragDir, startPos) = (Utility.DIRECTION.CENTER, Vector2.Zero);
        ShakeTween?.Pause();
        yelvastAni.Play(IdleState);
        dragId = -1;
        ShowScratching(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        closeBtn!.Clicked += Hide;
    }

    protected override void OnUpdate()
    {
        if (!isGameStart)
            return;

        // Time since the last scratching; past one second the drag hint appears.
        checkDragTime = scratchEffect.Node.ActiveSelf ? 0 : checkDragTime + Time.Delta;
        DraggingNotiObj.SetActive(checkDragTime > 1);
        HPProgress.Value = 1 - remainBoxHp / fullBoxHp;

        if (deltaTime < 1)
        {
            deltaTime += Time.Delta;
            return;
        }

        // Takes off one second and keeps the remainder, so 1.02 carries 0.02 into the next.
        deltaTime -= 1;
        playTime -= 1;
        remainTimeTxt.Text = $"{playTime}";
        TickTime(playTime);
        // Tests for below zero as well, since a buff with a fraction would step past 0. Clearing
        // isGameStart first makes this the only time the result is shown.
        if (playTime <= 0)
        {
            isGameStart = false;
            ShowGameResult();
        }
    }

    protected override void OnDestroy()
    {
        // The shake loops forever and would otherwise outlive the node it moves.
        ShakeTween?.Kill();
        base.OnDestroy();
    }

    /// <summary>The player's first officer with the scratching bonus; the game's own one is given when there is none.</summary>
    private static int? AttackCard()
    {
        if (Find() is { } owned)
            return owned;
        // Grants the card and then searches again, so the answer still comes from the player's own
        // list and can be null if the card lacks the bonus.
        Root.UserData.SetReward((int)Config.RewardType.Card, Config.MINIGAME_CARD_IDX, 1, true);
        return Find();

        static int? Find()
        {
            var cards = Tables.GetTable<Card>();
            return Root.UserData.ManagerData.FirstOrDefault(card => cards.GetData(card.ManagerIdx).bonus_type == MiniGameBonus)
                ?.ManagerIdx;
        }
    }

    /// <summary>Shows the furniture of the stage just cleared, which flies to the coins at each box.</summary>
    private void SetInfo()
    {
        var rows = Tables.GetTable<StageInfo>().DataList.Where(row => row.idx == GameRoot.CurStageIdx - 1).ToList();
        // The picture comes from the second to last row of the stage, so at least two rows are
        // needed; with fewer, both images are left as they are.
        if (furnitureImg is null || rows.Count < 2)
            return;

        var picture = Config.Instance.GEtBigFurnitureImg($"furniture_{rows[^2].furiture_idx:D3}");
        foreach (var image in new[] { furnitureImg, ThrowFurnitureImg })
        {
            image.Sprite = picture;
            image.SetNativeSize();
        }
    }

    private void Hit()
    {
        dragCnt++;
        dragCntForTest++;
        SoundPlayer.Instance?.PlaySound($"minigame_scratch{Rng.Range(1, 4)}");
        PlayHit();
    }

    private void NextLevel()
    {
        // Damage beyond the box's last point is not carried over to the next.
        dragCnt = 0;
        openBoxCnt++;
        // Pays by the box just emptied, while the next line takes the hit points of the one after
        // it. Both stop at the last row: with 10 rows, the 12th box pays row 10 and is followed by
        // another of row 10.
        earnMiniCoin += Boxes.GetData(Math.Min(openBoxCnt, Boxes.DataList.Count)).reward_count;
        fullBoxHp = remainBoxHp = BoxHp(Math.Min(openBoxCnt + 1, Boxes.DataList.Count), Root.UserData.StageIdx.Value);
        openCntTxt.Text = $"{openBoxCnt + 1}";
        CelebrateBox();
        ThrowFurniture();
    }

    private void ThrowFurniture()
    {
        var thrown = ThrowFurnitureImg.Node;
        // A box can break while the last throw is in flight. Dropping that flight loses no coins,
        // because the label is written from the running total.
        Tweens.Kill(thrown);
        Tweens.Kill(coinImg.Node);
        thrown.LocalPosition = furnitureImg?.Node.LocalPosition ?? thrown.LocalPosition;
        thrown.Scale = new(ThrowScale);
        thrown.SetActive(true);

        // The coin sits under another parent, so its world position is converted to the space the
        // thrown image moves in.
        var target = Utility.worldToLocalUISpace(thrown.Parent!, coinImg.Node.WorldPosition);
        // The total on screen changes on landing, 0.5 + 0.2 + 0.1 = 0.8 seconds after the box
        // broke, though earnMiniCoin has already grown.
        Tweens.Sequence()
            .Append(thrown.MoveLocalTo(target, ThrowSeconds).SetEase(Ease.InQuad))
            .Join(thrown.ScaleTo(ThrowEndScale, ThrowSeconds))
            .Append(coinImg.Node.ScaleTo(1.2f, 0.2f))
            .Append(coinImg.Node.ScaleTo(1, 0.1f))
            .AppendCallback(() =>
            {
                thrown.SetActive(false);
                totalEarnCntText.Text = $"{earnMiniCoin}";
                CoinsLanded();
            })
            .SetTarget(thrown);
    }

    private void ShowGameResult()
    {
        activeAnimator?.SetTrigger(ResultTrigger);
        Root.UserData.SetReward((int)Config.RewardType.Currency, Config.MINIGAME_COIN_IDX, earnMiniCoin, true);
        rewardCntTxt.Text = $"{earnMiniCoin}";
        // A finger may still be down when the time runs out, and OnDrag ignores it from then on,
        // so the stroke's shake, pose and effects are stopped here.
        ShakeTween?.Pause();
        yelvastAni.Play(IdleState);
        ShowScratching(false);
        DraggingNotiObj.SetActive(false);
    }
}
