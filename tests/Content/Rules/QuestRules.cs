/*
 * Proves from the tables alone that quests can be completed and that early gifts arrive when the
 * tutorials need them. Check first tests quest numbering and counts, then puts each quest through
 * CanFinish, which works out the highest goal the quest's stage allows. HasOfficersEnough compares
 * the cards given by quests with the seats automation fills, and CheckTutorials ties the rewards
 * of the first stages to particular lessons. The limits lean on layout and growth rules that
 * StageRules checks, such as layers counting from 0.
 */
using static HardTimber.Config;

namespace HardTimber.Tests;

/// <summary>Every quest can be finished, and the gifts of the first stages let the tutorials be followed.</summary>
internal sealed class QuestRules : RuleSet
{
    private const int QuestKinds = 15;
    private const int LevelUpLessonStage = 3;
    private const int LevelUpLessonRoom = 32304;

    protected override void Check()
    {
        var kinds = Tables.GetTable<QuestType>().DataList.Select(row => row.type);
        Require(kinds.SequenceEqual(Enumerable.Range(1, QuestKinds)), "QuestType has all fifteen rows");
        Every(kinds, kind => Quests.Any(quest => quest.quest_type == kind), "Every kind of quest is used");
        // The order of rows in the table matters: quests numbered 1, 3, 2 fail even though no
        // number is missing.
        Every(Stages, stage => CountsFrom(1, QuestsOf(stage).Select(quest => quest.order)), "A stage's quests count from 1");
        Every(Tables.GetTable<StageClear>().DataList, row => row.quest_clear >= 1 && row.quest_clear <= QuestsOf(row.stage).Count,
            "A stage has the quests that its clear asks for");
        Every(Quests, quest => quest.quest_value > 0 && CanFinish(quest), "A quest can be finished on its stage");
        Every(Quests, quest => quest.shortcut != 1 || RoomIn(quest) != default, "A shortcut to a room names one of its stage");
        // Stage 1 is left out, so its automation seats need not be covered by quest cards.
        Every(Stages.Where(stage => stage > 1), HasOfficersEnough,
            "Quests have given an officer for every seat that automation needs");
        CheckTutorials();
    }

    private static List<StageQuestData> QuestsOf(int stage) => [.. Quests.Where(quest => quest.stage == stage)];

    /// <summary>
    /// Gives default when the quest's object is not in its own stage's layout, even if such a room
    /// exists elsewhere. CanFinish and the shortcut rule both rely on that to refuse rooms of other
    /// stages.
    /// </summary>
    private static RoomInfoData RoomIn(StageQuestData quest) =>
        LayoutOf(quest.stage).Any(row => row.object_idx == quest.quest_object_idx) ? RoomOf(quest.quest_object_idx) : default;

    private static bool CanFinish(StageQuestData quest)
    {
        var room = RoomIn(quest);
        var goal = quest.quest_value;
        int rooms = LayoutOf(quest.stage).Count;
        // Takes the last row of the nearest growth band at or below the stage, so stage 5 uses the
        // band from 1 and stage 1001 the band from 1001. This gives the top level only while rows
        // are sorted by start stage and then by level.
        int topLevel = Tables.GetTable<StageUpgrade>().DataList.Last(band => band.start_stage <= quest.stage).level;
        int[] currencies = IsEvent(quest.stage)
            ? [EVENT_MONEY_ITEM_IDX, EVENT_HOTDOG_ITEM_IDX, CASH_ITEM_IDX]
            : [MONEY_ITEM_IDX, HOTDOG_ITEM_IDX, CASH_ITEM_IDX];
        // Each arm compares the goal with the most that the stage can offer. With 5 rooms and a
        // top level of 100, type 2 may ask for up to 500 and type 1 for up to 100 in one room.
        // Type 9 leaves out the entrance and the end room, so those 5 rooms allow 3 times
        // MAX_SLOT_COUNT - 1. Types 10 and 12 have no limit here, and an unknown type fails, so a
        // new kind of quest needs its own arm as well as a higher QuestKinds.
        return quest.quest_type switch
        {
            1 => room != default && goal <= topLevel,
            2 => goal <= rooms * topLevel,
            3 or 4 => currencies.Contains(quest.quest_object_idx),
            5 => quest.stage >= Tables.Gate("shop"),
            6 => goal <= rooms * SeatsOn(quest.stage),
            7 => room != default && goal <= SeatsOn(quest.stage),
            8 => Is(room, E_ROOMTYPE.E_PHYSICAL_ROOM) && goal < MAX_SLOT_COUNT,
            9 => goal <= (rooms - 2) * (MAX_SLOT_COUNT - 1),
            10 or 12 => true,
            11 => quest.quest_object_idx is >= 1 and <= MAX_MANAGER_LEVEL,
            13 => room != default && goal == 1,
            14 => goal <= rooms,
            15 => IsEvent(quest.stage),
            _ => false,
        };
    }

