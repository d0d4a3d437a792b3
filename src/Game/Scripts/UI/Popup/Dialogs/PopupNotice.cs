namespace HardTimber;

/// <summary>Tells the player at start-up that the save is inconsistent, and offers the cloud copy.</summary>
[UIPath("UI/Popup/PopupNotice")]
public sealed partial class PopupNotice : UIBase
{
    private Button LoadDtBtn = null!;

    /// <summary>The cloud has answered the first request.</summary>
    private bool isLoadSet;

    private static ServerDataManager Cloud => ServerDataManager.Instance;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        isLoadSet = false;
        StartRoutine(AskCloud());
    }

    public override void OnHideAfter()
    {
        base.OnHideAfter();
        GameRoot.Instance.UserData.Save(SaveDataType.OptionData);
        Cloud.SetOnSuccess(null);
        Cloud.SetOnFailure(null);
        Cloud.SetOnUIUpdate(null);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LoadDtBtn.Clicked += Load;
    }

    private static void OnFailure(bool isSaveFailure) =>
        ToastMessagePopup.Open(isSaveFailure ? "toast_data_save_fail" : "toast_data_load_fail");

    private IEnumerator AskCloud()
    {
        // The notice opens before start-up has signed in, and the cloud refuses a stranger.
        yield return Wait.Until(() => GameCenterManager.Instance.IsValidateID);
        Cloud.LoadDataFromServer(false, _ => (isLoadSet, GameRoot.Instance.isError) = (true, false));
    }

    private void Load()
    {
        if (!isLoadSet)
        {
            OnFailure(isSaveFailure: false);
            return;
        }

        Cloud.SetOnSuccess(_ => Hide());
        Cloud.SetOnFailure(OnFailure);
        Cloud.SetOnUIUpdate(Hide);
        Cloud.LoadDataFromServer(true, null);
    }
}
