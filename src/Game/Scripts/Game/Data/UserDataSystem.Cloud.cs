namespace HardTimber;

// The cloud-save text: making one for an upload, and checking and storing a downloaded one.
public sealed partial class UserDataSystem
{
    /// <summary>Whether a text has the current form rather than that of a whole database, which only a phone takes.</summary>
    private static bool IsJsonForm(string data) => GameRoot.isPC || TotalUserDataPC.IsFormOf(data);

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
    /// Replaces the stored game, all 22 families at once, by a downloaded text; <c>Load(false)</c> must follow. False,
    /// with nothing changed, when the text is unsound or cannot be written: the load then brings the old game back.
    /// </summary>
    /// <remarks>
    /// Only the edition's own store changes. A phone's preferences hold the texts under the keys of the PC edition's
    /// save, which may share the data folder, so they are no place to pass the game through.
    /// </remarks>
    public bool StringToData(string data)
    {
        if (ReadCloudText(data) is not { } rows || !TryReplaceStored(rows))
            return false;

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
