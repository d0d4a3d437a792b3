namespace HardTimber;

// The steps that a reset, a rebirth and a cloud restore share, around their own load of the player's data.
public sealed partial class GameRoot
{
    /// <summary>Covers the game, stops saving and takes the floor apart. Load once the floor is empty.</summary>
    public void TearDownForReload()
    {
        UISystem.OpenUI<LoadingPage>(page => page.SetClear(false));
        UserData.Reload();
        InGameBase.Instance.ClearAll();
        isEventMode = false;
        QuestSystem.ClearQuest();
        FlyADSystem.SetEnabled(false);
    }

    /// <summary>Builds the game from the data just loaded, and ends when every room is there.</summary>
    public IEnumerator RebuildAfterReload()
    {
        EventManager.Init();
        InGameBase.Instance.LoadGame();
        QuestSystem.Create();
        ShopSystem.Init();
        FlyADSystem.Init();
        FishADSystem.Init();
        Tables.GetTable<Define>().SyncRemote();
        OpenHud();
        ApplyOptions();
        NotificationSystem.CheckNotification(GameNotificationSystem.NotificationCategory.All);
        yield return Wait.Until(() => InGameBase.Instance.loadResourceComplete);

        BuffManager.Init();
        StakeOutSystem.Init();
        BuffManager.RefreshBoostRemainTime();
    }

    /// <summary>Hands the rebuilt game back to the player.</summary>
    public void EndReload()
    {
        UISystem.GetUI<LoadingPage>()?.EndLoading();
        UISystem.LockScreen(false, false);
        InGameBase.Instance.LoadInitPopups();
    }
}
