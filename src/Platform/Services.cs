namespace HardTimber.Platform;

public enum Edition
{
    Phone,
    Pc,
}

/// <summary>
/// Every outside service that the game talks to. The host builds one set for each run of the game, and may replace
/// any of them before the game first asks for it.
/// </summary>
public sealed class Services : IDisposable
{
    private static Services? current;

    private readonly WebClient web;
    private readonly List<IDisposable> openFiles = [];

    static Services() => Statics.ClearOnStop(() => current = null);

    /// <param name="device">The machine. Left out, nothing reaches beyond the data folder and the settings' servers.</param>
    public Services(string dataFolder, Edition edition, IDevice? device = null)
    {
        DataFolder = dataFolder;
        Edition = edition;
        Device = device ?? new SealedDevice();
        Settings = Settings.Load(dataFolder);
        Preferences = new Preferences(dataFolder);
        web = new WebClient(Answers);

        Ads = new HouseAds(Answers);
        Metrics = new EventFile(Path.Combine(dataFolder, "metrics.log"));
        Attribution = new EventFile(Path.Combine(dataFolder, "attribution.log"));
        RemoteConfig = new SettingsRemoteConfig(Settings, Answers);
        SignIn = new LocalSignIn(dataFolder, Answers);
        var cloudTimeout = TimeSpan.FromSeconds(Settings.CloudTimeoutSeconds);
        Cloud = Settings.CloudAddress is { } cloud
            ? new HttpCloud(web, cloud, cloudTimeout)
            : new FolderCloud(Path.Combine(dataFolder, "cloud"), Answers, cloudTimeout);
        TimeServer = Settings.TimeServer is { } server ? new HttpTimeServer(web, server) : null;
        Notifications = new DesktopNotifications(Device);
        Links = new BrowserLinks(Settings, Device);
        Review = new LinkReview(Links, Answers);
        Share = new ClipboardShare(() => Clipboard, Answers);
    }

    public static Services Current
    {
        get => current ?? throw new InvalidOperationException("No game is running.");
        set => current = value;
    }

    /// <summary>Where the saves, the settings and the log live.</summary>
    public string DataFolder { get; }

    public Edition Edition { get; }

    public IDevice Device { get; }

    public Settings Settings { get; }

    public Preferences Preferences { get; }

    public AnswerQueue Answers { get; } = new();

    public IAds Ads { get; set; }

    public IEventSink Metrics { get; set; }

    public IEventSink Attribution { get; set; }

    public IRemoteConfig RemoteConfig { get; set; }

    public ISignIn SignIn { get; set; }

    public ICloud Cloud { get; set; }

    /// <summary>Null when the settings name none.</summary>
    public ITimeServer? TimeServer { get; set; }

    public INotifications Notifications { get; set; }

    public IPushMessaging PushMessaging { get; set; } = new NoPushMessaging();

    public ILinks Links { get; set; }

    public IReview Review { get; set; }

    public IShare Share { get; set; }

    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>Runs once a frame, paused or not: services answer from here, never from inside the call that asked.</summary>
    public void Tick()
    {
        Answers.Deliver();
        Notifications.ShowDue();
        Preferences.Tick();
    }

    /// <summary>Has a file that the game keeps open closed when the run ends.</summary>
    public void CloseAtExit(IDisposable file) => openFiles.Add(file);

    public void Dispose()
    {
        openFiles.ForEach(file => file.Dispose());
        Preferences.Flush();
        (Cloud as IDisposable)?.Dispose();
        web.Dispose();
    }
}
