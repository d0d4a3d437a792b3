namespace HardTimber;

// Loading from and saving to the edition's store.
public sealed partial class UserDataSystem
{
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(2);

    private readonly List<SaveDataType> requestedSaves = [];
    private int openBatches;
    private ISaveStore? store;
    private Exception? readError;
    private Exception? writeError;
    private long failedAt;
    // Whether the last attempt to write the store failed, which a caller that must know clears beforehand.
    private bool lastWriteFailed;
    // The orderly quit does not wait out the retry delay.
    private bool retriesAtOnce;

    /// <summary>Whether the last load has ended. Saves are refused before that, and again from <see cref="Reload"/> on.</summary>
    public bool isInit { get; private set; }

    /// <summary>False when the stored game could not be read. It is then left untouched until a restore replaces it.</summary>
    public bool isLoad { get; private set; } = true;

    /// <summary>Whether a load found no player and started a new one.</summary>
    public bool IsCreateUser { get; private set; }

    private static Preferences Preferences => Services.Current.Preferences;

    private static PreferenceSaveStore PreferenceStore => new(Preferences);

    private ISaveStore Store => store ??= OpenStore();

    // A full disk or a locked folder says nothing about what the file holds.
    private bool IsStoreDamaged => !isLoad && ISaveStore.FaultOf(readError!) == StoreFault.Other;

    /// <summary>Why the last write to the store or to the preferences failed; null while saving works.</summary>
    public Exception? SaveError => writeError ?? Preferences.WriteError;

    /// <summary>Why what is played now does not reach the disk, for the log; null while it does.</summary>
    public string? UnsavedReason => SaveError?.Message ?? (isLoad ? null
        : IsStoreDamaged ? "the save could not be read" : $"the save could not be opened: {readError!.Message}");

    private bool IsRetryDue => writeError != null && (retriesAtOnce || Host.Clock.GetElapsedTime(failedAt) >= RetryDelay);

    /// <summary>Whether what is played now reaches the disk.</summary>
    public bool IsSaving => isLoad && SaveError == null;

    /// <summary>The first load of a run. When it fails, start-up waits until the player has read why.</summary>
    public IEnumerator WaitLoad()
    {
        Load(false);
        if (isLoad)
            yield break;

        bool isRead = false;
        UseDeviceLanguage();
        if (IsStoreDamaged)
            ShowStoreProblem("str_save_unreadable_desc", () => isRead = true);
        else
            ShowStoreProblem("str_save_unopened_desc", () => isRead = true, Tables.Text(SaveWarning.ReasonKey(readError!)));
        yield return Wait.Until(() => isRead);
    }

    /// <param name="usePrefs">Read the preference texts even on a phone.</param>
    public void Load(bool usePrefs)
    {
        isInit = false;
        pendingRewards.Clear();
        Rows = ReadRows(usePrefs ? PreferenceStore : Store);
        IsCreateUser |= !Rows.HasUser;
        ConnectReadOnlyDatas();
        ConnectReadOnlyEvtDatas();
        isInit = true;
        // With the line of each save, this tells how much a crash lost.
        Log.Verbose($"Loaded stage {Rows.userData.StageIdx} with {Rows.userData.Money} money");
    }

    /// <summary>Refuses saves until the next load has ended, so that tearing the floor down writes nothing.</summary>
    public void Reload() => isInit = false;

    /// <summary>Writes a family or a group of families, whole or not at all.</summary>
    public void Save(SaveDataType type)
    {
        if (!isInit || !isLoad)
            return;
        requestedSaves.Add(type);
        if (openBatches == 0)
            WriteRequested();
    }

    /// <summary>
    /// Holds saves back until the result is disposed, then writes them as one. For a price and its goods: a game that
    /// is killed in between then keeps both or neither. Never hold it across frames.
    /// </summary>
    public SaveBatch SaveTogether()
    {
        openBatches++;
        return new SaveBatch(this);
    }

    /// <summary>The orderly quit: credits what is pending, stores the login time, saves everything and flushes.</summary>
    /// <param name="keepsLoginTime">The time away from the running stage has yet to be paid for.</param>
    public void SaveOnQuit(bool keepsLoginTime = false)
    {
        using (SaveTogether())
        {
            CreditPendingRewards();
            Save(SaveDataType.All);
            Save(SaveDataType.EventAll);
            retriesAtOnce = true;
        }
        if (!keepsLoginTime)
            StoreLoginTime();
        Preferences.Flush();
    }

