namespace HardTimber;

/// <summary>Waits for a screen to finish showing or hiding.</summary>
public sealed class TutorialEntityWaitUIBase : TutorialEntity
{
    public enum UIBaseType
    {
        PopupQuest,
        PopupReward,
        PopupGacha,
        PopupBoostToken,
        PopupShop,
        PopupCardUpgrade,
        PopupEventEnter,
        PopupEventRoulette,
        PopupOption,
    }

    public UIBaseType uiBaseType { get; init; }
    public bool showWait { get; init; } = true;
    public UIBase? uiBase { get; private set; }

    public override void StartEntity()
    {
        base.StartEntity();
        switch (uiBaseType)
        {
            case UIBaseType.PopupQuest: Find<PopupQuest>(); break;
            case UIBaseType.PopupReward: Find<PopupReward>(); break;
            case UIBaseType.PopupGacha: Find<PopupGacha>(); break;
            case UIBaseType.PopupBoostToken: Find<PopupBoostToken>(); break;
            case UIBaseType.PopupShop: Find<PopupShop>(); break;
            case UIBaseType.PopupCardUpgrade: Find<PopupCardUpgrade>(); break;
            case UIBaseType.PopupEventEnter: Find<PopupEventEnter>(); break;
            case UIBaseType.PopupEventRoulette: Find<PopupEventRoulette>(); break;
            default: Find<PopupOption>(); break;
        }
    }

    // A screen that is not up yet is handed over when it next opens.
    private void Find<T>() where T : UIBase
    {
        var ui = GameRoot.Instance.UISystem;
        if ((showWait ? ui.GetUI<T>(Wait) : ui.GetUI<T>()) is { } screen)
            Wait(screen);
        else if (!showWait)
            TutorialOverlay.Missing(this, $"{uiBaseType} to hide");
    }

    private void Wait<T>(T screen) where T : UIBase
    {
        if (Complete)
            return;
        uiBase = screen;
        if (showWait && !screen.CheckActiveAnimator())
            Done();
        else if (showWait)
        {
            screen.OnUIShowAfter = Done;
            // A popup already shown is closed and comes back as a new copy, which is the one whose showing ends the wait.
            GameRoot.Instance.UISystem.AwaitShow<T>(Wait);
        }
        else
        {
            // Whoever listened before still hears of the hide.
            var earlier = screen.OnUIHideAfter;
            screen.OnUIHideAfter = () =>
            {
                earlier?.Invoke();
                Done();
            };
        }
    }
}
