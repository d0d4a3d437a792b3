/*
 * Runs the step ladder that event mode shows in the panel's header. BindEvent drops the old
 * subscriptions, picks the steps whose idx is the current stage, makes sure there are marks for
 * them, and subscribes the Draw methods to the event's time, value and level. The level, read as
 * StepsTaken, is also the index of the step in progress, so a level equal to the step count means
 * that the ladder is finished. DrawEventQuestLv ends in DrawEventQuestValue, because a new level
 * brings a new goal even when the value stays the same.
 */
namespace HardTimber;

// The event's ladder, which takes the place of the stage bar on the event stage.
public sealed partial class HUDQuest
{
    private const float DoneStepScale = 0.3f;
    private const float OpenStepScale = 0.2f;

    /// <summary>
    /// Kept apart from disposables, so that DrawEventTime can end the event's subscriptions while
    /// the quest rows keep theirs.
    /// </summary>
    private readonly CompositeDisposable eventDisposables = [];
    private readonly List<Image> eventQuestProgressBars = [];

    private Label RemainEventTime = null!;
    private Label EventProgressValue = null!;
    private Slider eventQuestProgress = null!;
    private Template eventProgressStepTemplate = null!;
    private Node stepRoot = null!;
    private RewardBadge eventRewardIcon = null!;
    private Button eventProgressBtn = null!;
    private List<Tolv.EventQuestData> steps = [];

    private static int StepsTaken => User.EventMainQuestLv.Value;

    /// <summary>
    /// The level counts finished steps, so at level 0 the caption names step 1.
    /// </summary>
    private static string StepCaption => Tables.Text("str_btn_event_quest_clear", StepsTaken + 1);

    public void OpenEventInfoPopup()
    {
        if (GameRoot.isEventMode)
            Root.UISystem.OpenUI<PopupEventProgress>();
    }

    private void OpenEventStep()
    {
        if (StepsTaken < steps.Count)
            Root.UISystem.OpenUI<PopupEventQuest>();
    }

    private void BindEvent()
    {
        eventDisposables.Clear();
        RemainEventTime.SetActive(false);
        if (!GameRoot.isEventMode)
            return;

        var rows = Tables.GetTable<EventQuest>().DataList;
        steps = [.. rows.Where(step => step.idx == GameRoot.CurStageIdx).OrderBy(step => step.order)];
        // Marks are kept between runs and only the shortfall is made: with 5 marks and 7 steps,
        // two are added. DrawEventQuestLv indexes the marks by step, so this comes before the
        // subscriptions.
        while (eventQuestProgressBars.Count < steps.Count)
            eventQuestProgressBars.Add(eventProgressStepTemplate.Create(stepRoot).GetInChildren<Image>()!);
        if (Root.EventManager.current_opend_event_idx <= 0)
            return;

        Root.EventManager.EventTimeProperty.Subscribe(DrawEventTime).AddTo(eventDisposables);
        User.EventMainQuestValue.Subscribe(DrawEventQuestValue).AddTo(eventDisposables);
        User.EventMainQuestLv.Subscribe(DrawEventQuestLv).AddTo(eventDisposables);
    }

    private void DrawEventTime(int remainTime)
    {
        RemainEventTime.SetActive(remainTime > 0);
        if (remainTime > 0)
            RemainEventTime.Text = Utility.GetTimeStringFormattingLong(remainTime);
        else
            eventDisposables.Clear();
    }

    private void DrawEventQuestValue(BigInteger value)
    {
        bool hasStep = StepsTaken < steps.Count;
        // The test of hasStep comes first, because steps[StepsTaken] is out of range once the last
        // step is done.
        bool isReached = hasStep && value > steps[StepsTaken].clear_value;
        QuestProgressObj[1].SetActive(hasStep && !isReached);
        clearObj.SetActive(isReached);
        if (!hasStep)
            return;

        var goal = steps[StepsTaken].clear_value;
        nextStageBtn.Caption.Text = StepCaption;
        eventQuestProgress.Value = HUDQuestComponent.WholePercent(value, goal);
        EventProgressValue.Text =
            $"<#FFF164>{Utility.CalculateMoneyToString(value)}</color>/{Utility.CalculateMoneyToString(goal)}";
    }

    private void DrawEventQuestLv(int lv)
    {
        var done = Config.Instance.GetColor("Event_QuestPink_" + HudTheme.Joined);
        for (int i = 0; i < steps.Count; i++)
        {
            // The template's box is 40 wide, so a finished step is drawn at 12 and an open one at
            // 8.
            var mark = eventQuestProgressBars[i].Scaled(i < lv ? DoneStepScale : OpenStepScale);
            mark.Color = i < lv ? done : Config.Instance.GetColor("Default_Black");
        }

        eventRewardIcon.SetActive(lv < steps.Count);
        if (lv < steps.Count)
            eventRewardIcon.Show(steps[lv].reward_type, steps[lv].reward_idx);
        DrawEventQuestValue(User.EventMainQuestValue.Value);
    }
}
