/*
 * Keeps the event season's state as live properties and collections, and carries it to and from
 * the event rows in Rows. Load calls ConnectReadOnlyEvtDatas to fill the live side, and TryWrite
 * calls SyncEventSaveBefore to fill the rows just before the store is written. Four values skip
 * that last copy, because the subscriptions of WriteBackLiveEventValues put each change into the
 * row at once. ClearEventData empties both sides when the season ends.
 */
using System.Collections.ObjectModel;

namespace HardTimber;

// The event season's twin of the live state, its main quest and its end.
public sealed partial class UserDataSystem
{
    public const int NoEvent = -1;

    private const string EventTutorial = "Nine";

    /// <summary>The season that the event state belongs to, or <see cref="NoEvent"/>.</summary>
    public ReactiveProperty<int> EventIdx { get; } = new();

    /// <summary>Money earned toward the next level of the main quest.</summary>
    public ReactiveProperty<BigInteger> EventMainQuestValue { get; } = new();
    public ReactiveProperty<int> EventMainQuestLv { get; } = new();

    // The levels up to which the normal and the pass rewards have been paid.
    public int ReceiveEventMainQuestLv { get; set; }
    /// <summary>
    /// A plain property without a subscription, so a new value reaches its row only through
    /// SyncEventSaveBefore. Follow a change with a save of an event family.
    /// </summary>
    public int ReceiveEventPassLv { get; set; }

    public ReactiveProperty<BigInteger> EvtRouletteCoin { get; } = new();
    public ReactiveProperty<int> EvtInUseBoostToken { get; } = new();

    /// <summary>The rooms of the event stage; null until a load finds some or a season is joined.</summary>
    public StageData? EvtStageData { get; set; }
    public ObservableCollection<ItemData> EvtItemData { get; } = [];
    public ObservableCollection<ManagerData> EvtManagerData { get; } = [];
    public ObservableCollection<GameNotificationData> EvtGameNotifications { get; } = [];
    public List<QuestData> EvtQuestData { get; } = [];
    /// <summary>
    /// A load fills this array in place, but ClearEventProgress replaces it, so a reference kept
    /// elsewhere goes stale when the season ends.
    /// </summary>
    public int[] EvtQuestActiveOrders { get; set; } = new int[QuestSlotCount];
    public List<ExchangeData> EvtExchangeData { get; } = [];
    public ShopData EvtShopData { get; } = new();
    public FreeFishData EvtFishData { get; } = new();
    /// <summary>
    /// This is the row itself and not a twin, so no sync copies it. Reading it through Rows
    /// matters, since each load replaces Rows.
    /// </summary>
    public EventRouletteData EvtRouletteData => Rows.evtRouletteData;

    public void ConnectReadOnlyEvtDatas()
    {
        ConnectEventUser(Rows.evtUserData);
        // Without stored rooms the old value stays, which is why LoadNewRun sets it to null before
        // it loads.
        if (Rows.evtRoomData.Count > 0)
            EvtStageData = StageOf(Rows.evtRoomData.Select(SaveRecord.TwinOf<EventRoomData, RoomData>));
        EvtRouletteData.Create();
        RefillWithTwins(EvtItemData, Rows.evtItemData);
        RefillWithTwins(EvtManagerData, Rows.evtManagerData);
        RefillWithTwins(EvtQuestData, Rows.evtQuestData);
        RefillWithTwins(EvtShopData.packageDatas, Rows.evtPackageData);
        RefillWithTwins(EvtExchangeData, Rows.evtExchangeData);
        EvtShopData.randomCardData = SaveRecord.TwinOf<EventRandomCardData, RandomCardData>(Rows.evtRandomCardData);
        EvtFishData.Create(Rows.evtFreefishData);
    }

    /// <summary>Copies into the event rows whatever no write-back has put there already.</summary>
    public void SyncEventSaveBefore()
    {
        var row = Rows.evtUserData;
        row.QuestActiveOrder = SaveText.FromOrders(EvtQuestActiveOrders);
        row.GameNotifications = SaveText.FromRedDots(EvtGameNotifications);
        row.EventIdx = EventIdx.Value;
        row.ReceiveMainEventQuestLv = ReceiveEventMainQuestLv;
        row.ReceiveEventPassLv = ReceiveEventPassLv;

        // Without a stage the room rows stay as they were read.
        if (EvtStageData != null)
            RefillWithTwins(Rows.evtRoomData, EvtStageData.RoomState.Values);
        RefillWithTwins(Rows.evtItemData, EvtItemData);
        RefillWithTwins(Rows.evtManagerData, EvtManagerData);
        RefillWithTwins(Rows.evtQuestData, EvtQuestData);
        RefillWithTwins(Rows.evtPackageData, EvtShopData.packageDatas);
        RefillWithTwins(Rows.evtExchangeData, EvtExchangeData);
        Rows.evtRandomCardData.Create(EvtShopData.randomCardData);
        Rows.evtFreefishData.Create(EvtFishData);
    }

    /// <summary>The event stage's hotdogs, also while the normal stage runs.</summary>
    public int GetEventHotdogCnt() => Rows.evtUserData.Hotdog;

    public void InitRouletteData(int idx) => EvtRouletteData.Init(idx);

