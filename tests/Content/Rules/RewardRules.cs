/*
 * Gathers rewards from quests, stage clears, worlds, passes, packages, draws and other tables into
 * one flat list of Reward records, and tests each against the tables its type points to. The Of
 * overloads build the records, and CanPay decides whether the payer may hand them out. CardBoxes
 * and Wheels list the draw groups in use along with the kind of stage that uses them; DrawsInUse
 * merges the two, which feeds AllRewards and also exposes draw rows that nothing refers to.
 */
using static HardTimber.Config;

namespace HardTimber.Tests;

/// <summary>Every reward names something that exists and that its payer can pay; every draw suits its wheel or chest.</summary>
internal sealed class RewardRules : RuleSet
{
    private const int WheelSegments = 8;

    /// <summary>
    /// Source is the text of the paying row. CanPay reads the table's name from its start, so it
    /// serves as more than a label in fault messages.
    /// </summary>
    public sealed record Reward(string Source, RewardType Type, int Idx, BigInteger Amount, bool OnEvent);

    /// <summary>
    /// Where no event flag is passed it is false, so ladder rewards have to be valid on a normal
    /// stage too. PaymentReward rows with a negative type hold no reward and are skipped.
    /// </summary>
    public static IEnumerable<Reward> AllRewards() =>
    [
        .. Quests.Select(row => Of(row, row.reward_type, row.reward_idx, row.reward_value, IsEvent(row.stage))),
        .. Tables.GetTable<StageClear>().DataList.Select(row => Of(row, row.reward_type, row.reward_idx, row.reward_value)),
        .. Tables.GetTable<WorldInfo>().DataList.Select(row => Of(row, row.reward_type, row.reward_idx, row.reward_value)),
        .. Tables.GetTable<CardUpgrade_Produce>().DataList
            .Select(row => Of(row, row.reward_type, row.reward_idx, row.reward_value)),
        .. Tables.GetTable<PaymentReward>().DataList.Where(row => row.reward_type >= 0)
            .Select(row => Of(row, row.reward_type, row.reward_idx, row.reward_value)),
        .. Ladders.Select(row => Of(row, row.reward_type, row.reward_idx, row.reward_value)),
        .. Ladders.Select(row => Of(row, row.pass_reward_type, row.pass_reward_idx, row.pass_reward_value)),
        .. Tables.GetTable<EventPass>().DataList
            .SelectMany(row => Of(row, row.reward_type, row.reward_idx, row.reward_value, true)),
        .. Packages.SelectMany(PackageRewards),
        .. DrawsInUse().SelectMany(use => DrawOf(use.Group)
            .Select(row => Of(row, row.reward_type, row.reward_idx, row.reward_value, use.OnEvent))),
        Of("ad gauge", Tables.Setting("ads_double_reward_type"), Tables.Setting("ads_double_reward_idx"),
            Tables.Setting("ads_double_reward_value")),
    ];

    protected override void Check()
    {
        Every(AllRewards(), reward => reward.Amount > 0 && reward.Amount <= int.MaxValue && CanPay(reward),
            "A reward exists on the stage that pays it");
        var groups = DrawsInUse().Select(use => use.Group).ToHashSet();
        // A row fails on a ratio of zero or less, and also when no chest, quest, exchange offer or
        // wheel refers to its group.
        Every(Draws, row => row.ratio > 0 && groups.Contains(row.group), "Every row of a draw can come up");
        // DefaultIfEmpty gives an empty group one default row to test, since All would otherwise
        // pass on nothing.
        Every(CardBoxes(), box => DrawOf(box.Group).DefaultIfEmpty().All(row => row.reward_type == (int)RewardType.Card),
            "Chests and boxes hold cards only");
        Every(Chests, chest => DrawOf(chest.random_group).Any(row => CardOf(row.reward_idx).grade == chest.guarantee_grade),
            "A chest holds its guaranteed grade");
        Every(Wheels(), wheel => DrawOf(wheel.Group).Count == WheelSegments, "A wheel has eight rewards");
        // Except compares type, id and amount together, so the same currency in a different amount
        // counts as missing from the jackpot wheel.
        Every(Tables.GetTable<RouletteUpgrade>().DataList,
            level => !Prizes(level.random_group).Except(Prizes(level.jackpot_random_group)).Any(),
            "A jackpot wheel holds every reward of its roulette");
    }