    /// <summary>Once a frame: after a failed save, tries again now and then and keeps the player told.</summary>
    public void KeepSaving()
    {
        if (IsRetryDue)
            Save(SaveDataType.All);
        if (SaveError != null && Root.UISystem.GetUI<SaveWarning>() is not { Node.ActiveSelf: true })
            Root.UISystem.OpenUI<SaveWarning>();
    }

    /// <summary>Lets the test replace the store by one that fails on demand.</summary>
    internal void WrapStore(Func<ISaveStore, ISaveStore> wrap) => store = wrap(Store);

    private ISaveStore OpenStore()
    {
        // On a phone the preferences hold no progress, so a damaged file need not stop anything.
        if (!GameRoot.isPC && Preferences.ReadError != null)
            Preferences.FlushOverDamagedFile();

        // A save reached through a link is written where the link leads, and the link stays.
        ISaveStore opened = GameRoot.isPC ? PreferenceStore : new DatabaseSaveStore(SafeFile.Resolved(Sqlite.GetNewConStr()));
        Services.Current.CloseAtExit(opened);
        return opened;
    }

    private SaveRows ReadRows(ISaveStore source)
    {
        try
        {
            return source.Read();
        }
        catch (Exception error) when (ISaveStore.IsStoreError(error))
        {
            Log.Error($"Cannot read {source.FilePath}: {error.Message}");
            isLoad = false;
            readError = error;
            return new SaveRows();
        }
    }

    private void WriteRequested()
    {
        SaveDataType[] requests = [.. requestedSaves];
        requestedSaves.Clear();
        if (requests.Length == 0 || !isInit)
            return;

        // After a failed write any family may be missing from the store, so a retry writes every one.
        bool isRetry = IsRetryDue;
        retriesAtOnce = false;
        if (isRetry && TryWrite([SaveDataType.All, SaveDataType.EventAll]))
        {
            Log.Info($"Saved to {Store.FilePath} again");
            writeError = null;
            return;
        }
        // A fault in one family need not keep the others from the disk.
        if (!isRetry || requests.Any(type => type is not (SaveDataType.All or SaveDataType.EventAll)))
            TryWrite(requests);
    }

    private bool TryWrite(SaveDataType[] requests)
    {
        if (requests.Any(type => !type.IsEvent()))
            SyncSaveBefore();
        if (requests.Any(type => type.IsEvent()))
            SyncEventSaveBefore();
        var families = SaveFamily.All.Where(family => requests.Any(family.IsWrittenBy)).ToArray();
        try
        {
            Store.Write(Rows, families);
        }
        catch (Exception error) when (ISaveStore.IsStoreError(error))
        {
            if (writeError == null)
                Log.Error($"Cannot save to {Store.FilePath}: {error.Message}");
            (writeError, failedAt, lastWriteFailed) = (error, Host.Clock.GetTimestamp(), true);
            return false;
        }
        lastWriteFailed = false;
        if (families.Any(family => family.Type == SaveDataType.UserData))
            Log.Verbose($"Saved stage {Rows.userData.StageIdx} with {Rows.userData.Money} money");
        return true;
    }

    /// <summary>Puts another game in the store. False, with the stored one intact, when it cannot be written.</summary>
    private bool TryReplaceStored(SaveRows rows)
    {
        try
        {
            Store.Replace(rows, IsStoreDamaged);
        }
        catch (Exception error) when (ISaveStore.IsStoreError(error))
        {
            Log.Error($"Cannot write {Store.FilePath}: {error.Message}");
            return false;
        }

        // Nothing of the old game may be saved over the new one.
        Reload();
        isLoad = true;
        return true;
    }

    /// <summary>Shows the text, with the store's file after what <paramref name="before"/> fills in.</summary>
    private void ShowStoreProblem(string textKey, Action? onClose = null, params object[] before)
    {
        var (title, text) = (Tables.Text("str_save_problem_title"), Tables.Text(textKey, [.. before, Store.FilePath]));
        Root.UISystem.OpenUI<PopupMessage>(popup => popup.Set(title, text, null, null), onClose);
    }

    /// <summary>See <see cref="SaveTogether"/>.</summary>
    public readonly struct SaveBatch(UserDataSystem player) : IDisposable
    {
        public void Dispose()
        {
            if (--player.openBatches == 0)
                player.WriteRequested();
        }
    }
}
