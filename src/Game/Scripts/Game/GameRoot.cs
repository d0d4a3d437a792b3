namespace HardTimber;

/// <summary>The root of the game: it owns the systems, starts them in order and ticks them.</summary>
public sealed partial class GameRoot : Singleton<GameRoot>
{
    static GameRoot() => Statics.ClearOnStop(() => isEventMode = isPC = false);

    /// <summary>Whether the event stage is running in place of the normal one.</summary>
    public static bool isEventMode { get; set; }

    /// <summary>Whether this is the PC edition, which saves to the preferences in place of the database.</summary>
    public static bool isPC { get; set; }

    /// <summary>The player's stage, or the season's stage while that is running.</summary>
    public static int CurStageIdx => isEventMode
        ? Tables.GetTable<EventInfo>().GetData(Instance.UserData.EventIdx.Value).stage_idx
        : Instance.UserData.StageIdx.Value;

    public static bool IsRebirth => Instance.UserData.Rebirth > 0;

    public UISystem UISystem { get; } = new();
    public UserDataSystem UserData { get; } = new();
    public QuestSystem QuestSystem { get; } = new();
    public ShopSystem ShopSystem { get; } = new();
    public FlyADSystem FlyADSystem { get; } = new();
    public FishAdSystem FishADSystem { get; } = new();
    public BuffManager BuffManager { get; } = new();
    public GameNotificationSystem NotificationSystem { get; } = new();
    public StakeOutSystem StakeOutSystem { get; } = new();
    public PluginSystem PluginSystem { get; } = new();
    public EventManager EventManager { get; } = new();

    /// <summary>A room of the running stage; null when the stage has none of that index.</summary>
    public static RoomData? RoomData(int roomIdx) => Instance.UserData.CurStageData?.RoomState.GetValueOrDefault(roomIdx);

    public LocalNotifications? LocalNotifications { get; private set; } // TODO: a component on this node.

    public void WaitSecondCallback(float waitTime, Action? callback)
    {
        // TODO: run the callback after that much game time.
    }

    public void OpenHud()
    {
        // TODO: open the HUD panels.
    }

    public void ApplyOptions()
    {
        // TODO: set sound, music and frame rate from the player's options.
    }
}
