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
        UIBase? screen = uiBaseType switch
        {
            UIBaseType.PopupQuest => Find<PopupQuest>(),
            UIBaseType.PopupReward => Find<PopupReward>(),
            UIBaseType.PopupGacha => Find<PopupGacha>(),
            UIBaseType.PopupBoostToken => Find<PopupBoostToken>(),
            UIBaseType.PopupShop => Find<PopupShop>(),
            UIBaseType.PopupCardUpgrade => Find<PopupCardUpgrade>(),
            UIBaseType.PopupEventEnter => Find<PopupEventEnter>(),
            UIBaseType.PopupEventRoulette => Find<PopupEventRoulette>(),
            _ => Find<PopupOption>(),
        };
        if (screen is not null)
            Wait(screen);
        else if (!showWait)
            TutorialOverlay.Missing(this, $"{uiBaseType} to hide");
    }

    public void Wait(UIBase screen)
    {
        if (Complete)
            return;
        uiBase = screen;
        if (showWait && !screen.CheckActiveAnimator())
            Done();
        else if (showWait)
            screen.OnUIShowAfter = Done;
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

    // A screen that is not up yet is handed over when it next opens.
    private T? Find<T>() where T : UIBase
    {
        var ui = GameRoot.Instance.UISystem;
        return showWait ? ui.GetUI<T>(screen => Wait(screen)) : ui.GetUI<T>();
    }
}
