namespace HardTimber.Platform;

public enum Edition
{
    Phone,
    Pc,
}

/// <summary>Every outside service that the game talks to. The host builds one set for each run of the game.</summary>
public sealed class Services(string dataFolder, Edition edition) : IDisposable
{
    private static Services? current;

    static Services() => Statics.ClearOnStop(() => current = null);

    public static Services Current
    {
        get => current ?? throw new InvalidOperationException("No game is running.");
        set => current = value;
    }

    /// <summary>Where the saves, the settings and the log live.</summary>
    public string DataFolder { get; } = dataFolder;

    public Edition Edition { get; } = edition;

    /// <summary>Runs once a frame, paused or not: services answer from here, never from inside the call that asked.</summary>
    public void Tick()
    {
        // TODO: deliver the services' answers and flush the preferences.
    }

    public void Dispose()
    {
        // TODO: flush and close what the services hold.
    }
}
