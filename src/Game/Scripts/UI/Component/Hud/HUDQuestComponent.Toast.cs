namespace HardTimber;

// The row as a toast: it slides in, runs its bar to the new progress and slides out.
public sealed partial class HUDQuestComponent
{
    internal const string ShowToastState = "Show Toast";
    internal const string HideToastState = "Hide Toast";
    internal const string HideCompleteToastState = "Hide ToastComplete";

    private const string HideCompleteToastTrigger = "Hide_Toast_Complete";
    private const float ToastRunSeconds = 0.8f;
    private const float ToastRestSeconds = 1.2f;

    private Tween? toastRun;

    /// <summary>Whether the row is a toast.</summary>
    public bool BaseNoti { get; private set; }

    /// <summary>Fires once, when the toast has left.</summary>
    public Action? EndNoti { get; set; }

    public void NotificationAniBegin()
    {
        // The queue may have been cleared while the toast slid in.
        if (Root.UISystem.GetUI<HUDQuestNotification>()?.Current is not { } booking)
        {
            QuestAnimator.Play(HideToastState);
            return;
        }

        var target = booking.curQuestValue;
        float share = WholePercent(target, MaxValue);
        toastRun = Tweens.Sequence()
            .Append(Tweens.Value(questProgress.Value, share, ToastRunSeconds, DrawShare))
            .AppendCallback(() => WriteProgress(target))
            .AppendInterval(ToastRestSeconds)
            .AppendCallback(() => LeaveAsToast(isComplete: share >= 1))
            .SetTarget(Node);
    }

    public void NotificationAniEnd()
    {
        // Emptied first, because the callback shows the next toast and leaves its own.
        (var ended, EndNoti) = (EndNoti, null);
        ended?.Invoke();
    }

    private void DrawShare(float share)
    {
        questProgress.Value = share;
        WriteProgress(MaxValue * (int)(share * 100) / 100);
    }

    private void LeaveAsToast(bool isComplete)
    {
        QuestAnimator.Play(isComplete ? CompleteState : HideToastState);
        if (isComplete)
            QuestAnimator.SetTrigger(HideCompleteToastTrigger);
    }
}
