namespace HardTimber;

/// <summary>Keeps the currency bar in front of the popup that it is on, until the popup calls <see cref="Release"/>.</summary>
public sealed class HudInFront<TPopup> : Component where TPopup : UIBase
{
    private bool isLifted;
    private int popupsSeen;

    private static UISystem UI => GameRoot.Instance.UISystem;

    public void Release()
    {
        StopAllRoutines();
        if (isLifted)
            UI.RecoveryUIOrder<HUD>();
        isLifted = false;
    }

    protected override void OnEnable() => StartRoutine(LiftOnceLayered());

    protected override void OnUpdate()
    {
        if (!isLifted || popupsSeen == UI.GetOpenPopupCount())
            return;
        popupsSeen = UI.GetOpenPopupCount();
        if (UI.GetOpenPopupLastUI() is not TPopup)
            return;

        // Lifts nest, and an inner one leaves the bar at its own height, where it would cover the next popup.
        UI.FrontUIbyUI<HUD, TPopup>();
        UI.RecoveryUIOrder<HUD>();
    }

    private IEnumerator LiftOnceLayered()
    {
        yield return Wait.EndOfFrame;
        UI.FrontUIbyUI<HUD, TPopup>();
        isLifted = true;
    }
}
