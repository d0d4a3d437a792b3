using SQLite;

namespace HardTimber;

/// <summary>Stays on screen while the game cannot save, and says why, until a save succeeds again.</summary>
[UIPath("UI/Page/SaveWarning", hud: true)]
public sealed partial class SaveWarning : UIBase
{
    // The codes that the system puts on a file error: the POSIX number, or the Windows one in an HRESULT.
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsWriteProtected = unchecked((int)0x80070013);

    private Label message = null!;
    private string? shownReason;

    /// <summary>The text key that tells the player why <paramref name="error"/> keeps the game from saving.</summary>
    public static string ReasonKey(Exception error) => error switch
    {
        SQLiteException { Result: SQLite3.Result.Full } => "str_save_failing_full",
        SQLiteException { Result: SQLite3.Result.ReadOnly or SQLite3.Result.CannotOpen or SQLite3.Result.Perm }
            => "str_save_failing_denied",
        UnauthorizedAccessException => "str_save_failing_denied",
        IOException { HResult: NoSpace or WindowsDiskFull or WindowsHandleDiskFull } => "str_save_failing_full",
        IOException { HResult: ReadOnlyFileSystem or WindowsWriteProtected } => "str_save_failing_denied",
        { InnerException: { } inner } => ReasonKey(inner),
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
