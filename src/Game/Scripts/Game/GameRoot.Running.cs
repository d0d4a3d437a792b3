namespace HardTimber;

// The frame tick, the back key, and leaving and coming back.
public sealed partial class GameRoot
{
    private const float ExitDelay = 1;

    protected override void OnUpdate()
    {
        if (!init)
            return;

        ShopSystem.Update();
        BuffManager.Update();
        FlyADSystem.Update();
        FishADSystem.Update();
        EtcSystemTimer.Update();
        EventManager.Update();
        StakeOutSystem.Update();
        QuestSystem.Update();
        UserData.KeepSaving();
        if (Input.BackPressed && !TutorialSystem.IsActive() && !AdCard.IsShowing)
            GoBack();
    }

    // One press does one thing: it closes the top popup, then a room's bench bubble, and with neither open asks
    // whether to leave.
    private void GoBack()
    {
        if (UISystem.GetOpenPopupCount() > 0)
        {
            UISystem.ClosePopupBackBtn();
            return;
        }

        if (InGameBase.Instance.IsSlotUIOpen)
        {
            InGameBase.Instance.CloseSlotUI();
            return;
        }

        if (isEventMode)
            Ask("str_popup_title_exit_event", "str_popup_desc_exit_event", InGameBase.Instance.ReturnToNormalGame);
        else
            Ask("str_popup_title_exit", UserData.IsSaving ? "str_popup_desc_exit" : "str_popup_desc_exit_unsaved", LeaveGame);

        static void Ask(string title, string text, Action onYes) =>
            PopupMessage.Open(Tables.Text(title), Tables.Text(text), onYes, () => { });
    }

    private void LeaveGame()
    {
        UserData.StoreLoginTime();
        UserData.Save(SaveDataType.All);
        UISystem.LockScreen(true, true);
        WaitSecondCallback(ExitDelay, TolvNative.AndroidExit);
    }

    private void OnApplicationPause(bool isPaused)
    {
        if (!init)
            return;

        PluginSystem.HandlePause(isPaused);
        // The opening popups pay for the time away themselves, and need the stored login time for it.
        if (InGameBase.Instance.AreInitPopupsDue)
            return;

        if (isPaused)
            UserData.StoreLoginTime();
        else if (!TutorialSystem.IsActive())
            InGameBase.Instance.LoadResumePopups();
    }

    private void OnApplicationQuit()
    {
        if (init)
            UserData.SaveOnQuit(keepsLoginTime: InGameBase.Instance.AreInitPopupsDue);
    }
}
