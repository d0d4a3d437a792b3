namespace HardTimber;

/// <summary>Asks, when the equip popup closes with a choice not yet applied, whether to apply it.</summary>
[UIPath("UI/Popup/PopupEquipCloseConfirm")]
public sealed partial class PopupEquipCloseConfirm : UIBase
{
    private Action? ConfirmCb;
    private Action? CancelCb;

    /// <summary>Both replace any earlier answers.</summary>
    public void ShowConfirm(Action okCb, Action noCb) => (ConfirmCb, CancelCb) = (okCb, noCb);

    public void OnClickOK()
    {
        ConfirmCb?.Invoke();
        Hide();
    }

    public void OnClickCancel()
    {
        CancelCb?.Invoke();
        Hide();
    }

    // The close button answers as the cancel button does, so it is not bound to a bare hide.
    protected override void OnCreate()
    {
        okBtn.Clicked += OnClickOK;
        cancelBtn.Clicked += OnClickCancel;
        closeBtn?.Clicked += OnClickCancel;
    }
}
