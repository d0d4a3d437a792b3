/*
 * Checks how BuffManager turns a room's level into its buffed figures from stage, card, set,
 * ability and boost buffs. Each test starts the game, puts small tables in place with
 * TestTables.Real, changes the player's data and compares results with figures worked out by hand.
 * Level supplies the same base of value 7, price 100 and speed 8 throughout, and BuffedValue
 * follows the value alone.
 */
using static HardTimber.Config;

namespace HardTimber.Tests;

public sealed class BuffTests : IDisposable
{
    private const int Entrance = 31101;
    private const int StrongToken = BOOST_TOKE_ITEM + 1;

    private readonly Driver game = new();

    private BuffManager Buffs => game.Root.BuffManager;

    public void Dispose() => game.Dispose();

    [Fact]
    public void BuffsApplyInOrderTruncatingEachTimeAndStopAtTheLeastCoolTime()
    {
        game.Play(new(Stage: 2));
        TestTables.Real(
            TestTables.Of<StageClear>("stage,buff_type_1,buff_value_1,buff_type_2,buff_value_2\n1,1,150,4,200"),
            TestTables.Of<RoomInfo>($"idx,type,min_speed\n{Entrance},1,2"),
            TestTables.Of<Card>(
                $"idx,type,grade,bonus_type,buff_object,buff_type,buff_value\n7,1,1,1,{Entrance},3,10\n8,1,1,2,-1,1,900"),
            TestTables.Of<CardUpgrade_Value>("grade,level,bonus_value\n1,1,150"),
            TestTables.Of<CardUpgrade_Cost>("grade,level,bonus_value\n1,1,75"),
            TestTables.Of<CardSetBuff>($"buff_object,set_count,buff_type,buff_value\n{Entrance},1,2,50\n{Entrance},2,1,1000"));
        var room = GameRoot.RoomData(Entrance)!;
        (room.Manager, room.Manager2) = (7, 8);
        // The managers are set first, so that the refresh finds both cards.
        Buffs.RefreshManager(Entrance);

        // The value goes from 7 to 10 by 150 percent, then to 15 by another 150. The price doubles
        // to 200, and 50 and 75 percent bring it to 75. Ten percent of speed 8 would be 0.8, so
        // the minimum of 2 holds. The 900 percent card and the set of two do not count here.
        Assert.Equal((15, 75, 2), Figures(Buffs.GetBuffValue(Entrance, Level())));
        // Without cards the stage buffs remain: 7 at 150 percent is 10.5, cut to 10, and the price
        // is 200.
        Assert.Equal((10, 200, 8), Figures(Buffs.GetBuffValueExceptCard(Entrance, Level())));
        Assert.Equal((7, 100, 8), Figures(Buffs.GetBuffValue(roomIdx: 1, Level())));
    }

    [Fact]
    public void AnAbilityIsNeutralUntilOwnedAndThenGrowsWithItsLevel()
    {
        game.Play();
        TestTables.Real(TestTables.Of<Ability>($"idx,type_idx,basic_value,upgrade_value\n1,202,60,30\n2,{Entrance},200,100"));
        // Neutral depends on the type: 202 gives 0 while unowned, the others 100, whether or not
        // the table has a row for them.
        Assert.Equal([100, 0, 100], new[] { 201, 202, Entrance }.Select(type => Buffs.GetAbilityBuffValue(type).buffValue));

        game.Player.AbilityData.Add(new() { AbilityIdx = 1, AbilityLv = 3 });
        game.Player.AbilityData.Add(new() { AbilityIdx = 2, AbilityLv = 1 });
        Buffs.CalculateBuffData(Entrance);
        // Level 3 adds two upgrades to the basic value: 60 + 2 * 30 = 120. The room's own ability
        // at level 1 gives 200 percent, so 7 becomes 14.
        Assert.Equal(new(E_BUFFTYPE.None, 120), Buffs.GetAbilityBuffValue(202));
        Assert.Equal(14, BuffedValue);
    }

    [Fact]
    public void BoostsStackUpToTheCapAndAStrongerTokenConvertsWhatIsLeft()
    {
        game.Play(new() { Items = [(StrongToken, 1)] });
        TestTables.Real(
            TestTables.Of<Define>("idx,value\n2x_boost_time_per_ads,100\n2x_boost_time_max,250"),
            TestTables.Of<BoosterToken>($"idx,booster_increment,icon\n60001,2,{Icons.Clock}\n60002,3,{Icons.Clock}"));

        Buffs.SetBoostEndTime(BOOST_TOKE_ITEM);
        Assert.Equal((100, 14), (game.Player.RemainBoostTimeProperty.Value, BuffedValue));
        Buffs.SetBoostEndTime(StrongToken);
        // The 100 seconds left at double strength are worth 67 at triple, and the new token adds
        // its 100. The value is now 7 * 3 = 21.
        Assert.Equal((67 + 100, 21), (game.Player.RemainBoostTimeProperty.Value, BuffedValue));
        Assert.Equal(0, game.Player.GetItemData(StrongToken)!.Count);
        // Another token would make 167 + 100 = 267 seconds, which the cap cuts to 250.
        Assert.Equal(250, Buffs.preCalculateAfterBoostRemainTime(StrongToken));
    }

    [Fact]
    public void ABoostSurvivesARestartAndEndsOnTime()
    {
        game.Play(new() { Items = [(StrongToken, 1)] });
        Buffs.RefreshBoostRemainTime();
        Assert.True(game.Player.RemainBoostTimeProperty.Value < 0, "an unset end must not wrap round to time left");
        Buffs.SetBoostEndTime(StrongToken);
        int boosted = BuffedValue;

        // The game stays closed until about five seconds of the boost are left, so the wait of
        // seven runs past its end. Then the token in use falls back to the plain one.
        game.Restart(secondsClosed: Buffs.booster_click_increment_time - 5);
        Assert.Equal((true, StrongToken, boosted), Boost());
        game.Wait(seconds: 7);
        Assert.Equal((false, BOOST_TOKE_ITEM, 7), Boost());

        (bool, int, int) Boost() => (game.Player.IsInBoost.Value, game.Player.InUseBoostTokenIDX.Value, BuffedValue);
    }

    private int BuffedValue => (int)Buffs.GetBuffValue(Entrance, Level()).ObjectValue;

    /// <summary>
    /// Builds a new level for every call, so no calculation can start from another's result. The
    /// odd value 7 makes truncation visible.
    /// </summary>
    private static StageUpgradeAlreadyData Level() => new() { ObjectValue = 7, UpgradePrice = 100, ProductionSpeed = 8 };

    private static (int Value, int Price, float Seconds) Figures(StageUpgradeAlreadyData level) =>
        ((int)level.ObjectValue, (int)level.UpgradePrice, level.ProductionSpeed);
}
