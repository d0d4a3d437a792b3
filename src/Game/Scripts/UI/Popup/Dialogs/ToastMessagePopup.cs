/*
 * Fills a toast, shows it and times it out. The static openers lead to OpenWords, whose callback
 * hands the words to SetData. They must be set before Show, because RestHeight may measure the
 * slip around them. Show then raises bShowCommand, and OnUpdate adds up frame time until it passes
 * hideTime, clears the timer and the flag, and hides the toast.
 */
namespace HardTimber;

/// <summary>A short message over everything that goes away by itself.</summary>
[UIPath("UI/Popup/Toast")]
public sealed partial class ToastMessagePopup : UIBase
{
    private Label Title = null!;
    private Label Context = null!;
    private float timeDelta;
    private float hideTime;
    private bool bShowCommand;

    /// <summary>Shows a text without a title.</summary>
    public static void Open(string textKey, float seconds = 2) => Open("", textKey, seconds);

    public static void Open(string titleKey, string textKey, float seconds = 2) =>
        OpenWords(Tables.Text(titleKey), Tables.Text(textKey), seconds);

    /// <summary>Shows a text that is already filled in, without a title.</summary>
    public static void OpenText(string text, float seconds = 2) => OpenWords("", text, seconds);

    private static void OpenWords(string title, string text, float seconds) =>
        GameRoot.Instance.UISystem.OpenUI<ToastMessagePopup>(toast => toast.SetData(title, text, seconds));

    public void SetData(string title, string context, float showDuration)
    {
        // A null title counts as an empty one. The label is switched both ways, so a toast with a
        // title gets it back after one without.
        Title.SetActive(!string.IsNullOrEmpty(title));
        (Title.Text, Context.Text, hideTime) = (title, context, showDuration);
    }

    public override void Show()
    {
        restHeight = RestHeight();
        base.Show();
        if (Node.IsActive)
            ShowImediately();
        bShowCommand = true;
    }

    protected override void OnUpdate()
    {
        if (!bShowCommand)
            return;
        timeDelta += Time.Delta;
        if (timeDelta <= hideTime)
            return;
        (timeDelta, bShowCommand) = (0, false);
        Hide();
    }
}
