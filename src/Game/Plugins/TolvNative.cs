namespace HardTimber;

/// <summary>The bridge to the device itself.</summary>
public static class TolvNative
{
    private const int NoTrackingState = -1;

    private static IDevice javaClass => Services.Current.Device;

    public static string getLocaleCode()
    {
        string code = javaClass.Language;
        Log.Verbose("cur Locale is " + code);
        return code;
    }

    public static void AndroidExit() => javaClass.Exit();

    // This device has no tracking permission to ask for, to set or to read.
    public static void SetAdvertiserTrackingEnabled(bool enabled)
    {
    }

    public static void GoToTrackingSetting()
    {
    }

    public static int GetATTState() => NoTrackingState;

    public static void RequestTrackingAuthorization() => WarnOtherPlatform();

    public static void OpenAppSettings() => WarnOtherPlatform();

    public static void RegisterForAdAttribution() => WarnOtherPlatform();

    private static void WarnOtherPlatform() => Log.Info("This method only works on real iOS device.");
}
