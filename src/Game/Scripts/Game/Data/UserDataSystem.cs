using System.Collections.ObjectModel;
using static HardTimber.GameNotificationSystem;

namespace HardTimber;

/// <summary>
/// The one holder of the player's state. The observable values and collections are made once and only refilled, so a
/// subscription survives every load. A value assigned directly reaches the store with the next save of its family.
/// </summary>
public sealed partial class UserDataSystem
{
    public const int QuestSlotCount = 3;

    public UserDataSystem()
    {
        WriteBackLiveValues();
        WriteBackLiveEventValues();
    }

    // Money, stored money and hotdogs hold the amounts of whichever stage is running.
    public ReactiveProperty<BigInteger> Money { get; } = new();
    public ReactiveProperty<BigInteger> StoreMoney { get; } = new();
    public ReactiveProperty<int> Hotdog { get; } = new();

    /// <summary>Gems.</summary>
    public ReactiveProperty<int> Cash { get; } = new();
    public ReactiveProperty<int> MiniCoin { get; } = new();

    /// <summary>The coins of the heart roulette.</summary>
    public ReactiveProperty<BigInteger> RouletteCoin { get; } = new();
    public ReactiveProperty<int> PiggyCash { get; } = new();

    // What the HUD shows. These lag behind earnings until the flying icon has landed.
    public ReactiveProperty<BigInteger> UIMoney { get; } = new();
    public ReactiveProperty<int> UIHotdog { get; } = new();
    public ReactiveProperty<int> UICash { get; } = new();

    public ReactiveProperty<int> StageIdx { get; } = new();
    public ReactiveProperty<bool> isMaxUpgrade { get; } = new();
    public ReactiveProperty<int> InUseBoostToken { get; } = new();

    // Kept by the buff manager and the timers, and never saved.
    public ReactiveProperty<bool> IsInBoost { get; } = new();
    public ReactiveProperty<int> RemainBoostTimeProperty { get; } = new();
    public ReactiveProperty<int> SharedTimeProperty { get; } = new();
    public ReactiveProperty<int> DailyResetRemainTimeProperty { get; } = new();
    public DateTime DailyResetTime { get; set; }

    /// <summary>The rooms of the normal stage; null until a load finds some or the floor makes them.</summary>
    public StageData? StageData { get; set; }
    public ObservableCollection<ItemData> ItemData { get; } = [];
    public ObservableCollection<ManagerData> ManagerData { get; } = [];
    public ObservableCollection<AbilityData> AbilityData { get; } = [];
    public ObservableCollection<BookData> BookData { get; } = [];
    public ObservableCollection<GameNotificationData> GameNotifications { get; } = [];
    public List<QuestData> QuestData { get; } = [];
    public List<ExchangeData> ExchangeData { get; } = [];
    public ShopData ShopData { get; } = new();
    public FreeFishData FishData { get; } = new();
    public OptionData OptionData => Rows.optionData;

    /// <summary>The order of the quest in each slot; -1 when the slot has none left.</summary>
    public int[] QuestActiveOrders { get; set; } = new int[QuestSlotCount];

    /// <summary>The keys of the offers taken.</summary>
    public ObservableCollection<string> BuyInappIds { get; } = [];

    /// <summary>The keys of the tutorials started.</summary>
    public List<string> Tutorial { get; } = [];

    public Config.Language Language { get; set; } = Config.Language.ko;
    public int IAPPoint { get; set; }
    public int IAPTowerStep { get; set; }
    public int IAPCount { get; set; }
    public int QuestRewardCnt { get; set; }
    public int AccQuestRewardCnt { get; set; }
    public int ADRewardCnt { get; set; }
    public int Rebirth { get; set; }
    public int ResetCnt { get; set; }
    public bool isGetPenaltyMinigame { get; set; }

    // Whether the one-time reward for following each sibling game's link was taken.
    public bool IsGoBrannockLink { get; set; }
    public bool isGoYelvastLink { get; set; }
    public bool isGoQuorrinLink { get; set; }
    public bool isGoTamselLink { get; set; }
    public bool isGoGorbelLink { get; set; }
    public bool isGoSennickLink { get; set; }
    public bool isGoDravelLink { get; set; }

    // The normal member or its event twin, by the stage that is running.
    public StageData? CurStageData => GameRoot.isEventMode ? EvtStageData : StageData;
    public ObservableCollection<ItemData> CurItemData => ItemsOf(GameRoot.isEventMode);
    public ObservableCollection<ManagerData> CurManagerData => CardsOf(GameRoot.isEventMode);
    public List<QuestData> CurQuestData => GameRoot.isEventMode ? EvtQuestData : QuestData;
    public int[] CurQuestActiveOrders => GameRoot.isEventMode ? EvtQuestActiveOrders : QuestActiveOrders;
    public List<ExchangeData> CurExchangeData => GameRoot.isEventMode ? EvtExchangeData : ExchangeData;
    public ShopData CurShopData => GameRoot.isEventMode ? EvtShopData : ShopData;
    public FreeFishData CurFishData => GameRoot.isEventMode ? EvtFishData : FishData;

    public ObservableCollection<GameNotificationData> CurGameNotifications =>
        GameRoot.isEventMode ? EvtGameNotifications : GameNotifications;

    /// <summary>The rows as they were last loaded or prepared for saving.</summary>
    internal SaveRows Rows { get; private set; } = new();

    private static GameRoot Root => GameRoot.Instance;

    private static TolvAnalyticsProp Analytics => Root.PluginSystem.AnalyticsProp;

    /// <summary>Takes the device's language, or English when the game does not know it.</summary>
    public void UseDeviceLanguage()
    {
        string code = TolvNative.getLocaleCode();
        Language = Enum.GetValues<Config.Language>().FirstOrDefault(language => language.ToString() == code, Config.Language.en);
    }

    internal static void CheckRedDots(params ReadOnlySpan<NotificationCategory> categories)
    {
        foreach (var category in categories)
            Root.NotificationSystem.CheckNotification(category);
    }

    private ObservableCollection<ItemData> ItemsOf(bool isEvent) => isEvent ? EvtItemData : ItemData;

    private ObservableCollection<ManagerData> CardsOf(bool isEvent) => isEvent ? EvtManagerData : ManagerData;
}
