/*
 * Checks the card tables against one another and against the rooms, rewards, items and settings
 * that their columns point to. Check runs one method for each subject; these share no state and
 * only read the tables, so a new rule can go into whichever fits. Every tests a condition on each
 * row, and Require tests one condition on a table as a whole. Where an id means something only
 * together with a type or stage column beside it, the rules test both.
 */
using static HardTimber.Config;

namespace HardTimber.Tests;

/// <summary>Officers with their levels and bonuses, the exchange, abilities and boost tokens.</summary>
internal sealed class CardRules : RuleSet
{
    private const int MiniGameCard = 51001;
    private const int Grades = 4;
    /// <summary>
    /// The least need_card_count that the top level of a grade must ask for.
    /// </summary>
    private const int OutOfReach = 100_000;
    /// <summary>
    /// Rebirth counts 1 to 100 are each looked up for three bonus types, which makes 300 rows that
    /// must exist.
    /// </summary>
    private const int RebirthsCovered = 100;

    protected override void Check()
    {
        CheckCards();
        CheckLevels();
        CheckStakeOuts();
        CheckBonuses();
        CheckExchange();
        CheckAbilities();
    }

    private void CheckCards()
    {
        Unique(Cards.Select(card => card.idx), "Card ids are unique");
        // One fallback card is needed for each kind of stage: the first must show off the event,
        // the second on it.
        Require(Shows(CardOf(FALLBACK_CARD_IDX), false) && Shows(CardOf(EVENT_FALLBACK_CARD_IDX), true),
            "Both fallback cards exist");
        Require(CardOf(MiniGameCard) is { type: (int)E_CARDTYPE.MiniGame, bonus_type: (int)E_BUFFTYPE.Increase_Minigame_Stat },
            "The scratch game has its card");
        Every(Cards, card => card is { gem_price: > 0, point: > 0, grade: >= 1 and <= Grades },
            "A card has a price, points and a grade");
        // The list has a gap: a bonus_type of 4 is refused.
        Every(Cards, card => card.bonus_type is 1 or 2 or 3 or 5 or 6, "A card's bonus has a level table");
        // A negative buff_object means that the card has no room of its own, and its buff_value is
        // then not looked at. From 0 up it is a room id, and both conditions apply.
        Every(Cards, card => card.buff_object < 0 || RoomOf(card.buff_object).card_type == card.type && card.buff_value > 0,
            "A card's own room takes its type");
        // Narrower than the rule for all cards: a bonus_type of 5 or 6 passes there but fails
        // here. The buff_type counts only when the card has a room.
        Every(Cards.Where(card => Shows(card, onEvent: true)),
            card => card.bonus_type <= 3 && (card.buff_object < 0 || card.buff_type is >= 1 and <= 3),
            "Cards of the event stage use buff types 1 to 3");

        var sources = RewardRules.AllRewards().Where(reward => reward.Type == RewardType.Card)
            .Select(reward => reward.Idx).ToHashSet();
        Every(Cards, card => sources.Contains(card.idx), "A card can be won somewhere");

        // Distinct keeps the order of first appearance, so stages 1, 1, 4, 1, 9 become 1, 4, 9 and
        // pass, while 1, 9, 4 fails. Cards with a shop_stage of 0 or less are left out, and a list
        // without any band fails the pattern.
        List<int> bands = [.. Cards.Select(card => card.shop_stage).Where(stage => stage > 0).Distinct()];
        Require(bands is [1, ..] && Rises(bands), "Shop bands start at 1 and first appear in rising order");
        Require(Cards.Count(card => Shows(card, onEvent: true) && card.shop_ratio > 0) >= 3, "The event shop has three cards");
    }

    private void CheckLevels()
    {
        // Tuples compare by value, so SequenceEqual can hold the four tables to the same rows in
        // the same order. The bonus_value column stays out, as it may differ between them.
        var value = Tables.GetTable<CardUpgrade_Value>().DataList
            .ConvertAll(row => (row.grade, row.level, row.upgrade_cost, row.need_card_count));
        var cost = Tables.GetTable<CardUpgrade_Cost>().DataList;
        var speed = Tables.GetTable<CardUpgrade_Speed>().DataList;
        var mini = Tables.GetTable<CardUpgrade_Mini>().DataList;
        Require(value.SequenceEqual(cost.Select(row => (row.grade, row.level, row.upgrade_cost, row.need_card_count)))
            && value.SequenceEqual(speed.Select(row => (row.grade, row.level, row.upgrade_cost, row.need_card_count)))
            && value.SequenceEqual(mini.Select(row => (row.grade, row.level, row.upgrade_cost, row.need_card_count))),
            "The four level tables ask the same copies and hotdogs");
        Require(cost.All(row => row.bonus_value is > 0 and < 100) && speed.All(row => row.bonus_value is > 0 and < 100),
            "Price and time buffs take something off, but not everything");

        for (int grade = 1; grade <= Grades; grade++)
        {
            // FindAll keeps the table's order, so the levels must also be stored in order, from 1
            // up without a gap. For a grade without rows LastOrDefault gives a tuple of zeros,
            // which fails the limit instead of throwing.
            var levels = value.FindAll(row => row.grade == grade);
            Require(levels.Select(row => row.level).SequenceEqual(Enumerable.Range(1, MAX_MANAGER_LEVEL)),
                $"Grade {grade} has 15 levels");
            Require(Rises(levels.Select(row => row.need_card_count)) && levels.LastOrDefault().need_card_count >= OutOfReach,
                $"Grade {grade}'s copies are a running total, out of reach at the top level");
        }
    }

