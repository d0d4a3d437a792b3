namespace HardTimber.Platform;

/// <summary>Messages that a server sends to the device unasked.</summary>
public interface IPushMessaging
{
    /// <summary>The first handler gets each registration token, the second the sender of each message.</summary>
    void Listen(EventHandler<string> onToken, EventHandler<string> onMessage);
}

/// <summary>A desktop is registered with no server, so nothing ever arrives.</summary>
public sealed class NoPushMessaging : IPushMessaging
{
    public void Listen(EventHandler<string> onToken, EventHandler<string> onMessage) =>
        Log.Verbose("This device receives no push messages.");
}
