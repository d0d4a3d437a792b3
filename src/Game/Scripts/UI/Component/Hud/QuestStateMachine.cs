/*
 * Turns animator events into calls on the row: leaving the slide-in starts the bar's run, and
 * finishing either slide-out ends the notification.
 */
namespace HardTimber;

/// <summary>Tells a quest toast when it has slid in and when it has left.</summary>
public sealed class QuestStateMachine(HUDQuestComponent row, Animator animator) : Component
{
    private bool End;

    protected override void OnAttach()
    {
        animator.StateExited += Exit;
        animator.StateUpdated += Update;
    }

    private void Exit(string state)
    {
        if (state == HUDQuestComponent.ShowToastState)
            row.NotificationAniBegin();
    }

    private void Update(string state, float time)
    {
        if (state is not (HUDQuestComponent.HideToastState or HUDQuestComponent.HideCompleteToastState))
            return;

        // Updates may repeat at time 1, so only the step from unfinished to finished counts; a new
        // slide-out rearms it.
        bool hadEnded = End;
        End = time >= 1;
        if (End && !hadEnded)
            row.NotificationAniEnd();
    }
}