    private void CheckStakeOuts()
    {
        var stakeOuts = Cards.FindAll(card => Is(card, E_CARDTYPE.StakeOut));
        // A value_upgrade of exactly 100 is refused, as the rule wants more with each level.
        Every(stakeOuts, card => card.bonus_type == (int)E_BUFFTYPE.Produce_Item
            && Tables.GetTable<CardUpgrade_Produce>().GetData(card.idx) is { time: > 0, value_upgrade: > 100 },
            "A stake-out card produces, and more with each level");
        // The type is compared along with the id, because a reward_idx alone does not say that the
        // reward is a card.
        Every(stakeOuts, card => Ladders.Any(step => step.reward_type == (int)RewardType.Card && step.reward_idx == card.idx),
            "A stake-out card is won on the event ladder");
    }

    private void CheckBonuses()
    {
        var sets = Tables.GetTable<CardSetBuff>().DataList;
        var rebirths = Tables.GetTable<CardRebirth_Ability>();
        // The count must match exactly: a roulette room with a set bonus is as wrong as another
        // room with one or three.
        Every(Rooms, room => sets.Count(set => set.buff_object == room.idx) == (Is(room, E_ROOMTYPE.E_ROULETTE_ROOM) ? 0 : 2),
            "Every room but the roulette has two set bonuses");
        // A set that asks for 4 cards when only 3 have its room as buff_object could never be
        // completed.
        Every(sets, set => set.buff_value > 0 && set.set_count <= Cards.Count(card => card.buff_object == set.buff_object),
            "A set can be completed");
        Every(Enumerable.Range(1, RebirthsCovered),
            count => Enumerable.Range(1, 3).All(type => rebirths.GetData(type, count).buff_value > 0),
            "Every rebirth has its bonuses");
    }

    private void CheckExchange()
    {
        var offers = Tables.GetTable<CardExchange>().DataList;
        Unique(offers.Select(offer => offer.idx), "Exchange ids are unique");
        Require(offers.Min(offer => offer.start_stage) == 1, "The exchange has a band from stage 1");
        // Two types on two kinds of stage make 4 combinations for each start_stage. DistinctBy
        // counts several offers of the same combination once, so a band may hold more than four
        // offers.
        Every(offers.DistinctBy(offer => (offer.start_stage, offer.type, offer.stage_type)).CountBy(offer => offer.start_stage),
            tabs => tabs.Value == 4, "An exchange band fills both tabs on both kinds of stage");

        // A running exchange finds its offer again by either column.
        Every(offers, offer => DrawOf(offer.idx).Count == 0 && offers.All(other => other.reward_idx != offer.idx),
            "An exchange id is no reward id or draw group");
        Every(offers, offer => offer is { need_point: > 0, time: > 0, reward_value: > 0 }, "An exchange has a price and a wait");
        // Type 1 pays hotdogs and type 2 cards; a stage_type of 1 stands for the event, which has
        // a hotdog item of its own.
        Every(offers.Where(offer => offer.type == 1),
            offer => offer.reward_idx == (offer.stage_type == 1 ? EVENT_HOTDOG_ITEM_IDX : HOTDOG_ITEM_IDX),
            "A hotdog exchange pays its stage's hotdogs");
        // DefaultIfEmpty puts one default row in place of an empty draw group, since All would
        // otherwise pass the offer without having looked at any card.
        Every(offers.Where(offer => offer.type == 2), offer => DrawOf(offer.reward_idx).DefaultIfEmpty()
            .Select(row => CardOf(row.reward_idx)).All(card => Shows(card, offer.stage_type == 1) && card.grade == offer.grade),
            "A card exchange draws the grade that it shows");
    }

    private void CheckAbilities()
    {
        var abilities = Tables.GetTable<Ability>().DataList;
        Unique(abilities.Select(ability => ability.type_idx), "Only the first ability of an effect would count");
        // An id outside the list must be that of a room.
        Every(abilities, ability => ability.type_idx is 101 or 102 or 201 or 202 or 301 or 302 or 401 or 402 or 501 or 601 or 602
            || RoomOf(ability.type_idx) != default, "An ability has a known effect");

        (int Effect, string Setting)[] waits =
        [
            (AbilityEffect.FlyOfferCoolTime, "fly_ads_cooltime"),
            (AbilityEffect.FreeChestCoolTime, "free_chest_cooltime"),
            (AbilityEffect.FishOfferCoolTime, "ads_fish_cooltime"),
        ];
        // Compares the wait with the ability at its highest level. With a basic_value of 10, an
        // upgrade_value of 5 and a max_level of 20 the ability takes off 110, so the setting must
        // be more than 110; an equal one would leave no wait.
        Every(waits, wait => Tables.Setting(wait.Setting) > abilities.Where(ability => ability.type_idx == wait.Effect)
            .Sum(ability => ability.basic_value + ability.upgrade_value * ability.max_level), "A wait outlasts its ability");

        var tokens = Tables.GetTable<BoosterToken>().DataList;
        // The 0 put in front gives the first token something to be compared with, so its increment
        // is checked as well.
        Require(CountsFrom(BOOST_TOKE_ITEM, tokens.Select(token => token.idx))
            && Rises(tokens.Select(token => token.booster_increment).Prepend(0)),
            "Boost tokens count from 60001 and grow stronger");
        Every(tokens, token => Tables.GetTable<Item>().GetData(token.idx) != default, "A boost token has an Item row");
    }
}
