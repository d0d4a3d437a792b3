/*
 * Loads the remote settings and hands out their values by key. InitDependencies and FetchRemote
 * are coroutines that start a request and then yield until its callback raises a flag. The key
 * list is a copy taken at the fetch, while the values are read from the service at each call.
 */
namespace HardTimber;

/// <summary>The remote configuration, fetched once at start-up before anything reads a setting.</summary>
public static class TolvRemoteProp
{
    static TolvRemoteProp() => Statics.ClearOnStop(() => (remoteKeys, isInitComp, isFetchComp) = ([], false, false));

    public static List<string> remoteKeys { get; private set; } = [];

    public static bool isInitComp { get; private set; }

    public static bool isFetchComp { get; private set; }

    private static IRemoteConfig Service => Services.Current.RemoteConfig;

    public static IEnumerator InitDependencies()
    {
        Service.CheckDependencies(missing =>
        {
            if (missing is not null)
                Log.Error($"Could not resolve the remote configuration's dependencies: {missing}");
            // Raised after an error too, so that start-up goes on without the dependencies.
            isInitComp = true;
        });
        while (!isInitComp)
            yield return null;
    }

    public static IEnumerator FetchRemote()
    {
        // Lowered first, so that a repeated fetch waits for its own callback and not for the
        // earlier one.
        isFetchComp = false;
        Service.Fetch(() =>
        {
            remoteKeys = [.. Service.Keys];
            isFetchComp = true;
        });
        while (!isFetchComp)
            yield return null;
    }

    public static List<string> getRemoteKeys() => remoteKeys;

    public static bool isRemoteConfig(string key) => remoteKeys.Contains(key);

    /// <summary>
    /// Keeps the low 32 bits without throwing: 4294967297 becomes 1.
    /// </summary>
    public static int getRemoteValueInt(string key) => unchecked((int)Service.GetLong(key));

    public static float getRemoteValueFloat(string key) => Service.GetLong(key);

    public static string getRemoteValueStr(string key) => Service.GetString(key);
}