    /// <summary>Counts only cards that quests name, so that bad luck with boxes never leaves a room unstaffed.</summary>
    private static bool HasOfficersEnough(int stage)
    {
        // An event stage counts only its own quests, while a normal stage also counts those of the
        // stages before it. Distinct makes a card given twice count once, because a second copy
        // does not fill a second seat.
        var given = CardGifts(quest => IsEvent(stage) ? quest.stage == stage : quest.stage <= stage)
            .Select(quest => CardOf(quest.reward_idx)).Distinct().ToList();
        // Seats are added up per officer type across the whole stage, since one officer cannot sit
        // in two rooms. Two rooms of the same type with 2 seats each need four different officers
        // of that type.
        return LayoutOf(stage).GroupBy(row => RoomOf(row.object_idx).card_type)
            .All(rooms => rooms.Sum(row => row.card_count) <= given.Count(card => card.type == rooms.Key));
    }

    private static IEnumerable<StageQuestData> CardGifts(Func<StageQuestData, bool> when) =>
        Quests.Where(quest => quest.reward_type == (int)RewardType.Card && when(quest));

    private void CheckTutorials()
    {
        var clears = Tables.GetTable<StageClear>();
        // Index 1 is the room just above the entrance, because the layout's layers count from 0.
        var firstWorkRoom = LayoutOf(1)[1];
        var firstGift = QuestsOf(1)[0];
        // LayerAdd is read for layer 1 and kind 0, the kind for normal stages. The price is its
        // build factor times the room's layer cost.
        Require(firstGift.reward_idx == MONEY_ITEM_IDX && firstGift.reward_value
            >= Tables.GetTable<LayerAdd>().GetData(1, 0).room_build_add * firstWorkRoom.layer_cost,
            "The first quest pays for the first room");
        Require(Tables.Gate("collection") <= 2 && Tables.GetTable<Collection>().GetData(1, 1).coin_type == 1,
            "The book opens by stage 2, and its first entry pays roulette coins");
        // The card has to come from the very first quest of stage 2; a later quest with the right
        // officer does not satisfy the rule.
        Require(CardGifts(quest => quest is { stage: 2, order: 1 })
            .Any(quest => CardOf(quest.reward_idx).type == RoomOf(LayoutOf(2)[0].object_idx).card_type),
            "Stage 2's first quest pays an officer for the entrance");
        // The reward in the StageClear row of stage 2 is what the player holds on reaching stage
        // 3. The rule on spare cards reads row 3 for stage 4 in the same way.
        Require(Tables.Gate("shop") <= 3 && clears.GetData(2).reward_idx == GOLD_KEY_ITEM_IDX,
            "Stage 3 begins with the shop open and a gold key");
        Require(LayoutOf(LevelUpLessonStage).Any(row => row.object_idx == LevelUpLessonRoom) && HasLevelUpGifts(),
            "Stage 3 has the level-up lesson's room, and gives its officer with the copies and hotdogs for a level");
        Require(clears.GetData(3) is { reward_type: (int)RewardType.Card, reward_value: > 1 }, "Stage 4 begins with spare cards");
        Require(Tables.Setting("reset_stage") > 4, "The reset lesson comes after those of stages 2 to 4");
    }

    /// <summary>
    /// Looks for the first card gift of the lesson's stage whose officer boosts the lesson's room,
    /// then compares it with the cost of going up from level 1.
    /// </summary>
    private static bool HasLevelUpGifts()
    {
        var gift = CardGifts(quest => quest.stage == LevelUpLessonStage)
            .FirstOrDefault(quest => CardOf(quest.reward_idx).buff_object == LevelUpLessonRoom);
        var need = Tables.GetTable<Card>().GetUpgradeData(gift.reward_idx, 1);
        // The gift must exceed the copies needed, because one card is the officer itself: if the
        // level takes 4, a gift of 5 passes and 4 fails. The hotdogs must come from a single
        // quest, as amounts are not added together.
        return gift.reward_value > need.needCard && QuestsOf(LevelUpLessonStage)
            .Any(quest => quest.reward_idx == HOTDOG_ITEM_IDX && quest.reward_value >= need.needCurrency);
    }
}
