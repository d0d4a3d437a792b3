namespace HardTimber;

/// <summary>A message that hides by itself.</summary>
[UIPath("UI/Popup/Toast")]
public sealed partial class ToastMessagePopup : UIBase
{
    /// <summary>Shows a text without a title.</summary>
    public static void Open(string textKey, float seconds = 2) =>
        GameRoot.Instance.UISystem.OpenUI<ToastMessagePopup>(toast => toast.SetData("", Tables.Text(textKey), seconds));

    public void SetData(string title, string context, float showDuration)
    {
        // TODO: show the texts for that long.
    }

    protected override void Build()
    {
        // TODO: the template.
    }
}
