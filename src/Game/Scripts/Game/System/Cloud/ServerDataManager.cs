namespace HardTimber;

/// <summary>Uploads the whole save to the cloud and downloads it again. The screen is locked while a request is out.</summary>
public sealed partial class ServerDataManager : Singleton<ServerDataManager>
{
    private const string LogPrefix = "Server Data Manager: ";

    // The first two are told true for an upload and false for a restore.
    private Action<bool>? OnSuccess;
    private Action<bool>? OnFailure;
    private Action? OnUIUpdate;

    /// <summary>The local time of the last attempt to upload.</summary>
    public DateTime SaveDateTime { get; private set; }

    private static GameCenterManager CurrentCenter => GameCenterManager.Instance;

    private static GameRoot Root => GameRoot.Instance;

    /// <summary>
    /// The text that says where the copy goes: without a cloud address it stays in a folder on this computer, which
    /// the cloud's own words would misstate.
    /// </summary>
    public static string WhereKey(string cloudKey) =>
        Services.Current.Settings.CloudAddress is null ? cloudKey + "_local" : cloudKey;

    public void SetOnSuccess(Action<bool>? func) => OnSuccess = func;

    public void SetOnFailure(Action<bool>? func) => OnFailure = func;

    /// <summary>Sets what runs when a request is refused for want of a sign-in.</summary>
    public void SetOnUIUpdate(Action? func) => OnUIUpdate = func;

    public void SaveDataToServer()
    {
        if (!PassGuards("toast_data_save_fail"))
            return;

        // Made before the lock goes up, because the local save that comes with it may throw.
        string? binary = Root.UserData.DataToString();
        Root.UISystem.LockScreen(true, true);
        SaveDateTime = Host.Clock.GetLocalNow().DateTime;
        if (binary is null)
        {
            EndUpload(succeeded: false);
            return;
        }

        Log.Info($"{LogPrefix}Save Data == {binary.Length} characters");
        var request = new SendSaveData { userid = CurrentCenter.UserId, saveDate = SaveDateTime.Ticks, binary = binary };
        StartRoutine(PostJson(ToJson(request), ICloud.SavePath,
            _ => EndUpload(succeeded: true), () => EndUpload(succeeded: false)));
    }

    /// <param name="sceneReset">Replace the running game by the stored copy, instead of handing the copy over.</param>
    /// <param name="OnDataLoaded">Gets the copy, or null when the download failed.</param>
    public void LoadDataFromServer(bool sceneReset, Action<ResultLoadData?>? OnDataLoaded = null)
    {
        if (!PassGuards("toast_data_load_fail"))
            return;

        Root.UISystem.LockScreen(true, true);
        Download(CurrentCenter.UserId, sceneReset ? RestoreReply : reply =>
        {
            Unlock();
            OnDataLoaded?.Invoke(reply);
        });
    }

    /// <summary>For development: restores any user's copy without a sign-in.</summary>
    public void LoadByEditor(string uID) => Download(uID, RestoreReply);

    /// <summary>For development: restores a cloud-save text at once.</summary>
    public void LoadByBinaryInEditor(string binary) => Restore(binary);

    /// <summary>Performs one request. Exactly one of the two callbacks runs.</summary>
    public IEnumerator PostJson(string jsonSendData, string serverURL, Action<string> OnSuccess, Action OnFail)
    {
        CloudReply? answer = null;
        Services.Current.Cloud.Post(serverURL, jsonSendData, reply => answer = reply);
        while (answer is null)
            yield return null;

        var (text, connectionError) = answer.Value;
        if (connectionError is not null)
        {
            Log.Error(connectionError);
            OnFail();
            yield break;
        }

        // The reply itself holds the user id and the save, so only its verdict is logged.
        int? result = FromJson<ResultData>(text)?.result;
        Log.Info($"{LogPrefix}result == {result?.ToString() ?? "unreadable"}");
        if (result == ResultData.Success)
            OnSuccess(text);
        else
            OnFail();
    }

    private static void Unlock() => Root.UISystem.LockScreen(false, false);

    private bool PassGuards(string refusalTextKey)
    {
        if (!Services.Current.Device.IsDebugBuild && !CurrentCenter.IsLoggedIn)
            Log.Error(LogPrefix + "Not Logged In");
        else if (!CurrentCenter.IsValidateID)
            Log.Error($"{LogPrefix}User Id '{CurrentCenter.UserId}' not available.");
        else
            return true;

        ToastMessagePopup.Open(refusalTextKey);
        OnUIUpdate?.Invoke();
        CurrentCenter.Activate();
        CurrentCenter.LogIn();
        return false;
    }

    private void EndUpload(bool succeeded)
    {
        Log.Info($"{LogPrefix}Save Result == {(succeeded ? "Success" : "Failure")}");
        Guard.Run(succeeded ? OnSuccess : OnFailure, true);
        Unlock();
    }

    private void Download(string userId, Action<ResultLoadData?> onDone) =>
        StartRoutine(PostJson(ToJson(new SendLoadData { userid = userId }), ICloud.LoadPath,
            text => onDone(FromJson<ResultLoadData>(text) is { items.IsWhole: true } reply ? reply : null),
            () => onDone(null)));
}
