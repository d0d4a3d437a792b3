namespace HardTimber;

// The cloud-save text: making one for an upload, and checking and storing a downloaded one.
public sealed partial class UserDataSystem
{
    /// <summary>Whether a text has the current form, which a phone loads with <c>Load(true)</c> after a restore.</summary>
    public static bool IsJsonForm(string data) => GameRoot.isPC || TotalUserDataPC.IsFormOf(data);

    /// <summary>Deletes the 22 texts that a restore leaves in a phone's preferences.</summary>
    public static void RemoveJsonKey() => PreferenceStore.RemoveJsonKey();

    /// <summary>Saves everything and returns the text to upload; null when the game in memory is not the stored one.</summary>
    public string? DataToString()
    {
        if (!isInit || !isLoad)
            return null;

        using (SaveTogether())
        {
            Save(SaveDataType.All);
            if (EvtStageData != null)
                Save(SaveDataType.EventAll);
        }
        return ToBinary();
    }

    /// <summary>Checks a downloaded text whole and changes nothing. Ask before tearing the floor down.</summary>
    public bool CanRestore(string data) => ReadCloudText(data) != null;

    /// <summary>
    /// Replaces the stored game, all 22 families at once, by a downloaded text; a load must follow. False, with nothing
    /// changed, when the text is unsound or cannot be written: <c>Load(false)</c> then brings the old game back.
    /// </summary>
    public bool StringToData(string data)
    {
        if (ReadCloudText(data) is not { } rows || !TryReplaceStored(rows))
            return false;

        if (IsJsonForm(data))
            PreferenceStore.Write(rows, SaveFamily.All);
        StageData = EvtStageData = null;
        return true;
    }

    private string ToBinary()
    {
        var total = TotalUserDataPC.Of(family =>
            GameRoot.isPC ? Preferences.GetString(family.Key, SaveJson.NeverSaved) : family.ToJson(Rows));
        Log.Info($"::: return totalUserData: {total}");
        string text = SaveJson.Write(total);
        Services.Current.Clipboard.SetText(text);
        return text;
    }

    private SaveRows? ReadCloudText(string data)
    {
        try
        {
            var rows = IsJsonForm(data) ? ReadJsonForm(data) : ReadDatabaseForm(data);
            return rows.HasUser ? rows : throw new InvalidDataException("It holds no player.");
        }
        catch (Exception error) when (ISaveStore.IsStoreError(error))
        {
            Log.Info($"The cloud save is refused: {error.Message}");
            return null;
        }
    }

    private static SaveRows ReadDatabaseForm(string data) =>
        DatabaseSaveStore.ReadImage(Convert.FromBase64String(data));

    private SaveRows ReadJsonForm(string data)
    {
        var texts = SaveJson.Read<TotalUserDataPC>(data).ToTexts();

        // A family that the text does not carry stays as it is, but the player has to come with the text.
        string KeptText(SaveFamily family) => family.Type == SaveDataType.UserData ? "" : family.ToJson(Rows);
        return SaveRows.Read((family, into) => family.ReadJson(texts.GetValueOrDefault(family.Key) ?? KeptText(family), into));
    }
}
