/*
 * Connects each quest to the values that move its progress. Create first clears the old
 * subscriptions and then calls Bind for each quest, which picks a method by quest_type. The
 * Compute methods overwrite QvProperty with a fresh measurement, whether or not the quest is
 * active. The Count methods add gains to the stored value, and Count lets them through only for an
 * active quest. Subscriptions land in the shared disposables, so ClearQuest ends them together.
 */
namespace HardTimber;

// What each kind of quest measures. Computed progress follows the game's state; counted progress grows only while active.
public sealed partial class QuestSystem
{
    /// <summary>
    /// Evaluated anew at each use, and empty while there is no stage data.
    /// </summary>
    private static IEnumerable<RoomData> Rooms => (Player.CurStageData?.RoomState ?? []).Values;

    private static IEnumerable<RoomData> WorkRooms => Rooms.Where(room =>
        Tables.GetTable<RoomInfo>().GetData(room.RoomIndex).type == (int)Config.E_ROOMTYPE.E_PHYSICAL_ROOM);

    private static ReactiveProperty<int>[] StandsOf(RoomData room) =>
        [room.ManagerProperty, room.Manager2Property, room.Manager3Property];

    /// <summary>
    /// One officer must meet both limits. ManagerCount leaves out the card itself, hence the 1: a
    /// card_count of 3 is met by a ManagerCount of 2. A missing card compares as false.
    /// </summary>
    private static bool HasFitOfficer(RoomData room)
    {
        var stages = Tables.GetTable<StageInfo>();
        var need = stages.GetData(GameRoot.CurStageIdx, stages.GetLayerByObjIdx(GameRoot.CurStageIdx, room.RoomIndex));
        return room.Officers().Select(Player.GetManagerData)
            .Any(card => card?.ManagerLv >= need.card_level && card.ManagerCount + 1 >= need.card_count);
    }

    private void Bind(QuestData quest)
    {
        var row = RowOf(quest);
        switch (row.quest_type)
        {
            case QuestKind.RoomLevel or QuestKind.RoomOfficersPosted or QuestKind.RoomSlotsAdded or QuestKind.RoomAutomated:
                BindToRoom(quest, row);
                break;
            case QuestKind.TotalRoomLevels:
                Compute(quest, () => Rooms.Sum(room => room.Level), Rooms.Select(room => room.LevelProperty));
                break;
            case QuestKind.TotalOfficersPosted:
                Compute(quest, () => Rooms.Sum(room => room.Officers().Count()), Rooms.SelectMany(StandsOf));
                break;
            case QuestKind.TotalSlotsAdded:
                // The first slot of each room does not count, so rooms with 4 and 2 slots give 3 +
                // 1 = 4.
                Compute(quest, () => WorkRooms.Sum(room => room.SlotCount - 1), WorkRooms.Select(room => room.SlotCountProperty));
                break;
            case QuestKind.RoomsWithFitOfficer:
                ComputeFromOfficers(quest, () => Rooms.Count(HasFitOfficer), Rooms.SelectMany(StandsOf));
                break;
            case QuestKind.CardsAtLevel:
                // For this kind quest_object_idx holds a card level, and for the currency kinds
                // below an item index, not a room.
                ComputeCardsAtLevel(quest, row.quest_object_idx);
                break;
            case QuestKind.Spent or QuestKind.Earned:
                CountCurrency(quest, row.quest_object_idx, direction: row.quest_type == QuestKind.Earned ? 1 : -1);
                break;
            case QuestKind.CardLevelUps:
                CountLevelUps(quest);
                break;
            case QuestKind.CardsGained:
                CountCopies(quest);
                break;
        }
    }

    private void BindToRoom(QuestData quest, StageQuestData row)
    {
        if (GameRoot.RoomData(row.quest_object_idx) is not { } room)
        {
            // The room is missing, so these two kinds go back to 0, while the other kinds keep
            // their stored progress.
            if (row.quest_type is QuestKind.RoomOfficersPosted or QuestKind.RoomAutomated)
                quest.QvProperty.Value = 0;
            // The |= keeps an error that was raised earlier.
            Root.isError |= row.quest_type == QuestKind.RoomAutomated;
            Log.Error($"NotFound Quest Target. Stage: {GameRoot.CurStageIdx} Order: {quest.QuestOrder}");
        }
        else if (row.quest_type == QuestKind.RoomLevel)
        {
            Compute(quest, () => room.Level, [room.LevelProperty]);
        }
        else if (row.quest_type == QuestKind.RoomOfficersPosted)
        {
            Compute(quest, () => room.Officers().Count(), StandsOf(room));
        }
        else if (row.quest_type == QuestKind.RoomSlotsAdded)
        {
            Compute(quest, () => room.SlotCount - 1, [room.SlotCountProperty]);
        }
        else
        {
            ComputeFromOfficers(quest, () => Player.isRoomAuto(room.RoomIndex) ? 1 : 0, StandsOf(room));
        }
    }

