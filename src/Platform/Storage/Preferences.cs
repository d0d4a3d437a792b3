using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace HardTimber.Platform;

/// <summary>The key-value preference store: one JSON file, which on the PC edition also holds the saved game.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private static readonly TimeSpan FlushDelay = TimeSpan.FromSeconds(1);

    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Dictionary<string, string?> values = [];
    private long? changedAt;

    public Preferences(string dataFolder)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        try
        {
            if (Path.Exists(FilePath))
                values = JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllBytes(FilePath), Format)
                    ?? throw new JsonException("The file holds no settings.");
        }
        catch (Exception error) when (error is JsonException || error.IsFileFault())
        {
            ReadError = error;
        }
    }

    public string FilePath { get; }

    /// <summary>Why the file could not be read. While set, the store works in memory and leaves the file alone.</summary>
    public Exception? ReadError { get; private set; }

    /// <summary>Why the last flush failed; null once one has succeeded again.</summary>
    public Exception? WriteError { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public void SetString(string key, string value)
    {
        if (values.GetValueOrDefault(key) == value)
            return;
        values[key] = value;
        MarkChanged();
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            MarkChanged();
    }

    /// <summary>Flushes changes that have waited a second, so that a crash costs no more than that.</summary>
    public void Tick()
    {
        if (changedAt is { } since && Host.Clock.GetElapsedTime(since) >= FlushDelay)
            Flush();
    }

    /// <summary>Writes the changes to the disk now. False when that failed; <see cref="Tick"/> then keeps trying.</summary>
    public bool Flush()
    {
        if (ReadError != null)
            return false;
        if (changedAt == null)
            return true;
        try
        {
            SafeFile.Replace(FilePath, JsonSerializer.SerializeToUtf8Bytes(values, Format));
            changedAt = null;
            if (WriteError != null)
                Log.Info($"Wrote {FilePath} again");
            WriteError = null;
        }
        catch (Exception error) when (error.IsFileFault())
        {
            if (WriteError == null)
                Log.Error($"Cannot write {FilePath}: {error.Message}");
            changedAt = Host.Clock.GetTimestamp();
            WriteError = error;
        }
        return WriteError == null;
    }

    /// <summary>Flushes although the file is damaged, having kept a copy of it under another name.</summary>
    public bool FlushOverDamagedFile()
    {
        try
        {
            string file = SafeFile.Resolved(FilePath);
            if (File.Exists(file))
                File.Copy(file, SafeFile.AsidePath(file));
        }
        catch (Exception error) when (error.IsFileFault())
        {
            Log.Error($"Cannot set {FilePath} aside: {error.Message}");
            return false;
        }

        var readError = ReadError;
        ReadError = null;
        MarkChanged();
        bool isWritten = Flush();
        if (!isWritten)
            ReadError = readError;
        return isWritten;
    }

    private void MarkChanged() => changedAt ??= Host.Clock.GetTimestamp();
}
