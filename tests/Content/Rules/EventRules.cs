/*
 * Compares the season calendar with the stage layouts, rooms and tunes it refers to, then checks
 * the ladders, roulette upgrades, automation rows and passes that event stages use. Check runs the
 * calendar half first, but the halves share only the fault list inherited from RuleSet, so neither
 * depends on the other's result. Dates are read through TimeSystem, and a broken rule is recorded
 * without stopping the rules after it.
 */
namespace HardTimber.Tests;

/// <summary>The calendar of seasons and what each event stage needs.</summary>
internal sealed class EventRules : RuleSet
{
    private static readonly TimeSpan LongestGap = TimeSpan.FromDays(2);

    protected override void Check()
    {
        CheckCalendar();
        CheckStages();
    }

    private static DateTime StartOf(EventInfoData season) => TimeSystem.GetConvertUSTimeFromString(season.start);

    private static DateTime EndOf(EventInfoData season) => TimeSystem.GetConvertUSTimeFromString(season.end);

    private void CheckCalendar()
    {
        Require(CountsFrom(1, Seasons.Select(season => season.idx)), "Seasons count from 1");
        // Seasons[0] and Seasons[^1] stand for the earliest and latest season only because the
        // table is in date order, which the neighbour check below enforces.
        Require(StartOf(Seasons[0]) <= new DateTime(2026, 1, 1) && EndOf(Seasons[^1]) >= new DateTime(2036, 12, 31),
            "Seasons run from 2026 to 2036");
        // An end that equals the default date fails too, since no start can lie before it.
        Every(Seasons, season => StartOf(season) != default && StartOf(season) < EndOf(season), "A season has readable dates");
        // Zip pairs each season with the next one, so the last has no partner. A gap of exactly
        // two days passes, while a season that starts at the very moment the previous one ends
        // fails.
        Every(Seasons.Zip(Seasons.Skip(1)), pair => StartOf(pair.Second) - EndOf(pair.First) is var gap
            && gap > TimeSpan.Zero && gap <= LongestGap && pair.First.stage_idx != pair.Second.stage_idx,
            "Seasons alternate, without an overlap or a long gap");
        Every(Seasons, season => IsEvent(season.stage_idx) && Stages.Contains(season.stage_idx)
            && Is(RoomOf(season.roulette_idx), Config.E_ROOMTYPE.E_ROULETTE_ROOM),
            "A season names an event stage and a roulette room");
        // D2 pads the theme to two digits, so theme 3 looks for bgm_03.
        Every(Seasons, season => AudioClip.Find($"bgm_{season.theme:D2}") is not null, "A season's theme has its tune");
    }

    private void CheckStages()
    {
        List<int> stages = [.. Stages.Where(IsEvent)];
        // A stage without ladder rows gives an empty group here instead of an exception, and
        // CountsFrom then rejects it.
        var steps = Ladders.ToLookup(step => step.idx, step => step.order);
        Every(stages, stage => CountsFrom(1, steps[stage]) && steps[stage].Count() == steps[stages[0]].Count(),
            "Ladders count from 1 and are equally long");
        Every(Ladders, step => step.clear_value > 0, "A ladder step asks for something");
        Every(stages, stage => Tables.GetTable<EventSwapBg>().GetData(stage) != default, "An event stage has its transition");

        var wheel = Tables.GetTable<RouletteUpgrade>().DataList;
        Require(CountsFrom(1, wheel.Select(row => row.level)), "Roulette levels count from 1");
        Every(wheel, row => row is { speed: > 0, card_count: >= 1 and <= Config.MAX_JAILER_COUNT } && row.spin_cost > 0,
            "A roulette level has a time, a spin price and seats enough");
        Require(wheel[0].value >= wheel[0].spin_cost, "One go at the booth pays for the tutorial's spin");

        var automation = Tables.GetTable<EventRoomAuto>().DataList;
        // Levels may skip numbers, as in 1, 3, 7, but may not repeat or fall. An empty table fails
        // the list pattern.
        Require(automation is [{ level: 1 }, ..] && Rises(automation.Select(row => row.level)),
            "EventRoomAuto rises from level 1");
        Every(automation, row => row.card_count is >= 1 and <= Config.MAX_JAILER_COUNT, "Event automation fits the seats");
        // The pattern also fixes the table at exactly two rows in this order, and the second pass
        // at a single reward.
        Require(Tables.GetTable<EventPass>().DataList
            is [{ order: 1, reward_idx.Count: >= 3 }, { order: 2, reward_idx: [Config.JACKPOT_TICKET] }],
            "The passes give three gifts and the ticket");
    }
}
