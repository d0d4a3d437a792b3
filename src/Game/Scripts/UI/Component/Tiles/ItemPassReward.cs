/*
 * Fills a tile of the ladder from the event tables and the player's progress. Set has to come
 * first, because it stores passStep and endValue, which Refresh and SetProgressValue rely on.
 * After that, those two can be called alone to redraw the check marks or the gauge when progress
 * changes.
 */
namespace HardTimber;

/// <summary>One step of the event's ladder: its progress, its reward for everyone and its reward for pass holders.</summary>
public sealed partial class ItemPassReward : Component
{
    private const string UnlockTrigger = "Unlock";

    private Animator LockIcon = null!;
    private Label RewardStep = null!;
    private Label RewardStep2 = null!;
    private Image progressGauge = null!;
    private Node compObj = null!;
    private Node[] lastHideObj = [];
    private int passStep;
    private BigInteger endValue;

    public ItemGoodsReward normalReward { get; private init; } = null!;
    public ItemGoodsReward passReward { get; private init; } = null!;

    private static GameRoot Root => GameRoot.Instance;

    private static int StepsTaken => Root.UserData.EventMainQuestLv.Value;

    private static bool HasPass => Root.ShopSystem.EventPass || Root.ShopSystem.EventPassPremium;

    public void Set(int step, bool setCheck)
    {
        int stage = Tables.GetTable<EventInfo>().GetData(Root.EventManager.current_opend_event_idx).stage_idx;
        var ladder = Tables.GetTable<EventQuest>();
        var row = ladder.GetData(stage, step);
        (passStep, endValue) = (step, row.clear_value);
        RewardStep.Text = RewardStep2.Text = $"{step}";

        // The step whose number equals the count of the stage's rows is the last one. With 30
        // rows, step 30 hides lastHideObj.
        bool isLast = step == ladder.DataList.Count(other => other.idx == stage);
        foreach (var part in lastHideObj)
            part.SetActive(!isLast);

        normalReward.Set(row.reward_type, row.reward_idx, row.reward_value);
        passReward.Set(row.pass_reward_type, row.pass_reward_idx, row.pass_reward_value);
        LockIcon.SetActive(!HasPass);
        Refresh(setCheck);

        // While EventIdx is 0 the gauge is drawn empty, whatever StepsTaken holds.
        if (Root.UserData.EventIdx.Value > 0)
            SetProgressValue();
        else
            ShowProgress(0, isTaken: false);
    }

    /// <summary>Redraws the check marks. A lock stays after the pass is bought, until <see cref="Unlock"/> opens it.</summary>
    public void Refresh(bool setCheck)
    {
        // Passing false clears both marks, even on a step already taken.
        bool isTaken = setCheck && StepsTaken >= passStep;
        normalReward.SetCheck(isTaken);
        passReward.SetCheck(isTaken && HasPass);
        if (!HasPass)
            SetLock();
    }

    public void Unlock() => LockIcon.SetTrigger(UnlockTrigger);

    public void SetLock() => LockIcon.SetActive(true);

    public void SetProgressValue()
    {
        // Only the step right after the last one taken shows partial progress. Whole-number
        // division cuts it to full percents: 50 of 80 gives 5000 / 80 = 62, so a fill of 0.62. Min
        // stops the fill at 1, and the test of endValue avoids dividing by zero.
        if (passStep == StepsTaken + 1 && endValue > 0)
            ShowProgress((int)(BigInteger.Min(Root.UserData.EventMainQuestValue.Value, endValue) * 100 / endValue) / 100f, false);
        else
            ShowProgress(StepsTaken >= passStep ? 1 : 0, StepsTaken >= passStep);
    }

    private void ShowProgress(float fill, bool isTaken)
    {
        progressGauge.FillAmount = fill;
        compObj.SetActive(isTaken);
    }
}
