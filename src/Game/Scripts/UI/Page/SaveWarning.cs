namespace HardTimber;

/// <summary>Stays on screen while the game cannot save, and says why, until a save succeeds again.</summary>
[UIPath("UI/Page/SaveWarning", hud: true)]
public sealed partial class SaveWarning : UIBase
{
    private Label message = null!;
    private string? shownReason;

    /// <summary>The text key that tells the player why <paramref name="error"/> keeps the game from saving.</summary>
    public static string ReasonKey(Exception error) => ISaveStore.FaultOf(error) switch
    {
        StoreFault.Full => "str_save_failing_full",
        StoreFault.Denied => "str_save_failing_denied",
        _ => "str_save_failing_other",
    };

    protected override void OnUpdate()
    {
        if (GameRoot.Instance.UserData.SaveError is not { } error)
        {
            shownReason = null;
            Hide();
            return;
        }

        string reason = ReasonKey(error);
        if (reason != shownReason)
            message.Text = Tables.Text("str_save_failing_desc", Tables.Text(reason));
        shownReason = reason;
    }
}