    /// <summary>
    /// Currencies from EVENT_ROULETTE_COIN_IDX upwards may be paid only on event stages, the lower
    /// ones on both kinds. A Gacha reward is allowed only from a quest, and its id is a draw group
    /// that must have rows. A TimeWarp is allowed only from a draw on a normal stage, and its
    /// amount must equal the time in its own row. Types without an arm fail.
    /// </summary>
    private static bool CanPay(Reward reward) => reward.Type switch
    {
        RewardType.Currency => Tables.GetTable<Currency>().GetData(reward.Idx) != default
            && (reward.OnEvent || reward.Idx < EVENT_ROULETTE_COIN_IDX),
        RewardType.Card => Shows(CardOf(reward.Idx), reward.OnEvent),
        RewardType.Item => Tables.GetTable<Item>().GetData(reward.Idx) != default,
        RewardType.Gacha => reward.Source.StartsWith(nameof(StageQuest), StringComparison.Ordinal)
            && DrawOf(reward.Idx).Count > 0,
        RewardType.TimeWarp => reward.Source.StartsWith(nameof(RandomGroup), StringComparison.Ordinal) && !reward.OnEvent
            && Tables.GetTable<TimeWarp>().GetData(reward.Idx).time == reward.Amount,
        _ => false,
    };

    private static IEnumerable<(int, int, BigInteger)> Prizes(int group) =>
        DrawOf(group).Select(row => (row.reward_type, row.reward_idx, row.reward_value));

    /// <summary>
    /// Chest ids from 69000 count as event chests, so 60001 is normal and 69001 is for events.
    /// CardExchange offers count only when their type is 2, and there the reward id is a draw
    /// group.
    /// </summary>
    private static IEnumerable<(int Group, bool OnEvent)> CardBoxes() =>
    [
        .. Chests.Select(chest => (chest.random_group, chest.idx >= ShopRules.EventRewardBox)),
        .. Quests.Where(quest => quest.reward_type == (int)RewardType.Gacha)
            .Select(quest => (quest.reward_idx, IsEvent(quest.stage))),
        .. Tables.GetTable<CardExchange>().DataList.Where(offer => offer.type == 2)
            .Select(offer => (offer.reward_idx, offer.stage_type == 1)),
    ];

    private static IEnumerable<(int Group, bool OnEvent)> Wheels() =>
    [
        .. Tables.GetTable<Roulette>().DataList.Select(row => (row.random_group, false)),
        .. Tables.GetTable<RouletteUpgrade>().DataList.Select(row => (row.random_group, true)),
        .. Tables.GetTable<RouletteUpgrade>().DataList.Select(row => (row.jackpot_random_group, true)),
    ];

    /// <summary>
    /// Union drops repeated pairs, but a group used on both kinds of stage stays in twice, once
    /// with each flag. Its rewards are then checked for both.
    /// </summary>
    private static IEnumerable<(int Group, bool OnEvent)> DrawsInUse() => CardBoxes().Union(Wheels());

    /// <summary>
    /// A group shared by several packages is checked once for each, because the package decides
    /// whether the reward is paid on event stages.
    /// </summary>
    private static IEnumerable<Reward> PackageRewards(ShopPackageData package) => Tables.GetTable<PackageGroup>().DataList
        .Where(row => package.reward_group.Contains(row.group))
        .SelectMany(row => Of(row, row.reward_type, row.reward_idx, row.reward_value, ShopRules.IsEventPackage(package)));

    /// <summary>
    /// The three lists are matched by position. A missing id or amount becomes 0 instead of
    /// throwing, so a short amount list shows up as a reward of 0, which the amount rule reports.
    /// Entries beyond the list of types are ignored here.
    /// </summary>
    private static IEnumerable<Reward> Of(object row, List<int> types, List<int> ids, List<int> amounts, bool onEvent) =>
        types.Select((type, i) => Of(row, type, ids.ElementAtOrDefault(i), amounts.ElementAtOrDefault(i), onEvent));

    private static Reward Of(object row, int type, int idx, BigInteger amount, bool onEvent = false) =>
        new($"{row}", (RewardType)type, idx, amount, onEvent);
}
