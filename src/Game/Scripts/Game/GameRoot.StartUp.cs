using System.Globalization;

namespace HardTimber;

// From the first frame to a floor that can be played.
public sealed partial class GameRoot
{
    private const string OldestVersionKey = "update_control";
    private const int FrameRate = 60;
    private const int SlowFrameRate = 30;

    /// <summary>The application's version, as "1.0.1".</summary>
    public static string Version { get; } = typeof(GameRoot).Assembly.GetName().Version!.ToString(3);

    /// <summary>The data load found an inconsistency, so the start-up notice offers the cloud copy.</summary>
    public bool isError { get; set; }

    /// <summary>The systems are set up and ticking.</summary>
    public bool init { get; private set; }

    /// <summary>Whether the last part of the version is at least the one that the remote configuration asks for.</summary>
    public static bool CheckVersion() =>
        !TolvRemoteProp.isRemoteConfig(OldestVersionKey)
        || int.Parse(Version.Split('.')[^1], CultureInfo.InvariantCulture) >= TolvRemoteProp.getRemoteValueInt(OldestVersionKey);

    /// <summary>Plays the music of the running stage from its start.</summary>
    public static void PlayStageMusic() => SoundPlayer.Instance.PlayBGM(
        isEventMode ? $"bgm_{CurEventInfo.theme:D2}" : Tables.Setting("ingame_bottom_object") == 1 ? "bgm_christmas" : "bgm");

    /// <summary>Builds the scene and starts the game.</summary>
    public void Boot()
    {
        BuildScene();
        App.PauseChanged += OnApplicationPause;
        App.Quitting += OnApplicationQuit;
        StartRoutine(Start());
    }

    /// <summary>Opens the six panels of the game screen.</summary>
    public void OpenHud()
    {
        UISystem.OpenUI<HUD>();
        UISystem.OpenUI<HUDQuest>(panel => panel.Init());
        UISystem.OpenUI<HUDBottom>();
        UISystem.OpenUI<HUDLeft>(panel => panel.Init());
        UISystem.OpenUI<HUDRight>(panel => panel.Init());
        UISystem.OpenUI<HUDQuestNotification>();
    }

    /// <summary>Makes sound and frame rate follow the saved options, and starts the music.</summary>
    public void ApplyOptions()
    {
        var options = UserData.OptionData;
        SoundPlayer.Instance.SoundVolumeOn = options.Effect;
        SoundPlayer.Instance.BGMVolumeOn = options.BGM;
        App.TargetFrameRate = options.SlowGraphic ? SlowFrameRate : FrameRate;
        PlayStageMusic();
    }

    private IEnumerator Start()
    {
        UISystem.SetCacheType(false);
        yield return TolvRemoteProp.InitDependencies();
        yield return TolvRemoteProp.FetchRemote();
        if (!CheckVersion())
        {
            SendToStore();
            yield return null;
        }

        isPC = Services.Current.Edition == Edition.Pc;
        Log.Info($"::: isPC {isPC}");
        ArmCheatWindow();
        App.TargetFrameRate = FrameRate;
        yield return ShowTitle();
        yield return Sqlite.Create();
        yield return TimeSystem.GetGoogleTime();
        yield return LoadGameData();
        InitSystems();

        yield return Wait.Until(() => InGameBase.Instance.loadResourceComplete);
        StakeOutSystem.Init();
        if (StoryFollows)
            WaitSecondCallback(LoadingPage.HoldSeconds, OpenStory);
        else if (CurStageIdx == 1 && !IsRebirth)
            HideBottomMenu();
        GameCenterManager.Instance.Activate();
        GameCenterManager.Instance.LogIn();
        UserData.GetMinigamePenalty();
    }

    private void SendToStore()
    {
        Services.Current.Links.Open(Link.Store);
        UserData.Save(SaveDataType.All);
        App.RequestQuit();
        TolvNative.AndroidExit();
    }

    private IEnumerator ShowTitle()
    {
        UISystem.SetMainUI(MainUITrans);
        UISystem.SetHudUI(HUDUITrans);
        UISystem.SetLockScreen(Lock);
        UISystem.OpenUI<LoadingPage>(page => page.SetClear(false), OnTitleClosed);
        yield return Wait.Until(() => UISystem.GetUI<LoadingPage>() != null);
        // Lets the page be drawn before the loads hold up a frame.
        yield return null;
    }

    private void OnTitleClosed()
    {
        if (TutorialSystem.IsActive())
            TutorialSystem.OnActiveTutoEnd = InGameBase.Instance.LoadInitPopups;
        else
            InGameBase.Instance.LoadInitPopups();
    }

    private IEnumerator LoadGameData()
    {
        isError = false;
        yield return SpriteAnimConfig.Create();
        yield return SoundPlayer.Create();
        yield return Config.Create();
        yield return Tables.Create();
        if (isPC)
            Tables.GetTable<Localize>().SetPC();
        yield return UserData.WaitLoad();
        if (UserData.IsCreateUser)
            UserData.UseDeviceLanguage();

        EventManager.Init();
        BuffManager.Init();
        InGameBase.Instance.LoadGame();
        QuestSystem.Create();
        FlyADSystem.Init();
        FishADSystem.Init();
        Tables.GetTable<Define>().SyncRemote();
        OpenHud();

        if (isError)
            UISystem.OpenUI<PopupNotice>(null, () => StartRoutine(FinishAfterNotice()));
        else
            FinishLoading();
    }

    private IEnumerator FinishAfterNotice()
    {
        // A restore may still be rebuilding the floor.
        yield return Wait.Until(() => UserData.isInit && InGameBase.Instance.loadResourceComplete);
        FinishLoading();
    }

    // A new player is told the story before anything else.
    private bool StoryFollows => !UserData.Tutorial.Contains(TutorialKeys.FirstSteps) && UserData.isLoad;

    private void FinishLoading()
    {
        // The title stays until the story is there to take its place, so that the floor never shows between the two.
        if (!StoryFollows)
            UISystem.GetUI<LoadingPage>()?.EndLoading();
        ApplyOptions();
    }

    private void OpenStory() => UISystem.OpenUI<PopupGameStart>(
        _ => UISystem.GetUI<LoadingPage>()?.EndLoading(delaySeconds: StoryPopup.FadeSeconds), StartFirstTutorial);

    private void InitSystems()
    {
        ShopSystem.Init();
        PluginSystem.Init();
        EtcSystemTimer.DailyPackageUpdateImmediately();
        NotificationSystem.CheckNotification(GameNotificationSystem.NotificationCategory.All);
        TimeSystem.InitArabicCalenderCrashFix();
        TimeSystem.InitThaiCalenderCrashFix();
        init = true;
    }

    private void StartFirstTutorial()
    {
        PlayStageMusic();
        TutorialSystem.OnActiveTutoEnd = () =>
        {
            PluginSystem.ADProp.ShowBannerAD(BannerPosition.BottomCenter);
            HideBottomMenu();
        };
        TutorialSystem.StartTutorial(TutorialKeys.FirstSteps);
    }

    private void HideBottomMenu() => UISystem.GetUI<HUDBottom>()?.SetActive(false);
}
