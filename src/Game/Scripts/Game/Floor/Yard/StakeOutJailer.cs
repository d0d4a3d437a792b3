using SpriteAnimation;

namespace HardTimber;

/// <summary>A stake-out officer at a post in the yard: a silhouette until won, then a reward on a timer.</summary>
public sealed partial class StakeOutJailer : Component
{
    private const float SecondsBetweenArrivals = 0.5f;

    private static readonly ColorEffect ReadyHue = new(Hue: 180);

    private readonly SerialDisposable timer = new();
    private SpriteAnimatorComponent JailerAnim = null!;
    private Image emptyJailer = null!;
    private Node coolTimeObj = null!;
    private Image coolTime = null!;
    private Image RewardIcon = null!;
    private Label RewardValue = null!;
    private Node effect = null!;
    private Node readyHand = null!;
    private GameNotificationComponent badge = null!;
    private CardUpgrade_ProduceData produceData;
    private int curRewardValue;

    public int jailerIdx { get; private set; } = -1;
    public Button btnJailer { get; private set; } = null!;
    public Node EffectTrans { get; private set; } = null!;
    public Node ScrollTrans { get; private set; } = null!;

    private static UserDataSystem Player => GameRoot.Instance.UserData;

    public void Set(int idx)
    {
        jailerIdx = idx;
        SetData();
    }

    public void SetData()
    {
        effect.SetActive(false);
        var card = Tables.GetTable<Card>().GetData(jailerIdx);
        produceData = Tables.GetTable<CardUpgrade_Produce>().GetData(jailerIdx);
        if (card.type != (int)Config.E_CARDTYPE.StakeOut)
            return;

        var owned = Player.GetManagerData(jailerIdx);
        coolTimeObj.SetActive(owned is not null);
        JailerAnim.SetActive(owned is not null);
        emptyJailer.SetActive(owned is null);
        if (owned is null)
        {
            emptyJailer.Sprite = Config.Instance.GetDynamicIcon("Dynamic_" + card.img);
            emptyJailer.SetNativeSize();
            return;
        }

        timer.Disposable = owned.RemainTimeProperty.Subscribe(UpdateCoolTime);
        curRewardValue = UserDataSystem.StakeOutAmount(produceData, owned.ManagerLv);
        RewardIcon.Sprite = Config.Instance.GetRewardIcon(produceData.reward_type, produceData.reward_idx);
        RewardValue.Text = $"{curRewardValue}";
        JailerAnim.ShowOfficer(card.img);
        badge.SetRefIndex(GameNotificationSystem.NotificationCategory.StakeoutCardLevelupPossible, jailerIdx, -1);
    }

    /// <param name="remainTime">Seconds since the last collection.</param>
    public void UpdateCoolTime(int remainTime)
    {
        bool isReady = remainTime >= produceData.time;
        coolTime.FillAmount = isReady ? 1 : (float)remainTime / produceData.time;
        coolTime.Node.Effect = isReady ? ReadyHue : ColorEffect.None;
        readyHand.SetActive(isReady);
    }

    /// <summary>Officers keep facing the player whichever side their room is on.</summary>
    public void SetDir(int dir)
    {
    }

    /// <summary>The officer springs up at the post, after those before it.</summary>
    public void PlayAni(int order)
    {
        var figure = JailerAnim.Node.Parent!.Scaled(1, 0);
        effect.SetActive(true);
        Tweens.Sequence()
            .AppendInterval(order * SecondsBetweenArrivals)
            .Append(figure.ScaleTo(1, 0.5f).SetEase(Ease.OutBounce))
            .AppendInterval(1)
            .Append(effect.ScaleTo(0, 0.3f))
            .OnComplete(() => effect.Scaled(1).SetActive(false));
    }

    protected override void OnCreate()
    {
        btnJailer.Clicked += OnClick_Jailer;
        timer.AddTo(this);
    }

    private void OnClick_Jailer()
    {
        if (coolTime.FillAmount < 1)
        {
            PopupCardUpgrade.Open(jailerIdx);
            return;
        }

        Player.EarnStackOutReward(jailerIdx, () =>
        {
            UpdateCoolTime(0);
            UtilityVelnor.PlayGoodsEffect(EffectTrans.WorldPosition, produceData.reward_type, produceData.reward_idx,
                curRewardValue, Player.RefreshUICurrency);
        });
    }
}
