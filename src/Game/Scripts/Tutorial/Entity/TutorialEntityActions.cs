namespace HardTimber;

/// <summary>Closes every popup that may be closed.</summary>
public sealed class TutorialEntityCloseAllPopup : TutorialEntity
{
    public override void StartEntity()
    {
        base.StartEntity();
        GameRoot.Instance.UISystem.ClosePopupAll();
        Done();
    }
}

/// <summary>Opens a screen, unless the edition has none or it would lead nowhere.</summary>
public sealed class TutorialEntityOpenUIBase : TutorialEntity
{
    public enum UIBaseType
    {
        popupCrossPromotion,
    }

    public UIBaseType uiBaseType { get; init; }

    public override void StartEntity()
    {
        base.StartEntity();
        if (uiBaseType == UIBaseType.popupCrossPromotion && PopupCrossPromotion.MayOpenUnasked)
            GameRoot.Instance.UISystem.OpenUI<PopupCrossPromotion>();
        Done();
    }
}

/// <summary>Asks for the next scenario, which waits until this one has ended.</summary>
public sealed class TutorialEntityNextTutorial : TutorialEntity
{
    public string tutorialKey { get; init; } = "";

    public override void StartEntity()
    {
        base.StartEntity();
        GameRoot.Instance.TutorialSystem.StartTutorial(tutorialKey);
        Done();
    }
}
