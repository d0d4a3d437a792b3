using System.Security.Cryptography;

namespace HardTimber.Platform;

/// <summary>The owner of a cloud save. A class, not a record, so that printing it cannot give the id away.</summary>
public sealed class CloudUser(string id, string displayName)
{
    /// <summary>The only credential of the cloud requests: never log it.</summary>
    public string Id { get; } = id;

    public string DisplayName { get; } = displayName;
}

/// <summary>A user, or an error; neither when the player cancelled.</summary>
public readonly record struct SignInResult(CloudUser? User, string? Error = null);

/// <summary>Sign-in in two steps: the games platform vouches for the player with a code, which the cloud redeems.</summary>
public interface ISignIn
{
    bool IsAuthenticated { get; }

    string ServerAuthCode { get; }

    void Activate();

    void Authenticate(Action<bool, string> onDone);

    void Redeem(string authCode, Action<SignInResult> onDone);

    void SignOut();
}

/// <summary>Signs in silently, under a random id that is kept in the data folder.</summary>
public sealed class LocalSignIn(string dataFolder, AnswerQueue answers) : ISignIn
{
    public const string FileName = "player-id.txt";

    private const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZabcdefghijkmnopqrstuvwxyz23456789";
    private const int IdLength = 28;

    private bool isActive;

    public bool IsAuthenticated => ServerAuthCode != "";

    public string ServerAuthCode { get; private set; } = "";

    public void Activate() => isActive = true;

    public void Authenticate(Action<bool, string> onDone) => answers.Post(() =>
    {
        if (isActive)
            ServerAuthCode = NewSecret();
        onDone(isActive, isActive ? "Local player" : "Not activated");
    });

    public void Redeem(string authCode, Action<SignInResult> onDone) => answers.Post(() => onDone(Redeem(authCode)));

    public void SignOut() => ServerAuthCode = "";

    private SignInResult Redeem(string authCode)
    {
        if (!IsAuthenticated || authCode != ServerAuthCode)
            return new(null, "The code is not the current one.");

        try
        {
            return new(new CloudUser(ReadOrCreateId(), "Player"));
        }
        catch (Exception fault) when (fault.IsFileFault())
        {
            return new(null, fault.Message);
        }
    }

    private string ReadOrCreateId()
    {
        string path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } kept)
            return kept;

        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        string id = NewSecret();
        using var writer = new StreamWriter(path, options);
        writer.WriteLine(id);
        return id;
    }

    private static string NewSecret() => RandomNumberGenerator.GetString(Alphabet, IdLength);
}
