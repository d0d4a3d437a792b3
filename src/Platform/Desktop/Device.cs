namespace HardTimber.Platform;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    /// <summary>A short code, such as "en" or "ko".</summary>
    string Language { get; }

    bool IsDebugBuild { get; }

    /// <summary>Whether the game has asked to end. The host then quits in its orderly way.</summary>
    bool IsExitRequested { get; }

    void Exit();

    bool OpenBrowser(Uri address);

    void ShowNotification(string title, string text);
}

/// <summary>A machine that is the same everywhere and only notes what it is asked, for runs without a player.</summary>
public sealed class SealedDevice : IDevice
{
    public string Language { get; set; } = "en";

    public bool IsDebugBuild { get; set; }

    public bool IsExitRequested { get; private set; }

    public List<Uri> OpenedAddresses { get; } = [];

    public List<(string Title, string Text)> ShownNotifications { get; } = [];

    public void Exit() => IsExitRequested = true;

    public bool OpenBrowser(Uri address)
    {
        OpenedAddresses.Add(address);
        return true;
    }

    public void ShowNotification(string title, string text) => ShownNotifications.Add((title, text));
}
