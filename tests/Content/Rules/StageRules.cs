/*
 * Checks that stage layouts have the right shape, that rooms get better with upgrades, and that
 * the tables indexed by stage, layer, slot or world have the rows they need. TypeAt derives the
 * expected room type from a row's layer, and the layout rules compare the tables with it. Grows
 * repeats the upgrade arithmetic to catch values lost to truncation. Other rule classes build on
 * what is checked here, for example when QuestRules takes layer 1 as the first work room.
 */
using static HardTimber.Config;

namespace HardTimber.Tests;

/// <summary>Stage layouts, room growth, and the rows that every stage and world needs.</summary>
internal sealed class StageRules : RuleSet
{
    private const int GradeSteps = 6;

    protected override void Check()
    {
        CheckLayouts();
        CheckRooms();
        CheckGrowth();
        CheckClears();
        CheckWorlds();
    }

    private void CheckLayouts()
    {
        // NormalStages leaves event stages out, so the second test is needed to show that the
        // table's very first row belongs to stage 1.
        Require(CountsFrom(1, NormalStages) && Layouts[0].idx == 1, "Normal stages count from 1, stage 1 first");
        Every(Stages, stage => CountsFrom(0, LayoutOf(stage).Select(row => row.layer)), "Layers count from 0");
        Unique(Layouts.Select(row => (row.idx, row.object_idx)), "No room is in a stage twice");
        Every(Layouts, row => Is(RoomOf(row.object_idx), TypeAt(row)), "A stage is an entrance, work rooms and an end room");
        // A cost of 0 fails for every room: work rooms need more than 0, and the entrance and end
        // room a negative number.
        Every(Layouts, row => TypeAt(row) == E_ROOMTYPE.E_PHYSICAL_ROOM ? row.layer_cost > 0 : row.layer_cost < 0,
            "Work rooms have a price, the others start open");
        // Comparing the two conditions checks both directions: the end room must have -1, and no
        // other room may.
        Every(Layouts, row => (row.furiture_idx == -1) == (TypeAt(row) == E_ROOMTYPE.E_END_ROOM),
            "Only the end room makes nothing");
        Every(Layouts, row => row.card_count >= 1 && row.card_count <= SeatsOn(row.idx), "Automation fits the open seats");
        // The second key is 0 for normal stages and 1 for events, the same split that SlotAdd uses
        // below.
        Every(Layouts, row => Tables.GetTable<LayerAdd>().GetData(row.layer, IsEvent(row.idx) ? 1 : 0).speed_add > 0,
            "LayerAdd covers every layer");
        // Orders run from 1 to MAX_SLOT_COUNT - 1, because the first slot comes with the room and
        // only the added ones have a price.
        Every(Enumerable.Range(1, MAX_SLOT_COUNT - 1),
            order => Enumerable.Range(0, 2).All(kind => Tables.GetTable<SlotAdd>().GetData(order, kind).slot_cost_add > 0),
            "SlotAdd prices every added slot on both kinds of stage");
    }

    /// <summary>
    /// In a stage of five rows, layer 0 is the entrance, 1 to 3 are work rooms and 4 is the end
    /// room. This holds only while layers count from 0 without gaps.
    /// </summary>
    private static E_ROOMTYPE TypeAt(StageInfoData row) =>
        row.layer == 0 ? E_ROOMTYPE.E_CREATE_ROOM
        : row.layer == LayoutOf(row.idx).Count - 1 ? E_ROOMTYPE.E_END_ROOM
        : E_ROOMTYPE.E_PHYSICAL_ROOM;

    private void CheckRooms()
    {
        Unique(Rooms.Select(room => room.idx), "Room ids are unique");
        Every(Rooms, room => room.idx is > 30000 and < 40000, "Room ids are 30001 to 39999");
        Every(Rooms, room => room.min_speed > 0 && room.speed >= room.min_speed, "Room times are above 0");
        // Works in both directions: a roulette room must take roulette officers, and no other room
        // may.
        Every(Rooms, room => Is(room, E_ROOMTYPE.E_ROULETTE_ROOM) == (room.card_type == (int)E_CARDTYPE.Roulette),
            "Only the roulette room takes roulette officers");
    }

