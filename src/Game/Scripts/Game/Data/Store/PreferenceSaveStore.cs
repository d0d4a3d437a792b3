/*
 * Stores each record family as one JSON text under its own preference key, going through
 * SaveFamily for the conversion both ways. Read hands LoadJson to SaveRows.Read, which calls it
 * family by family and then checks the result. Write changes the preferences without flushing
 * them; Replace and Dispose do flush.
 */
namespace HardTimber;

/// <summary>The saved game as 22 JSON texts in the preferences: the PC edition's store, and a phone's during a restore.</summary>
internal sealed class PreferenceSaveStore(Preferences preferences) : ISaveStore
{
    public string FilePath => preferences.FilePath;

    /// <summary>
    /// The first error travels on as the inner exception, where ISaveStore.FaultOf looks for a full
    /// or denied disk.
    /// </summary>
    public SaveRows Read() => preferences.ReadError is { } error
        ? throw new InvalidDataException(error.Message, error)
        : SaveRows.Read(LoadJson);

    /// <summary>The preferences reach the disk as one file and only between calls, which keeps the families together.</summary>
    public void Write(SaveRows rows, IEnumerable<SaveFamily> families)
    {
        foreach (var family in families)
            SaveJson(family.Key, family.ToJson(rows));
    }

    public void Replace(SaveRows rows, bool isDamaged)
    {
        // Families without a key are left out, so a rollback can restore their absence too.
        var before = SaveFamily.All.Where(family => preferences.HasKey(family.Key))
            .ToDictionary(family => family.Key, family => preferences.GetString(family.Key));
        bool Commit() => isDamaged ? preferences.FlushOverDamagedFile() : preferences.Flush();

        Write(rows, SaveFamily.All);
        if (Commit())
            return;

        // Removing every key first clears families that the new game added and the old one lacked.
        RemoveJsonKey();
        foreach (var (key, text) in before)
            preferences.SetString(key, text);
        throw new IOException($"Cannot write {FilePath}.");
    }

    public void RemoveJsonKey()
    {
        foreach (var family in SaveFamily.All)
            preferences.DeleteKey(family.Key);
    }

    public void Dispose() => preferences.Flush();

    private void SaveJson(string key, string text)
    {
        preferences.SetString(key, text);
        if (Log.IsVerbose)
            Log.Verbose($"save {key} : {text}");
    }

    private bool LoadJson(SaveFamily family, SaveRows into)
    {
        string text = preferences.GetString(family.Key);
        bool isFound = family.ReadJson(text, into);
        if (isFound)
            Log.Verbose($"load {family.Key} : {text}");
        return isFound;
    }
}
