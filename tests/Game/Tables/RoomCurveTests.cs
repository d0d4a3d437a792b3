/*
 * Checks how StageUpgrade works out the value, price and speed of a stage's rooms level by level,
 * and how StageInfo orders those rooms. The constructor hands over the stage, room and layer rows
 * that the calculation draws on. CalculateUpgradeTable has to run before a level is read, and a
 * later call, for another stage or mode, replaces its results.
 */
using static HardTimber.Tests.TestTables;

namespace HardTimber.Tests;

public sealed class RoomCurveTests : FrameworkTest
{
    private readonly StageUpgrade growth = Of<StageUpgrade>("""
        level,start_stage,value_grade_bonus,type_1_value_increase,type_1_cost_increase,type_1_speed_increase,type_2_value_increase
        10,1,2,110,115,20,100
        3,30,5,100,100,0,200
        5,30,1,100,100,0,300
        """);

    private readonly StageInfo stages = Of<StageInfo>("""
        idx,layer,object_idx
        1,0,30001
        1,1,30002
        1,2,30003
        45,0,30001
        45,1,30002
        45,2,30003
        """);

    public RoomCurveTests() => Only(
        growth,
        stages,
        Of<RoomInfo>("idx,value,speed,upgrade_cost\n30001,10,5,100\n30002,50,8,1000\n30003,70,6,30"),
        Of<LayerAdd>("layer,stage_type,value_add,room_upgrade_add,speed_add\n1,0,150,200,90\n2,0,900,900,900\n1,1,400,100,100"));

    /// <summary>
    /// Level 3 is 11 x 1.1 = 12.1, cut to 12, and level 4 grows from that 12. Level 10 carries the
    /// grade bonus, and 18 x 1.1 x 2 = 39.6 is cut only at the end, to 39. Seconds lose 2% a level
    /// and are not cut.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 100, 5.0)]
    [InlineData(2, 11, 115, 4.9)]
    [InlineData(3, 12, 132, 4.802)]
    [InlineData(9, 18, 300, 4.254)]
    [InlineData(10, 39, 345, 4.169)]
    public void EachLevelGrowsFromTheTruncatedOneBefore(int level, int value, int price, double seconds)
    {
        growth.CalculateUpgradeTable(1);
        AssertLevel(growth.GetPrisionDataByLevel(level), value, price, seconds);
    }

    [Fact]
    public void OnlyWorkRoomsAreScaledByTheirLayerAndStageType()
    {
        growth.CalculateUpgradeTable(1);
        // Writing to an entry must not change what the next read returns.
        growth.GetRoomDataByLevel(1, 1)!.ObjectValue = 0;
        AssertLevel(growth.GetRoomDataByLevel(1, 1)!, 75, 2000, 7.2);
        // Layer 2 has a row of 900 for this stage type, yet the take-over room keeps its base
        // numbers.
        AssertLevel(growth.GetTakeOverDataByLevel(1), 70, 30, 6);
        Assert.Null(growth.GetRoomDataByLevel(7, 1));

        GameRoot.isEventMode = true;
        growth.CalculateUpgradeTable(1);
        AssertLevel(growth.GetRoomDataByLevel(1, 1)!, 200, 1000, 8);
    }

    [Fact]
    public void AStageChainsTheBandsOfTheLatestGrowthTable()
    {
        growth.CalculateUpgradeTable(1);
        growth.CalculateUpgradeTable(45);
        Assert.Equal([1, 3, 5], growth.GetGradeLevels());
        Assert.Equal(5, growth.GetMaxLevel());
        var values = Enumerable.Range(1, 5).Select(level => growth.GetRoomDataByLevel(1, level)!.ObjectValue);
        // Stage 45 uses the rows of start_stage 30: 75 x 2 = 150, then x 2 x 5 = 1500 with level
        // 3's bonus, then x 3 for each of the last two levels.
        Assert.Equal([75, 150, 1500, 4500, 13500], values);
    }

    /// <summary>
    /// The last room is its own successor, and an unknown room is followed by the first.
    /// </summary>
    [Theory]
    [InlineData(30001, 0, 2, 30002)]
    [InlineData(30003, 2, 0, 30003)]
    [InlineData(39999, -1, -1, 30001)]
    public void ARoomKnowsItsPlaceAndItsSuccessor(int room, int layer, int drawLayer, int next)
    {
        GameRoot.Instance.UserData.StageIdx.Value = 1;
        Assert.Equal(layer, stages.GetLayerByObjIdx(1, room));
        Assert.Equal(drawLayer, stages.GetDrawLayerByObjIdx(1, room));
        Assert.Equal(next, stages.FindNextRoomIdx(room));
    }

    [Fact]
    public void AStageIsFollowedOnlyByOneThatHasRooms() =>
        Assert.Equal((45, -1), (stages.GetNextStageIdx(44), stages.GetNextStageIdx(45)));

    private static void AssertLevel(StageUpgradeAlreadyData entry, int value, int price, double seconds)
    {
        Assert.Equal((value, price, entry.level + 1), ((int)entry.ObjectValue, (int)entry.UpgradePrice, entry.nextLevel));
        Assert.Equal(seconds, entry.ProductionSpeed, precision: 3);
    }
}