    /// <summary>A level of the main quest is cleared; <paramref name="value"/> is the progress carried over.</summary>
    public void SetEventMainQuest(int lv, BigInteger value)
    {
        // Subscribers may ask for saves while only one of the two values has changed. The batch
        // delays the write until both are set.
        using var batch = SaveTogether();
        EventMainQuestLv.Value = lv;
        EventMainQuestValue.Value = value;
        Analytics.Metric("m_quest_season_clear", ("season", $"{EventIdx.Value:D3}"), ("order", $"{lv:D2}"));
        Save(SaveDataType.EventUserData);
    }

    public void IncreaseEventMainQuestLv()
    {
        // The level goes up first because the price is that of the level just reached. With level
        // 3, a value of 120 and a clear_value of 100 in the row of level 4, this ends at level 4
        // with 20 left. The caller must know that the value covers the price, or it turns
        // negative.
        EventMainQuestLv.Value++;
        int stage = Tables.GetTable<EventInfo>().GetData(EventIdx.Value).stage_idx;
        EventMainQuestValue.Value -= Tables.GetTable<EventQuest>().GetData(stage, EventMainQuestLv.Value).clear_value;
        Save(SaveDataType.EventUserData);
    }

    public void ReceiveEventMainQuestReward()
    {
        // Marks every level up to the current one as paid, but grants nothing itself.
        ReceiveEventMainQuestLv = EventMainQuestLv.Value;
        Save(SaveDataType.EventUserData);
    }

    public void ReceiveEventPassReward()
    {
        ReceiveEventPassLv = EventMainQuestLv.Value;
        Save(SaveDataType.EventUserData);
    }

    /// <summary>Ends the player's season. Only the fish offer and the booster token outlive it.</summary>
    public void ClearEventData()
    {
        using var batch = SaveTogether();
        ClearEventProgress();
        ClearEventBelongings();
        // Comes after the live values are reset, because their subscriptions still write into this
        // row.
        Rows.evtUserData.Clear();
        EvtRouletteData.Init(NoEvent);

        BuyInappIds.Remove(OfferKeys.EventPass);
        BuyInappIds.Remove(OfferKeys.EventPassPremium);
        Root.ShopSystem.EventPass = Root.ShopSystem.EventPassPremium = false;
        Tutorial.Remove(EventTutorial);
        DeleteEventOfflineData();
        Save(SaveDataType.EventAll);
        // The bought offers and the tutorial belong to the player's own data, so the event
        // families alone would not store their removal.
        Save(SaveDataType.UserData);
    }

    private static void RefillWithTwins<TSource, TResult>(ICollection<TResult> target, IEnumerable<TSource> sources)
        where TResult : ITwin<TSource>, new()
    {
        // The target is emptied before the sources are read, so they must not be drawn from the
        // target itself.
        target.Clear();
        foreach (var source in sources)
            target.Add(SaveRecord.TwinOf<TSource, TResult>(source));
    }

    private void WriteBackLiveEventValues()
    {
        // The handlers look up Rows on each change, so they keep working after a load has replaced
        // it.
        EvtRouletteCoin.Subscribe(coins => Rows.evtUserData.RouletteCoin = SaveText.FromAmount(coins));
        EventMainQuestValue.Subscribe(value => Rows.evtUserData.MainEventQuestValue = SaveText.FromAmount(value));
        EventMainQuestLv.Subscribe(level => Rows.evtUserData.MainEventQuestLv = level);
        EvtInUseBoostToken.Subscribe(token => Rows.evtUserData.InUseBoostToken = token);
    }

    private void ConnectEventUser(EventUserData row)
    {
        row.RouletteCoin ??= "0";
        row.MainEventQuestValue ??= "0";
        // A row that never had a season holds 0, which becomes NoEvent. A stored 7 stays 7, and a
        // stored -1 stays -1.
        EventIdx.Value = row.EventIdx == 0 ? NoEvent : row.EventIdx;
        EvtRouletteCoin.Value = SaveText.ToAmount(row.RouletteCoin);
        EventMainQuestValue.Value = SaveText.ToAmount(row.MainEventQuestValue);
        EventMainQuestLv.Value = row.MainEventQuestLv;
        ReceiveEventMainQuestLv = row.ReceiveMainEventQuestLv;
        ReceiveEventPassLv = row.ReceiveEventPassLv;
        // The row gets the corrected token too, so both sides agree from the start.
        EvtInUseBoostToken.Value = row.InUseBoostToken = TokenOrDefault(row.InUseBoostToken);
        SaveText.ReadOrders(row.QuestActiveOrder, EvtQuestActiveOrders);
        SaveText.ReadRedDots(row.GameNotifications, EvtGameNotifications);
    }

    private void ClearEventProgress()
    {
        EventIdx.Value = NoEvent;
        EventMainQuestLv.Value = 0;
        EventMainQuestValue.Value = 0;
        // Marks left at 5 would make the next season's first five levels count as paid.
        ReceiveEventMainQuestLv = ReceiveEventPassLv = 0;
        EvtGameNotifications.Clear();
        EvtQuestActiveOrders = new int[QuestSlotCount];
        EvtQuestData.Clear();
    }

    private void ClearEventBelongings()
    {
        EvtItemData.Clear();
        EvtManagerData.Clear();
        EvtRouletteCoin.Value = 0;
        EvtShopData.randomCardData = new RandomCardData();
        EvtShopData.packageDatas.Clear();
        // The stage is emptied and not set to null, because SyncEventSaveBefore skips a null stage
        // and the old room rows would come back with the next load.
        EvtStageData?.RoomState.Clear();
        EvtExchangeData.Clear();
    }
}
