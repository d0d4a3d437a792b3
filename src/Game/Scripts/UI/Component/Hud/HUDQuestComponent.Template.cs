/*
 * Builds the quest row's nodes in code and defines the animation states it moves through. Create
 * adds the component to a group first, because Build works on its Node; Build then makes the
 * pieces that the states pose, so it has to run before Animate. Every state but Idle draws the row
 * through Pose, and a QuestStateMachine reports the toast's slides back to the row.
 */
namespace HardTimber;

public sealed partial class HUDQuestComponent
{
    public const float Height = 94;

    private const float Width = 225;
    private const float TextLeft = 64;
    private const float ToastRise = 260;
    private const string RestState = "Idle";

    /// <summary>
    /// The part that Pose scales, fades and moves; the row's own node is left in place.
    /// </summary>
    private Node body = null!;
    private Node readyLook = null!;
    private Node claimLook = null!;

    public static HUDQuestComponent Create(bool isToast = false)
    {
        var row = Kit.Group(Width, Height).Add(new HUDQuestComponent { BaseNoti = isToast });
        row.Build();
        row.Animate();
        return row;
    }

    private void Build()
    {
        questBg = Kit.Picture("Dynamic_Frame_QuestItem_Normal").Stretched();
        readyLook = Kit.Picture("Button_Green").Named("Ready").Stretched(0, -1, 0, -3).Hidden();
        questTitle = Kit.Text(null, 19).Boxed(Width - TextLeft - 5, 52).Aligned(Anchor.Left).Pinned(Anchor.TopLeft, TextLeft, -4);
        questProgress = Kit.Bar(Width - 54, 28, Palette.Blue).Pinned(Anchor.BottomLeft, 7, 7)
            .With(questProgressText = Kit.BarText());
        var claim = Kit.Box(Palette.Gold, 14, Kit.Outline).Sized(Width - 54, 28).Pinned(Anchor.BottomLeft, 7, 7)
            .With(Kit.Text(BaseNoti ? "str_hud_quest_done" : "str_hud_claim", 19).Within(Width - 70));

        body = new Node("Body").Stretched().With(
            BaseNoti ? Kit.Box(Palette.Cream, 20, Kit.Outline).Stretched(-8) : null,
            questBg,
            readyLook,
            Kit.OnDisc(questBaseIcon = Kit.Icon(null, 42), 50).Pinned(Anchor.TopLeft, 7, -6).With(questIcon = Kit.Icon().Named("Mark")),
            questTitle,
            questProgress,
            RewardIcon = Kit.Icon(null, 38).Anchored(Anchor.BottomRight, -24, 23),
            claimLook = new Node("Claim").Stretched().Hidden().With(
                claim,
                RewardIcon2 = Kit.Icon(null, 42).Anchored(Anchor.BottomRight, -24, 24).Pulsing(0.15f, 0.7f)));
        BaseBtn = Node.With(body).Tappable();
    }

    // Beside the icon of a room or currency, the kind of quest is only a mark in the corner, kept inside the disc so
    // that it never covers the start of the text.
    private void ArrangeIcons()
    {
        bool hasObject = questBaseIcon.Sprite is not null;
        questBaseIcon.SetActive(hasObject);
        questIcon.SetActive(questIcon.Sprite is not null);
        questIcon.Sized(hasObject ? 26 : 42).At(hasObject ? 12 : 0, hasObject ? -12 : 0);
    }

    private void Animate()
    {
        var animator = QuestAnimator = Node.Add(new Animator());
        animator.State(RestState);
        // Alpha is t * 3, so the row is opaque a third of the way in; Pose caps the rest at 1.
        animator.State(ShowState, 0.3f, t => Pose(false, scale: float.Lerp(0.6f, 1, Ease.OutBack.At(t)), alpha: t * 3))
            .Then(RestState);
        // SinPi is 0 at both ends, so the row swells to 1.07 halfway and is back at full size when
        // the state ends.
        animator.State(CompleteState, 0.35f, t => Pose(true, scale: 1 + 0.07f * float.SinPi(t)));
        animator.State(HideState, 0.3f, t => Pose(true, scale: 1 - 0.5f * t * t, alpha: 1 - t * t));
        // A rise of 1 is ToastRise, 260 off the resting place. Going on to Idle exits this state,
        // which is the signal that starts the bar's run.
        animator.State(ShowToastState, 0.35f, t => Pose(false, rise: 1 - Ease.OutBack.At(t))).Then(RestState);
        animator.State(HideToastState, 0.3f, t => Pose(false, rise: t * t));
        // A finished quest stays a moment, to be seen in green.
        animator.State(HideCompleteToastState, 1, t => Pose(true, rise: Ease.InQuad.At(MathF.Max(0, t * 3 - 2))));
        // Hide names no state to come from, but Complete is entered only from Idle, so a quest
        // that is already done finishes its entrance before it turns green.
        animator.OnTrigger(HideState, HideState);
        animator.OnTrigger(CompleteState, CompleteState, from: RestState);
        // The state entered here holds still for two thirds of its time: at t = 0.5 the input to
        // the easing is -0.5, raised to 0, and at t = 0.9 it is 0.7.
        animator.OnTrigger(HideCompleteToastTrigger, HideCompleteToastState, from: CompleteState);
        Node.Add(new QuestStateMachine(this, animator));
        // Invisible until a state poses it.
        Pose(false, alpha: 0);
    }

    /// <summary>
    /// Sets the whole look on each call, with defaults for what is left out, so nothing lingers
    /// from the state before.
    /// </summary>
    private void Pose(bool isReady, float scale = 1, float alpha = 1, float rise = 0)
    {
        (body.Scale, body.Alpha, body.Position) = (new(scale), MathF.Min(1, alpha), new(0, rise * ToastRise));
        (questTitle.Color, questTitle.Outline) = isReady ? (Color.White, 2.2f) : (Palette.Ink, 0);
        readyLook.SetActive(isReady);
        claimLook.SetActive(isReady);
        RewardIcon.SetActive(!isReady);
    }
}
