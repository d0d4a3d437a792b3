namespace HardTimber;

/// <summary>The dialog for any message or question: a title, a text, OK and perhaps Cancel.</summary>
[UIPath("UI/Popup/PopupMessage")]
public sealed partial class PopupMessage : UIBase
{
    private Label Title = null!;
    private Label Desc = null!;
    private Button OKBtn = null!;
    private Button CancelBtn = null!;
    private PackageBannerComponent banner = null!;
    private Action? OnYes;
    private Action? OnNo;

    public static void Open(string title, string context, Action? onYes = null, Action? onNo = null) =>
        GameRoot.Instance.UISystem.OpenUI<PopupMessage>(popup => popup.Set(title, context, onYes, onNo));

    /// <param name="onNo">Without it the dialog has only its OK button.</param>
    public void Set(string title, string context, Action? onYes = null, Action? onNo = null)
    {
        (Title.Text, Desc.Text) = (title, context);
        (OnYes, OnNo) = (onYes, onNo);
        banner.SetActive(false);
        CancelBtn.SetActive(onNo != null);
        closeBtn?.SetActive(onNo != null);
    }

    /// <summary>Advertises the event's package, if there is one. Call it after <see cref="Set"/>.</summary>
    public void SetBanner() => banner.Init();

    protected override void OnCreate()
    {
        OKBtn.Clicked += ClickOk;
        CancelBtn.Clicked += ClickCancel;
        closeBtn?.Clicked += ClickCancel;
    }

    private void ClickOk() => Answer(ref OnYes);

    private void ClickCancel() => Answer(ref OnNo);

    private void Answer(ref Action? slot)
    {
        (var answer, slot) = (slot, null);
        answer?.Invoke();
        Hide();
    }
}