    private void CheckGrowth()
    {
        var growth = Tables.GetTable<StageUpgrade>();
        var bands = growth.DataList.ToLookup(row => row.start_stage, row => row.level);
        // Keys appear in the order of their first row, so the normal table must come before the
        // event one. QuestRules relies on this order when it takes the last matching row as the
        // top level.
        Require(bands.Select(band => band.Key).SequenceEqual([1, FirstEventStage]), "One growth table for each kind of stage");
        // Prepending 1 forces the first step to lie above level 1, so six steps need levels such
        // as 10, 25, 50 and so on, each higher than the last.
        Every([1, FirstEventStage], start => bands[start].Count() == GradeSteps && Rises(bands[start].Prepend(1)),
            "A growth table has six rising grade steps");

        // Each level is truncated, so a small number under a small percentage would never grow.
        var first = growth.DataList.Where(row => row.level == bands[row.start_stage].First()).ToList();
        // Rooms are tested against the first step of both growth tables, whichever kind of stage
        // they appear on. Roulette rooms are exempt.
        Every(Rooms.Where(room => !Is(room, E_ROOMTYPE.E_ROULETTE_ROOM)), room => first.All(band => Grows(room, band)),
            "A room's value and price grow from level 1");
    }

    private static bool Grows(RoomInfoData room, StageUpgradeData band)
    {
        var (value, cost) = (E_ROOMTYPE)room.type switch
        {
            E_ROOMTYPE.E_CREATE_ROOM => (band.type_1_value_increase, band.type_1_cost_increase),
            E_ROOMTYPE.E_END_ROOM => (band.type_3_value_increase, band.type_3_cost_increase),
            _ => (band.type_2_value_increase, band.type_2_cost_increase),
        };
        // The increases are percentages of the whole, so 110 means a tenth more. A value of 9
        // gives 990 / 100 = 9 and fails, while 10 gives 11 and passes. Both the value and the
        // upgrade cost have to grow.
        return room.value * value / 100 > room.value && room.upgrade_cost * cost / 100 > room.upgrade_cost;
    }

    private void CheckClears()
    {
        var clears = Tables.GetTable<StageClear>().DataList;
        Require(clears.Select(row => row.stage).SequenceEqual(NormalStages), "Every normal stage has a StageClear row");
        Every(clears, row => row.buff_type_1 == (int)E_BUFFTYPE.Increase_Value && row.buff_value_1 % 100 == 0,
            "The value buff of a clear is in whole hundreds");
        Every(clears, row => (E_BUFFTYPE)row.buff_type_2 is E_BUFFTYPE.Decrease_Price or E_BUFFTYPE.Increase_Price
            && row.buff_value_2 > 0, "A clear has a price buff");
        // A later clear may repeat the buff of the one before but not lower it, since its value
        // already includes the earlier ones.
        Every(clears.Zip(clears.Skip(1)), pair => pair.First.buff_value_1 <= pair.Second.buff_value_1,
            "Clear buffs are cumulative");
        Every(NormalStages, stage => Tables.GetTable<StageNpc>().GetData(stage) != default, "Every normal stage has a guest");
        Every(NormalStages, stage => Tables.GetTable<Roulette>().GetData(stage).cost > 0, "Every normal stage has a wheel");

        var resets = Tables.GetTable<Reset>().DataList;
        // The last band must start beyond the highest normal stage, so that each normal stage has
        // a band at or below it and another above it.
        Require(Rises(resets.Select(row => row.stage)) && resets[0].stage == 1 && resets[^1].stage > NormalStages.Max(),
            "Reset bands rise from stage 1 to past the last stage");
        Require(Tables.GetTable<MiniGameGive>().GetData(1) is { card: 0, miniCoin: 0 }, "A new save gets no mini-game grant");
        Require(CountsFrom(1, Tables.GetTable<Minigame>().DataList.Select(row => row.level)), "Scratch boxes count from 1");

        var lines = Tables.GetTable<Conversation>().DataList;
        Require(lines.Count >= 3 && lines.All(line => line.stage == 1) && CountsFrom(1, lines.Select(line => line.order)),
            "The conversation is stage 1, with three or more lines from order 1");
    }

    private void CheckWorlds()
    {
        var worlds = Tables.GetTable<WorldInfo>().DataList.Select(row => row.world).ToList();
        var book = Tables.GetTable<Collection>().DataList;
        // Integer division rounds the number of worlds up: 20 stages give 19 / 10 + 1 = 2 worlds,
        // and stage 21 calls for a third.
        Require(CountsFrom(1, worlds) && worlds.Count == (NormalStages.Max() - 1) / StagesPerWorld + 1,
            "Every stage has a world");
        Every(book, entry => entry.cooltime > 0 && entry.count > 0, "A book entry pays on a timer");
        // Ten stages per world plus one make entries 1 to 11, which must also stand in that order
        // in the table.
        Every(worlds, world => book.Where(entry => entry.group == world).Select(entry => entry.idx)
            .SequenceEqual(Enumerable.Range(1, StagesPerWorld + 1)), "A world has eleven book entries");
        // The key is only whether coin_type is 1, so a count of 2 means that the world has at
        // least one entry of type 1 and one of another type.
        Every(worlds, world => book.Where(entry => entry.group == world).DistinctBy(entry => entry.coin_type == 1).Count() == 2,
            "A world's book pays both kinds of coin");
    }
}