    /// <summary>
    /// Progress can fall as well as rise, since it is measured again from the whole state. Rooms at
    /// levels 3 and 4 give 7, and raising the second to 5 gives 8.
    /// </summary>
    private void Compute(QuestData quest, Func<int> measure, IEnumerable<Observable<int>> sources)
    {
        quest.QvProperty.Value = measure();
        // A reactive property emits its current value on subscribing. That one is skipped, because
        // the line above has just measured it.
        foreach (var source in sources)
            Watch(source.Skip(1), _ => quest.QvProperty.Value = measure());
    }

    private void ComputeFromOfficers(QuestData quest, Func<int> measure, IEnumerable<Observable<int>> stands)
    {
        Compute(quest, measure, stands);
        // Fitness and automation can change with a card's level or copies too, not just with who
        // is posted. A card gained later is bound the same way and triggers a new measurement.
        ForEveryCard((card, _) => Compute(quest, measure, [card.ManagerLvProperty, card.ManagerCntProperty]));
    }

    /// <summary>
    /// Nothing is skipped here: the value emitted on subscribing makes the first count.
    /// </summary>
    private void ComputeCardsAtLevel(QuestData quest, int level) => ForEveryCard((card, _) =>
        Watch(card.ManagerLvProperty, reached =>
        {
            // Booked before the value changes, because BookToast reads the current value as its
            // starting point.
            if (reached >= level && IsActiveQuest(quest.QuestOrder))
                BookToast(quest, 1);
            quest.QvProperty.Value = Player.CurManagerData.Count(owned => owned.ManagerLv >= level);
        }));

    private void CountCurrency(QuestData quest, int currencyIdx, int direction)
    {
        var amounts = currencyIdx switch
        {
            Config.MONEY_ITEM_IDX or Config.EVENT_MONEY_ITEM_IDX => Player.Money,
            Config.HOTDOG_ITEM_IDX or Config.EVENT_HOTDOG_ITEM_IDX => Player.Hotdog.Select(count => (BigInteger)count),
            Config.CASH_ITEM_IDX => Player.Cash.Select(count => (BigInteger)count),
            _ => Observable.Empty<BigInteger>(),
        };
        // Pairwise needs two values, so the opening balance counts for nothing. A fall from 100 to
        // 70 is -30: times -1 it adds 30 to a Spent quest, while an Earned quest gets -30, which
        // Count drops.
        Watch(amounts.Pairwise(), change => Count(quest, (change.Current - change.Previous) * direction));
    }

    private void CountLevelUps(QuestData quest) => ForEveryCard((card, isNew) =>
    {
        // Levels up to this one are not counted, which also filters out the value emitted on
        // subscribing. An owned card at level 4 counts from 5 on, a new card from 2 on.
        int startLevel = isNew ? 1 : card.ManagerLv;
        Watch(card.ManagerLvProperty.Where(level => level > startLevel && IsActiveQuest(quest.QuestOrder)), _ =>
        {
            BookToast(quest, 1);
            Count(quest, 1);
        });
    });

    private void CountCopies(QuestData quest) => ForEveryCard((card, isNew) =>
    {
        // The first copy is the card itself. After that only a new high counts, not winning back copies that were traded.
        int mostHeld = isNew ? 0 : card.ManagerCount;
        Count(quest, isNew ? 1 : 0);
        // With a high of 5, trading down to 2 gives -3, which Count drops, and a later 6 gives 1.
        Watch(card.ManagerCntProperty, held =>
        {
            Count(quest, held - mostHeld);
            // Updated even when Count refuses the gain, so copies won while the quest was waiting
            // are not credited once it is active.
            mostHeld = Math.Max(mostHeld, held);
        });
    });

    private void Count(QuestData quest, BigInteger gain)
    {
        // Losses, zero changes and gains made while the quest holds no active slot are dropped
        // without saving.
        if (gain <= 0 || !IsActiveQuest(quest.QuestOrder))
            return;
        quest.QvProperty.Value += gain;
        SaveQuests();
    }

    /// <summary>Binds the cards that are owned now, and later each one that is new.</summary>
    private void ForEveryCard(Action<ManagerData, bool> bind)
    {
        foreach (var card in Player.CurManagerData)
            bind(card, false);
        // The listener for new cards is kept in disposables as well; otherwise each new Create
        // would leave another one counting.
        disposables.Add(Player.CurManagerData.OnAdd(card => bind(card, true)));
    }

    /// <summary>
    /// Subscribing through here is what lets ClearQuest stop the handler. One left out would go on
    /// changing a quest after the stage was renewed.
    /// </summary>
    private void Watch<T>(Observable<T> source, Action<T> changed) => disposables.Add(source.Subscribe(changed));
}
