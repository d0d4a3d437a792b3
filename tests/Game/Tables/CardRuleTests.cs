/*
 * Checks the rules that read the card, upgrade and draw tables: prices, postings, shop offers and
 * gacha odds. A test typically builds small tables, hands those that a rule looks up to Only, sets
 * the stage or event mode, and compares the result. Chance is tamed in two ways: LoadedDie fixes
 * the draw, and Outcomes gathers the distinct results of 200 draws.
 */
using static HardTimber.Tests.TestTables;

namespace HardTimber.Tests;

public sealed class CardRuleTests : FrameworkTest
{
    private readonly Card cards = Of<Card>("""
        idx,type,grade,bonus_type,open_type,shop_ratio,shop_stage
        1,2,3,1,0,10,1
        2,2,1,2,0,10,50
        3,3,2,5,2,10,20
        4,3,2,4,1,10,0
        5,2,1,3,0,0,0
        6,9,1,6,0,10,0
        """);

    private static UserDataSystem Player => GameRoot.Instance.UserData;

    /// <summary>
    /// Card 3 has no price row per level: its copies fit the running sum of 2, 3, 4.5 and 6.75,
    /// rounded up to 2, 5, 10 and 17, while hotdogs grow by a fifth a level, 172.8 showing as 173.
    /// Card 4's bonus_type matches none of the three tables and gives zeros.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 7, 70)]
    [InlineData(2, 2, 8, 80)]
    [InlineData(4, 2, 0, 0)]
    [InlineData(3, 1, 2, 100)]
    [InlineData(3, 2, 5, 120)]
    [InlineData(3, 3, 10, 144)]
    [InlineData(3, 4, 17, 173)]
    public void TheNextLevelIsPricedByTheCardsKindOfBonus(int card, int level, int copies, int hotdogs)
    {
        Only(
            cards,
            Of<CardUpgrade_Value>("grade,level,need_card_count,upgrade_cost\n3,2,7,70"),
            Of<CardUpgrade_Cost>("grade,level,need_card_count,upgrade_cost\n1,2,8,80"),
            Of<CardUpgrade_Produce>("idx,need_card_count,count_upgrade,upgrade_cost,cost_upgrade\n3,2,150,100,120"));
        Assert.Equal(new(copies, hotdogs), cards.GetUpgradeData(card, level));
    }

    [Fact]
    public void ACardIsFoundInTheRoomsOfTheRunningStage()
    {
        Player.StageData = new() { RoomState = { [30005] = new() { Manager2 = 1 } } };
        Player.EvtStageData = new();
        (Player.EvtRouletteData.RouletteIdx, Player.EvtRouletteData.Manager3) = (39901, 6);
        // Card 1 sits only in a normal room and card 6 only in the event roulette, so event mode
        // swaps which one is found.
        Assert.Equal((30005, -1), (cards.getEquipRoom(1), cards.getEquipRoom(6)));

        GameRoot.isEventMode = true;
        Assert.Equal((-1, 39901), (cards.getEquipRoom(1), cards.getEquipRoom(6)));
    }

    [Theory]
    [InlineData(false, new[] { 6 }, new[] { 3 })]
    [InlineData(false, new int[0], new[] { 3, 6 })]
    [InlineData(false, new[] { 3, 6 }, new[] { 41101 })]
    [InlineData(true, new[] { 6 }, new[] { 1, 2, 4 })]
    [InlineData(true, new[] { 1, 2, 4, 6 }, new[] { 41198 })]
    public void TheShopOffersOwnedCardsOfTheStageAndItsBand(bool isEvent, int[] ignored, int[] offered)
    {
        Only(cards);
        GameRoot.isEventMode = isEvent;
        Player.StageIdx.Value = 60;
        Own(1, 2, 3, 4, 5, 6);
        Assert.Equal(offered, Outcomes(() => cards.GetRandomCardIdx(ignored)));
    }

    /// <summary>
    /// Ratios 0, 10, 30 and 60 make the intervals 1-10, 11-40 and 41-100, so a zero row can't win.
    /// A group without weight, a reward of -1 and a missing group all give 41101.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 10, 1)]
    [InlineData(1, 11, 2)]
    [InlineData(1, 40, 2)]
    [InlineData(1, 41, 3)]
    [InlineData(1, 100, 3)]
    [InlineData(2, 1, 41101)]
    [InlineData(3, 1, 41101)]
    [InlineData(4, 1, 41101)]
    public void EachDrawFallsInOneRowsInterval(int group, int draw, int reward)
    {
        Host.Random = new LoadedDie(draw);
        var groups = Of<RandomGroup>("group,reward_idx,ratio\n1,9,0\n1,1,10\n1,2,30\n1,3,60\n2,1,0\n3,-1,5");
        Assert.Equal(reward, groups.GetGachaItem(group));
    }

    /// <summary>
    /// Stage 1 has two rooms of type 2 and one of type 3. Owning card 2 still leaves type 2 one
    /// short, so 5 takes its place; owning card 3 leaves a single short type, and then all six
    /// cards can come.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 2, 3 })]
    [InlineData(new[] { 2 }, new[] { 3, 5 })]
    [InlineData(new[] { 3 }, new[] { 1, 2, 3, 4, 5, 6 })]
    public void AGachaFavoursThePlainestMissingCardsWhenTwoTypesAreShort(int[] owned, int[] drawn)
    {
        Only(cards, Of<StageInfo>("idx,layer,object_idx\n1,0,7\n1,1,7\n1,2,8"), Of<RoomInfo>("idx,card_type\n7,2\n8,3"));
        Player.StageIdx.Value = 1;
        Own(owned);
        var groups = Of<RandomGroup>("reward_idx,ratio\n1,1\n2,1\n3,1\n4,1\n5,1\n6,1");
        Assert.Equal(drawn, Outcomes(() => groups.GetGachaItemByRoomInfo(0)));
    }

    /// <summary>
    /// Normal and rare are cut to whole percents and unique takes the rest: 333 of 1000 gives 33
    /// twice and leaves 34, and no weight at all leaves 100. Two weights of 2,000,000,000 add up
    /// past the range of an int.
    /// </summary>
    [Theory]
    [InlineData(700, 250, 50, "70 25 5")]
    [InlineData(333, 333, 334, "33 33 34")]
    [InlineData(53, 47, 0, "53 47 0")]
    [InlineData(41, 59, 0, "41 59 0")]
    [InlineData(2_000_000_000, 2_000_000_000, 0, "50 50 0")]
    [InlineData(0, 0, 0, "0 0 100")]
    public void GradeOddsAreExactWholePercents(int normalWeight, int rareWeight, int uniqueWeight, string shown)
    {
        Only(cards);
        Of<RandomGroup>($"reward_idx,ratio\n2,{normalWeight}\n3,{rareWeight}\n1,{uniqueWeight}")
            .GetRateByGrade(0, out int normal, out int rare, out int unique);
        Assert.Equal(shown, $"{normal} {rare} {unique}");
    }

    private static void Own(params int[] cardIds)
    {
        foreach (int idx in cardIds)
            Player.CurManagerData.Add(new() { ManagerIdx = idx });
    }

    private static IEnumerable<int> Outcomes(Func<int> draw) => Enumerable.Range(0, 200).Select(_ => draw()).Distinct().Order();

    private sealed class LoadedDie(int face) : Random
    {
        public override int Next(int minValue, int maxValue) => Math.Clamp(face, minValue, maxValue - 1);
    }
}
