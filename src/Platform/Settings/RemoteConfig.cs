using System.Globalization;
using System.Text.Json;

namespace HardTimber.Platform;

/// <summary>Values that override the game's own settings without a new build.</summary>
public interface IRemoteConfig
{
    /// <summary>The keys of the values that were activated last.</summary>
    IEnumerable<string> Keys { get; }

    /// <summary>Answers with what is missing, or with null when the service can be used.</summary>
    void CheckDependencies(Action<string?> onDone);

    /// <summary>Fetches anew and activates the result. Answers even when the fetch fails.</summary>
    void Fetch(Action onDone);

    long GetLong(string key);

    string GetString(string key);
}

/// <summary>Serves the "remote" section of the settings.</summary>
public sealed class SettingsRemoteConfig(Settings settings, AnswerQueue answers) : IRemoteConfig
{
    private Dictionary<string, JsonElement> active = [];

    public IEnumerable<string> Keys => active.Keys;

    public void CheckDependencies(Action<string?> onDone) => answers.Post(() => onDone(null));

    public void Fetch(Action onDone) => answers.Post(() =>
    {
        active = settings.Remote;
        onDone();
    });

    /// <summary>A fraction is cut off, true reads as 1, and anything else that is no number as 0.</summary>
    public long GetLong(string key)
    {
        string text = GetString(key);
        if (bool.TryParse(text, out bool flag))
            return flag ? 1 : 0;

        return decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out decimal number)
            ? long.CreateSaturating(number)
            : 0;
    }

    public string GetString(string key) => active.TryGetValue(key, out var value) ? value.ToString() : "";
}
