namespace HardTimber;

/// <summary>The root of the game: it owns the systems, starts them in order and ticks them.</summary>
public sealed partial class GameRoot : Singleton<GameRoot>
{
    private const int FirstTokenIdx = 60000;
    private const int LastTokenIdx = 69999;

    static GameRoot() => Statics.ClearOnStop(() => isEventMode = isPC = false);

    /// <summary>Whether the event stage is running in place of the normal one.</summary>
    public static bool isEventMode { get; set; }

    /// <summary>Whether this is the PC edition, which saves to the preferences in place of the database.</summary>
    public static bool isPC { get; set; }

    /// <summary>The player's stage, or the season's stage while that is running.</summary>
    public static int CurStageIdx => isEventMode ? CurEventInfo.stage_idx : Instance.UserData.StageIdx.Value;

    /// <summary>The row of the season that the player has joined.</summary>
    public static EventInfoData CurEventInfo => Tables.GetTable<EventInfo>().GetData(Instance.UserData.EventIdx.Value);

    public static bool IsRebirth => Instance.UserData.Rebirth > 0;

    public UISystem UISystem { get; } = new();
    public UserDataSystem UserData { get; } = new();
    public QuestSystem QuestSystem { get; } = new();
    public ShopSystem ShopSystem { get; } = new();
    public FlyADSystem FlyADSystem { get; } = new();
    public FishAdSystem FishADSystem { get; } = new();
    public BuffManager BuffManager { get; } = new();
    public GameNotificationSystem NotificationSystem { get; } = new();
    public TimerSystem EtcSystemTimer { get; } = new();
    public StakeOutSystem StakeOutSystem { get; } = new();
    public PluginSystem PluginSystem { get; } = new();
    public TutorialSystem TutorialSystem { get; } = new();
    public EventManager EventManager { get; } = new();
    public LocalNotifications LocalNotifications { get; } = new();

    /// <summary>A room of the running stage; null when the stage has none of that index.</summary>
    public static RoomData? RoomData(int roomIdx) => Instance.UserData.CurStageData?.RoomState.GetValueOrDefault(roomIdx);

    /// <summary>Calls back after that many seconds of game time, whatever has become of the caller.</summary>
    public void WaitSecondCallback(float waitTime, Action? callback)
    {
        StartRoutine(Run());

        IEnumerator Run()
        {
            yield return Wait.Seconds(waitTime);
            callback?.Invoke();
        }
    }

    /// <summary>The world point that a flying reward goes to.</summary>
    public Vector2 GetRewardEndPos(int rewardType, int rewardIdx)
    {
        var menu = UISystem.GetUI<HUDBottom>();
        bool isToken = rewardIdx is >= FirstTokenIdx and <= LastTokenIdx;
        return (Config.RewardType)rewardType switch
        {
            Config.RewardType.Currency => UISystem.GetUI<HUD>()?.GetHUDWorldPos(rewardIdx),
            Config.RewardType.Card => menu?.GetUIWorldPos(rewardType),
            not (Config.RewardType.CardBox or Config.RewardType.Item or Config.RewardType.Gacha) => null,
            _ when UISystem.GetUI<PopupShop>() is { Node.IsActive: true } shop =>
                isToken ? Screen.Bounds.Center : shop.GetUIWorldPos(rewardType),
            _ => isToken ? menu?.GetBoostPos() : menu?.GetUIWorldPos(rewardType),
        } ?? Vector2.Zero;
    }

    protected override void OnAttach() => Node.Having(TutorialSystem).Having(LocalNotifications);
}
