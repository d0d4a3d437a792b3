/*
 * Signs in through a chain of callbacks: LogIn starts the authentication, OnAuthenticated trades
 * the server code for a cloud user, and OnSignedIn stores that user and calls the waiting
 * callback. UserId is worked out afresh at each read from the sign-in state, the stored user and
 * the debug settings. ServerDataManager checks IsValidateID before it builds its own requests from
 * that id.
 */
namespace HardTimber;

/// <summary>Signs the player in, and knows the id under which their cloud save is kept.</summary>
public sealed class GameCenterManager
{
    private const string NoUser = "-";
    private const string UnknownUser = "UnknownID";

    private static GameCenterManager? _instance;

    private string? _manualKey;
    private string authCode = "";
    private ISignIn? auth;
    private CloudUser? user;
    private Action? cbLogin;

    static GameCenterManager() => Statics.ClearOnStop(() => _instance = null);

    public static GameCenterManager Instance => _instance ??= new();

    /// <summary>A user id for debug builds that are not signed in.</summary>
    public string? ManualKey
    {
        get => _manualKey;
        set => _manualKey = value;
    }

    public bool IsLoggedIn => Services.Current.SignIn.IsAuthenticated;

    /// <summary>The only credential of the cloud requests: never log it.</summary>
    public string UserId
    {
        get
        {
            // Authentication comes before the redeem, so for a while the player counts as logged
            // in while user is still null. The id is then "-", which IsValidateID refuses.
            if (IsLoggedIn)
                return user?.Id ?? NoUser;
            if (!Services.Current.Device.IsDebugBuild)
                return NoUser;
            // In a debug build a ManualKey that is not blank wins, then DebugUserId from the
            // settings, then "-".
            return string.IsNullOrWhiteSpace(ManualKey) ? Services.Current.Settings.DebugUserId ?? NoUser : ManualKey;
        }
    }

    public bool IsValidateID => UserId is not ("" or NoUser or UnknownUser);

    public void Activate() => Services.Current.SignIn.Activate();

    public void LogIn(Action? cb = null)
    {
        // Replaces the callback of an earlier call, even by null. It runs only once the redeem has
        // returned a user, not after a failed or cancelled sign-in.
        cbLogin = cb;
        Log.Info("Login Test: Start");
        Services.Current.SignIn.Authenticate(OnAuthenticated);
    }

    public void LogOut()
    {
        user = null;
        Services.Current.SignIn.SignOut();
    }

    private void OnAuthenticated(bool success, string message)
    {
        Log.Info($"Login Test: Function Call Result == {success} / {message}");
        if (!success)
            return;

        auth = Services.Current.SignIn;
        authCode = auth.ServerAuthCode;
        Log.Info("Login Test: Success");
        auth.Redeem(authCode, OnSignedIn);
    }

    private void OnSignedIn(SignInResult result)
    {
        if (result.User is null)
        {
            Log.Error(result.Error is null ? "The sign-in was cancelled." : $"The sign-in failed: {result.Error}");
            return;
        }

        user = result.User;
        Log.Info($"Login Test: User signed in successfully == {user.DisplayName}");
        cbLogin?.Invoke();
    }
}
