/*
 * Shows one quest and takes it through three states: Idle while it is under way, Complete when a
 * panel row's bar is full, and Hide once its reward is taken. Set binds the row to a quest order
 * and lets a panel row follow the quest's progress. UpdateSlider and Hide change the state, and
 * OnUpdate brings the animator into line with it, then credits the reward's receipt when the hide
 * animation has ended. A toast does not follow its quest: it draws a starting value and its bar is
 * run from there by a tween.
 */
namespace HardTimber;

/// <summary>One quest with its progress and reward, as a row of the quest panel or as a toast.</summary>
public sealed partial class HUDQuestComponent : Component
{
    private const int NoQuest = -1;
    private const int LastFunnelStage = 3;
    private const string ShowState = "Show";
    private const string CompleteState = "Complete";
    private const string HideState = "Hide";

    private readonly CompositeDisposable disposables = [];

    private Image questBg = null!;
    private Image questIcon = null!;
    private Image questBaseIcon = null!;
    private Label questTitle = null!;
    private Label questProgressText = null!;
    private Slider questProgress = null!;
    private Button BaseBtn = null!;
    private Animator QuestAnimator = null!;
    private Image RewardIcon = null!;
    private Image RewardIcon2 = null!;
    /// <summary>
    /// The goal, set by Describe. WholePercent divides by it, so UpdateSlider must not run before
    /// Describe has.
    /// </summary>
    private BigInteger MaxValue;
    /// <summary>
    /// Made by Hide and credited by OnUpdate; crediting it runs MarkReceived.
    /// </summary>
    private PendingReward? receipt;

    public enum QuestState
    {
        Idle,
        Complete,
        Hide,
    }

    public int questOrder { get; private set; } = NoQuest;

    public QuestState state { get; private set; }

    private static GameRoot Root => GameRoot.Instance;

    private StageQuestData Row => Tables.GetTable<StageQuest>().GetData(GameRoot.CurStageIdx, questOrder);

    public static QuestData? FindQuest(int order) => Root.UserData.CurQuestData.Find(quest => quest.QuestOrder == order);

    /// <summary>A bar's share in whole percent, rounded down, so that it is full only at the goal.</summary>
    public static float WholePercent(BigInteger value, BigInteger goal) => (int)BigInteger.Min(value * 100 / goal, 100) / 100f;

    /// <summary>Makes the next <see cref="Set"/> draw, even the same quest.</summary>
    public void Init() => (questOrder, state) = (NoQuest, QuestState.Idle);

    /// <summary>Shows a quest: following its progress, or as a toast that starts at <paramref name="prveQuestValue"/>.</summary>
    public void Set(int questOrder, bool noti, BigInteger prveQuestValue)
    {
        // A panel row that already shows this quest keeps its subscription and animation; a toast
        // is drawn anew each time.
        if (!noti && questOrder == this.questOrder)
            return;

        // The old subscription and the old toast's tween go before the new order is stored, or
        // they would go on writing the last quest's numbers into this bar.
        disposables.Clear();
        toastRun?.Kill();
        (this.questOrder, BaseNoti) = (questOrder, noti);
        // On an event with theme 3 the name ends in "Event03".
        questBg.Sprite = Config.Instance.GetDynamicIcon("Dynamic_Frame_QuestItem_"
            + (GameRoot.isEventMode ? "Event" + HudTheme.Joined : "Normal"));
        if (FindQuest(questOrder) is not { } quest)
            return;

        state = QuestState.Idle;
        // A trigger left from the last quest would turn the new one green straight after its
        // entrance.
        QuestAnimator.ResetTrigger(CompleteState);
        PlayEntrance();
        if (Row == default)
            return;

        // Comes before the first value is drawn, because it sets the goal that the bar is measured
        // against.
        Describe(Row);
        if (noti)
            UpdateSlider(prveQuestValue);
        else
            quest.QvProperty.Subscribe(UpdateSlider).AddTo(disposables);
    }

    public void UpdateSlider(BigInteger value)
    {
        // With a goal of 200, a value of 199 gives 0.99, so the state below changes only at 200.
        questProgress.Value = WholePercent(value, MaxValue);
        WriteProgress(value);
        // Only an Idle row becomes Complete, so a late change of value cannot bring back one that
        // is leaving. A toast is left out because it plays its own ending after its bar has run.
        if (questProgress.Value >= 1 && state == QuestState.Idle && !BaseNoti)
            state = QuestState.Complete;
    }

    public void RefreshText()
    {
        // Also covers a row with no quest yet, whose order is -1.
        if (FindQuest(questOrder) is null || Row == default)
            return;

        var type = Tables.GetTable<QuestType>().GetData(Row.quest_type);
        questTitle.Text = UtilityVelnor.GetChangePromiseString(Tables.Text(type.title), Row.quest_object_idx, Row.quest_value);
    }

