/*
 * Carries a reward from a start point to a resting point and on to its destination, then destroys
 * its own node, so an instance serves one flight. Set fills the parts, starts the show animation
 * and builds a tween sequence that ends in Arrive. The sequence moves the node while the animator
 * scales and fades what is inside it. The plain and the card layout fill different fields, which
 * is why some parts may be null.
 */
namespace HardTimber;

/// <summary>A reward icon that hops to the middle of the screen, flies on to where the goods belong, and vanishes.</summary>
public sealed partial class GoodsEffect : Component
{
    public const string Address = "UI/Component/GoodsEffect";
    public const string CardAddress = "UI/Component/ItemCardReward";

    private const string ShowState = "Show";
    private const string HideState = "Hide";
    private const string CaptionTrigger = "isEvent";
    private const float CaptionSeconds = 1.5f;
    private const float LingerSeconds = 1;

    private Image icon = null!;
    private Image? Bg;
    private Image? Frame;
    private Animator animator = null!;
    private Label? itemCnt;
    private Particles? hitEffect;
    private Label? titleText;

    private GoodsEffect() { }

    /// <summary>
    /// Used twice, for the length of the show animation and for the first move, so a change here
    /// alters both.
    /// </summary>
    public float firstMoveTime { get; init; } = 0.5f;
    public float secondMoveTime { get; init; } = 1.3f;

    /// <summary>Seconds of rest at the middle point.</summary>
    public float firstEffectTime { get; init; } = 0.5f;
    public Vector2 iconIdleScale { get; init; } = Vector2.One;

    /// <summary>Starts the flight. <paramref name="viewText"/> is a caption for the middle point, or empty.</summary>
    public void Set(Vector2 worldStartPos, Vector2 worldMiddlePos, Vector2 worldEndPos, int goodsType, int goodsIdx,
        string goodsCnt, Action? OnEnd, float delay = 0, string viewText = "")
    {
        bool isCard = goodsType == (int)Config.RewardType.Card;
        bool hasCaption = !string.IsNullOrEmpty(viewText);
        hitEffect?.SetActive(false);
        icon.SetActive(true);
        Node.WorldPosition = worldStartPos;
        icon.Sprite = IconOf(goodsType, goodsIdx);
        titleText?.Saying(viewText).SetActive(hasCaption);
        if (isCard)
            ShowGrade(Tables.GetTable<Card>().GetData(goodsIdx).grade);
        itemCnt?.Text = goodsCnt;
        // Starts at once, whereas the delay below holds back only the movement.
        animator.Play(ShowState, 0);

        var flight = Tweens.Sequence()
            .AppendInterval(delay)
            .Append(Node.MoveWorldTo(worldMiddlePos, firstMoveTime).SetEase(Ease.InQuart))
            .AppendCallback(() => icon.Node.Scale = iconIdleScale)
            .AppendInterval(firstEffectTime);
        // A caption lengthens the rest: with the default times the flight takes 0.5 + 0.5 + 1.3 =
        // 2.3 seconds, and 3.8 with a caption, plus any delay.
        if (hasCaption)
            flight.AppendCallback(() => animator.SetTrigger(CaptionTrigger)).AppendInterval(CaptionSeconds);
        // The hide animation waits for OnStart because this code runs while the sequence is still
        // being built, long before the second move begins.
        flight.Append(Node.MoveWorldTo(worldEndPos, secondMoveTime).SetEase(Ease.InQuart)
            .OnStart(() => animator.Play(HideState, 0)));
        // Join ties the shrinking to the move appended just before it, so it has to follow that
        // line directly.
        if (isCard)
            flight.Join(Node.ScaleTo(0, secondMoveTime).SetEase(Ease.InQuart));
        flight.OnComplete(() => Arrive(OnEnd));
    }

    /// <summary>
    /// The index is tested before the type, so the roulette coin gets its themed icon whatever type
    /// is passed.
    /// </summary>
    private static Sprite? IconOf(int goodsType, int goodsIdx) => goodsIdx == Config.EVENT_ROULETTE_COIN_IDX
        ? Config.Instance.GetDynamicIcon(
            string.Format(null, Config.RouletteCoinIconName, GameRoot.Instance.EventManager.OpenTheme))
        : Config.Instance.GetRewardIcon(goodsType, goodsIdx);

    private void ShowGrade(int grade)
    {
        Frame?.Tinted(CardLook.FrameColor(grade)).SetActive(true);
        Bg?.Tinted(CardLook.WindowColor(grade)).SetActive(true);
    }

    private void Arrive(Action? onEnd)
    {
        // A stage switch waits for this node to go, so a failing callback must not keep it.
        Guard.Run(onEnd);
        hitEffect?.SetActive(true);
        SoundPlayer.Instance?.PlaySound("collect");
        icon.SetActive(false);
        Bg?.SetActive(false);
        Frame?.SetActive(false);
        // The icon and frame are already hidden; the node stays a second longer so that the burst
        // can be seen.
        Node.Destroy(LingerSeconds);
    }
}
