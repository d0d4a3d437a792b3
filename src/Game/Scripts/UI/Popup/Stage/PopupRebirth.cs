namespace HardTimber;

/// <summary>After the last stage: the offer to start again from the first, with officers who work better each time.</summary>
[UIPath("UI/Popup/PopupRebirth")]
public sealed partial class PopupRebirth : UIBase
{
    private KitButton yesBtn = null!;
    private KitButton noBtn = null!;

    /// <summary>The reload that follows takes the screens away, so this one stays until then.</summary>
    public void OnClickRebirth() => GameRoot.Instance.UserData.StartRebirth();

    protected override void OnCreate()
    {
        base.OnCreate();
        yesBtn.Clicked += OnClickRebirth;
        noBtn.Clicked += Hide;
    }
}