    public void OnClickComp()
    {
        // Hide is handed to the popup as its callback; a row that is already leaving opens
        // nothing.
        if (state != QuestState.Hide)
            Root.UISystem.OpenUI<PopupQuest>(popup => popup.Set(questOrder, Hide));
    }

    /// <summary>The reward has been taken: the row leaves, and its quest then counts as received.</summary>
    public void Hide()
    {
        // The state check makes a second call do nothing, so one showing of a quest adds one
        // pending reward.
        if (state == QuestState.Hide || FindQuest(questOrder) is not { } quest)
            return;

        state = QuestState.Hide;
        QuestAnimator.SetTrigger(HideState);
        // Pending, so that quitting while the row leaves does not offer the reward a second time.
        receipt = Root.UserData.AddPendingReward(() => MarkReceived(quest));
    }

    /// <summary>
    /// BaseBtn is made by Build, which must therefore have run by now.
    /// </summary>
    protected override void OnCreate()
    {
        Own(disposables);
        BaseBtn.Clicked += OnClickComp;
    }

    /// <summary>
    /// Starts the animation that fits the state. A row switched off while leaving plays Hide again,
    /// whose end OnUpdate waits for before it credits the receipt.
    /// </summary>
    protected override void OnEnable()
    {
        if (state == QuestState.Idle)
            PlayEntrance();
        else
            QuestAnimator.Play(state == QuestState.Complete ? CompleteState : HideState, 0);
    }

    /// <summary>
    /// Stops the toast's run, whose callbacks would otherwise go on to play its exit.
    /// </summary>
    protected override void OnDisable() => toastRun?.Kill();

    protected override void OnUpdate()
    {
        // Asked again each frame until the animator gets there, since Complete can only be entered
        // from Idle and the entrance may still be playing.
        if (state == QuestState.Complete && QuestAnimator.CurrentState != CompleteState)
            QuestAnimator.SetTrigger(CompleteState);
        else if (state == QuestState.Hide && QuestAnimator is { CurrentState: HideState, NormalizedTime: >= 1 })
            receipt?.Credit();
    }

    /// <summary>
    /// Sends the analytics, then marks the quest. The season is 0 off events, numbers are padded to
    /// three digits (stage 7 is "007"), and the funnel milestone is sent only up to stage 3.
    /// </summary>
    private static void MarkReceived(QuestData quest)
    {
        var user = Root.UserData;
        var analytics = Root.PluginSystem.AnalyticsProp;
        int stage = user.StageIdx.Value;
        int season = GameRoot.isEventMode ? user.EventIdx.Value : 0;
        if (stage <= LastFunnelStage)
            analytics.Milestone($"m_funnel_stage{stage}_quest{quest.QuestOrder}_clear");
        analytics.Metric("m_quest_clear", ("stage", $"{stage:D3}"), ("season", $"{season:D3}"), ("order", $"{quest.QuestOrder}"));

        // The mark and the slot's next quest are one save.
        using var batch = user.SaveTogether();
        quest.ReceviedProperty.Value = true;
    }

    /// <summary>
    /// Picks the table by the range of the id, ends excluded: 10001 to 19999 is a currency, while
    /// 20000 fits no range and gives null. Null makes ArrangeIcons show the quest type's icon
    /// alone.
    /// </summary>
    private static Sprite? ObjectIcon(int idx) => idx switch
    {
        > 10000 and < 20000 => Config.Instance.GetRewardIcon((int)Config.RewardType.Currency, idx),
        > 30000 and < 40000 => Config.Instance.GetDynamicIcon(Tables.GetTable<RoomInfo>().GetData(idx).icon),
        > 50000 and < 60000 => Config.Instance.GetShopIcon(Tables.GetTable<Item>().GetData(idx).icon),
        _ => null,
    };

    private void PlayEntrance() => QuestAnimator.Play(BaseNoti ? ShowToastState : ShowState, 0);

    private void Describe(StageQuestData row)
    {
        RefreshText();
        questIcon.Sprite = Config.Instance.GetDynamicIcon(Tables.GetTable<QuestType>().GetData(row.quest_type).icon);
        questBaseIcon.Sprite = ObjectIcon(row.quest_object_idx);
        // Reads both sprites set above, so it has to follow them.
        ArrangeIcons();

        // Officers come out of a box, so the row does not give away which.
        int shownType = row.reward_type == (int)Config.RewardType.Card ? (int)Config.RewardType.Gacha : row.reward_type;
        // Both icons get the same sprite because Pose shows one or the other: RewardIcon2 belongs
        // to the claim look.
        RewardIcon.Sprite = RewardIcon2.Sprite = Config.Instance.GetRewardIcon(shownType, row.reward_idx);
        MaxValue = row.quest_value;
    }

    private void WriteProgress(BigInteger value) =>
        questProgressText.Text = $"{Utility.CalculateMoneyToString(value)}/{Utility.CalculateMoneyToString(MaxValue)}";
}
