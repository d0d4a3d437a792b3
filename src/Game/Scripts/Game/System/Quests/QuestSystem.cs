namespace HardTimber;

/// <summary>The quests of the running stage: their list, the three that are active, and their repair when damaged.</summary>
public sealed partial class QuestSystem
{
    public const int EmptySlot = -1;

    private const int UnfilledSlot = 0;
    private const int EmptyTicksBeforeRepair = 2;

    private readonly CompositeDisposable disposables = [];
    private readonly SecondTicker ticker = new();
    private int emptyQuestStack;

    private static GameRoot Root => GameRoot.Instance;

    private static UserDataSystem Player => Root.UserData;

    private static HUDQuestNotification? Toasts => Root.UISystem.GetUI<HUDQuestNotification>();

    /// <summary>Ties every quest of the running stage to its progress, after making the quests of a new game or season.</summary>
    public void Create()
    {
        ClearQuest();
        using var batch = Player.SaveTogether();
        if (Player.CurQuestData.Count == 0 && (GameRoot.isEventMode || GameRoot.CurStageIdx == 1))
            Fill(GameRoot.isEventMode, GameRoot.CurStageIdx);
        Player.CurQuestData.ForEach(Bind);
    }

    /// <summary>Starts a stage's quests from nothing. A repair on the event stage renews the event's.</summary>
    public void ClearStage(int NextStageIdx) => Renew(GameRoot.isEventMode && NextStageIdx == GameRoot.CurStageIdx, NextStageIdx);

    public void SetEventQuest(int StageIdx) => Renew(isEvent: true, StageIdx);

    public void ClearQuest() => disposables.Clear();

    public bool IsActiveQuest(int order) => Player.CurQuestActiveOrders.Contains(order);

    /// <summary>Gives the slot of a claimed quest to the next one waiting. Returns the slot, or -1 without one.</summary>
    public int NextQuest(int questOrder)
    {
        int[] slots = Player.CurQuestActiveOrders;
        int slot = Array.LastIndexOf(slots, questOrder);
        if (slot < 0 || FindQuest(questOrder) is not { ReceviedReward: true })
            return slot;

        slots[slot] = Player.CurQuestData.Find(quest => !quest.ReceviedReward && !IsActiveQuest(quest.QuestOrder))?.QuestOrder
            ?? EmptySlot;
        SaveQuests();
        return slot;
    }

    /// <summary>Reports progress that no value of the player shows, such as a chest opened.</summary>
    public void AddActiveQuestValue(int quest_type, int value, bool notiImmediately)
    {
        foreach (var (quest, kind) in ActiveQuests().Where(active => active.Kind.type == quest_type))
        {
            if (kind.notice > 0)
                BookToast(quest, value);
            quest.QvProperty.Value += value;
            SaveQuests();
        }
        if (notiImmediately)
            Toasts?.ShowByBooking();
    }

    /// <summary>Shows the toasts booked so far, and for an open box the cards that are about to count.</summary>
    public void CheckQuestNoti(Config.QuestNotiType notiType)
    {
        foreach (var (quest, kind) in ActiveQuests())
        {
            if (kind.notice == (int)notiType && kind.type == QuestKind.CardsGained
                && Root.UISystem.GetUI<PopupGacha>() is { } box)
                BookToast(quest, box.RandomGroupDatas.Sum(line => line.ItemCnt));
        }
        Toasts?.ShowByBooking();
    }

    /// <summary>Whether the running stage cannot be finished with the quests as they are, and renewing them would help.</summary>
    public bool isEmptyQuest() => IsStuck() && RowsOf(GameRoot.CurStageIdx).Any();

    /// <summary>The watchdog: quests that are found damaged twice in a row start again.</summary>
    public void Update()
    {
        if (!ticker.Tick())
            return;

        emptyQuestStack = isEmptyQuest() ? emptyQuestStack + 1 : 0;
        if (emptyQuestStack < EmptyTicksBeforeRepair)
            return;
        emptyQuestStack = 0;
        ClearStage(GameRoot.CurStageIdx);
        Root.UISystem.GetUI<HUDQuest>()?.Init();
    }

    private static bool IsStuck()
    {
        int[] slots = Player.CurQuestActiveOrders;
        if (Player.CurQuestData.Count == 0 || slots.Contains(UnfilledSlot))
            return true;
        if (slots.Sum() > EmptySlot * slots.Length)
            return false;

        int needed = GameRoot.isEventMode ? 1 : Tables.GetTable<StageClear>().GetData(GameRoot.CurStageIdx).quest_clear;
        return Player.CurQuestData.Count(quest => quest.ReceviedReward) < needed;
    }

    private static IEnumerable<StageQuestData> RowsOf(int stage) =>
        Tables.GetTable<StageQuest>().DataList.Where(row => row.stage == stage);

    private static StageQuestData RowOf(QuestData quest) =>
        Tables.GetTable<StageQuest>().GetData(GameRoot.CurStageIdx, quest.QuestOrder);

    private static QuestData? FindQuest(int order) => Player.CurQuestData.Find(quest => quest.QuestOrder == order);

    private static List<(QuestData Quest, QuestTypeData Kind)> ActiveQuests() =>
    [
        .. Player.CurQuestActiveOrders.Select(FindQuest).OfType<QuestData>()
            .Select(quest => (quest, Tables.GetTable<QuestType>().GetData(RowOf(quest).quest_type))),
    ];

    private static void BookToast(QuestData quest, int gain) =>
        Toasts?.ShowBooking(quest.QuestOrder, quest.QvProperty.Value, quest.QvProperty.Value + gain);

    private static void SaveQuests() => Player.Save(SaveDataType.QuestData.ForRunningStage());

    private static void Fill(bool isEvent, int stage)
    {
        var (quests, slots) = isEvent
            ? (Player.EvtQuestData, Player.EvtQuestActiveOrders)
            : (Player.QuestData, Player.QuestActiveOrders);
        quests.Clear();
        quests.AddRange(RowsOf(stage).OrderBy(row => row.order).Select(row => new QuestData { QuestOrder = row.order }));
        quests.ForEach(quest => quest.BindTo(SaveDataType.QuestData.ForStage(isEvent)));
        for (int i = 0; i < slots.Length; i++)
            slots[i] = i < quests.Count ? quests[i].QuestOrder : EmptySlot;

        // The slots are stored with the player, and a list without them would be taken for damaged.
        Player.Save(SaveDataType.UserData.ForStage(isEvent));
    }

    private void Renew(bool isEvent, int stage)
    {
        using var batch = Player.SaveTogether();
        Fill(isEvent, stage);
        Create();
    }
}
