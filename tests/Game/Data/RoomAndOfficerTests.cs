/*
 * Checks the rules for raising rooms, for the officers who run them, and for the income earned
 * while the game is closed. StartFloor gives a test a saved floor of three open rooms with its
 * price curves and buffs ready, and Hire supplies officers of chosen levels. Small tables passed
 * to StartFloor replace the real ones where exact thresholds matter. Several tests end with
 * Restart, so they check the stored result and not just the live one.
 */
namespace HardTimber.Tests;

public sealed class RoomAndOfficerTests : PlayerDataTest
{
    private const int RouletteRoom = 39901;

    private static RoomData SawRoom => GameRoot.RoomData(Saw)!;

    private static StageUpgrade Curves => Tables.GetTable<StageUpgrade>();

    [Theory]
    [InlineData(4, 0, 4)]
    [InlineData(-1, 0, 2)]
    [InlineData(4, 1, 1)]
    public void ARiseCostsEveryLevelOnTheWay(int target, int shortfall, int reached)
    {
        StartFloor();
        // Adds the prices of the levels being left: a target of 4 costs levels 1, 2 and 3. A
        // target of -1 means one level up, so it costs level 1 alone.
        var price = Enumerable.Range(1, Math.Max(target, 2) - 1)
            .Aggregate(BigInteger.Zero, (sum, level) => sum + Curves.GetPrisionDataByLevel(level).UpgradePrice);
        Player.EarnMoney(price - shortfall);

        GameRoot.RoomData(Entrance)!.IncreaseLevel(target);

        Restart();
        Assert.Equal(reached, GameRoot.RoomData(Entrance)!.Level);
        // A rise to a named level is all or nothing: one coin short, the room stays at level 1 and
        // no money is taken.
        Assert.Equal(shortfall == 0 ? 0 : price - shortfall, Player.Money.Value);
    }

    [Fact]
    public void NoRoomRisesPastTheEndOfItsCurve()
    {
        StartFloor();
        Player.EarnMoney(BigInteger.Pow(10, 400));

        foreach (var room in Player.StageData!.RoomState.Values)
        {
            room.IncreaseLevel(Curves.GetMaxLevel());
            var money = Player.Money.Value;
            // At the top of the curve, asking for one more level must neither raise the room nor
            // charge for it.
            room.IncreaseLevel(-1);
            Assert.Equal((Curves.GetMaxLevel(), money), (room.Level, Player.Money.Value));
        }
    }

    [Fact]
    public void ARouletteRiseResetsTheSpinPriceButNotTheJackpotCount()
    {
        StartFloor(TestTables.Of<RouletteUpgrade>("level,cost\n1,50\n2,70"));
        Player.InitRouletteData(RouletteRoom);
        Player.EvtRouletteData.IncreaseRouletteCnt();
        Player.EarnMoney(500);

        Player.EvtRouletteData.IncreaseLevel();
        // The first rise costs 50 of the 500. This one finds no row after level 2, so it changes
        // nothing and the money stays at 450.
        Player.EvtRouletteData.IncreaseLevel();

        Restart();
        var roulette = Player.EvtRouletteData;
        Assert.Equal((2, 0, 1, 450), (roulette.Level, roulette.RouletteCnt, roulette.JackPotCheckCnt, (int)Player.Money.Value));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ARouletteLevelOfZeroEarnsRisesAndAsksForOfficersAsTheFirstLevelDoes(int stored)
    {
        StartFloor(TestTables.Of<RouletteUpgrade>("level,speed,value,cost,card_level,card_count\n1,6,10,50,1,1\n2,8,30,70,1,2"));
        Player.InitRouletteData(RouletteRoom);
        GameRoot.isEventMode = true;
        var roulette = Player.EvtRouletteData;
        // The table has no row for level 0, which must read as level 1. The rise below therefore
        // leads from 0 straight to 2 for the price of 50.
        roulette.LevelProperty.Value = stored;
        Player.EarnMoney(500);

        var first = roulette.GetBuffedData();
        Assert.Equal((10, 6f, 50), ((int)first.ObjectValue, first.ProductionSpeed, (int)first.UpgradePrice));
        Assert.Equal((1, 1), UserDataSystem.OfficersNeeded(RouletteRoom, stored));
        // One officer is asked for and none is placed yet.
        Assert.False(Player.isRoomAuto(RouletteRoom));

        roulette.IncreaseLevel();
        Assert.Equal((2, 450), (roulette.Level, (int)Player.Money.Value));
    }

    [Fact]
    public void OfflineIncomeIsWholeWaysThroughTheOpenRooms()
    {
        StartFloor();
        var (entrance, bus) = (Curves.GetPrisionDataByLevel(1), Curves.GetTakeOverDataByLevel(1));
        // One way is the time through the open rooms only, so the closed saw room must not
        // lengthen it.
        int way = (int)(entrance.ProductionSpeed + bus.ProductionSpeed);
        SawRoom.IsOpend = false;

        Assert.Equal(entrance.ObjectValue * 10, Player.GetOfflineValue(way * 10));
        // One unit of time short of ten ways pays for nine, because a part of a way earns nothing.
        Assert.Equal(entrance.ObjectValue * 9, Player.GetOfflineValue(way * 10 - 1));
        Player.StageData = new StageData();
        Assert.Equal(0, Player.GetOfflineValue(way));
    }

    /// <summary>
    /// The saw room asks for two officers of at least level 3. Levels 3 and 5 will do, 3 and 2 give
    /// only one who counts, and a single level 10 does not make up for the missing second.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 5)]
    [InlineData(false, 3, 2)]
    [InlineData(false, 10)]
    public void ARoomRunsByItselfWithEnoughOfficersOfTheLevel(bool isAuto, params int[] levels)
    {
        StartFloor(TestTables.Of<StageInfo>(
            $"idx,layer,object_idx,card_level,card_count\n1,1,{Entrance},1,1\n1,2,{Saw},3,2\n1,3,{Bus},1,1"));
        foreach (int card in Hire(levels))
            Player.EquipManager(Saw, card);

        // On a normal stage the demand comes from the room's row in the stage table, so asking
        // about level 50 changes nothing.
        Assert.Equal((isAuto, isAuto), (Player.isRoomAuto(Saw), Player.isRoomAuto(Saw, 50)));
        Assert.False(Player.isRoomAuto(Saw + 1));
    }

    [Fact]
    public void OnTheEventStageTheRoomsLevelSetsWhatItAsks()
    {
        StartFloor(
            TestTables.Of<EventRoomAuto>("level,card_level,card_count\n1,1,1\n5,2,1\n10,3,1"),
            TestTables.Of<RouletteUpgrade>("level,card_level,card_count\n1,2,1\n2,2,2"));
        (GameRoot.isEventMode, Player.EventIdx.Value, Player.EvtStageData) = (true, 1, Rooms(Saw));
        int[] cards = Hire(2, 2);
        SawRoom.Manager = cards[0];
        // Level 7 uses the row for level 5, which a level 2 officer meets; level 10 would ask for
        // level 3. The roulette likewise needs one officer now but two at its level 2.
        SawRoom.LevelProperty.Value = 7;
        Player.EquipRouletteManager(cards[1]);

        Assert.Equal((true, false), (Player.isRoomAuto(Saw), Player.isRoomAuto(Saw, 10)));
        Assert.Equal((true, false), (Player.isRoomAuto(RouletteRoom), Player.isRoomAuto(RouletteRoom, 2)));
    }

    [Fact]
    public void OfficersTakeTheFirstFreeStandAndMoveUpWhenOneLeaves()
    {
        StartFloor();
        // A rebirth opens the later stands. It is saved because loading empties stands that are
        // not open, which would spoil the check after the restart.
        Player.Rebirth = 1;
        Player.Save(SaveDataType.UserData);
        int[] cards = Hire(1, 1, 1, 1);
        SawRoom.EquipManager(1, cards[0]);
        // The floor has no seventh stand, so this officer takes the first free one, the second.
        SawRoom.EquipManager(7, cards[1]);

        Assert.True(Player.EquipManager(Saw, cards[2]));
        Assert.False(Player.isEnableEquipManager(Saw) || Player.EquipManager(Saw, cards[3]));
        Player.UnEquipmanager(Saw, cards[0]);

        Restart();
        // The officer from the third stand fills the gap on the first, while the second stays in
        // place.
        Assert.Equal((cards[2], cards[1], -1), (SawRoom.Manager, SawRoom.Manager2, SawRoom.Manager3));
    }

    [Fact]
    public void AnOfficerStopsAtTheHighestLevel()
    {
        StartFloor();
        // Hire levels up once less than the number it is given, so this tries exactly one step
        // past the limit.
        int card = Hire(Config.MAX_MANAGER_LEVEL + 1)[0];

        Restart();
        Assert.Equal(Config.MAX_MANAGER_LEVEL, Player.GetManagerData(card)!.ManagerLv);
    }

    /// <summary>
    /// Takes as many different cards from the start of the card table as there are levels, grants
    /// each once and raises it step by step from level 1. The returned cards are in the order of
    /// the levels.
    /// </summary>
    private static int[] Hire(params int[] levels)
    {
        int[] cards = [.. Tables.GetTable<Card>().DataList.Take(levels.Length).Select(card => card.idx)];
        foreach (var (card, level) in cards.Zip(levels))
        {
            Player.SetReward((int)Config.RewardType.Card, card, 1);
            for (int i = 1; i < level; i++)
                Player.GetManagerData(card)!.ManagerLevelUp();
        }
        return cards;
    }

    private void StartFloor(params Table[] tables)
    {
        Start(Edition.Phone, tables);
        Player.StageData = Rooms(Entrance, Saw, Bus);
        // Restart brings back only what was saved, so the floor is stored before a test changes
        // it.
        Player.Save(SaveDataType.All);
        Curves.CalculateUpgradeTable(1);
        GameRoot.Instance.BuffManager.Init();
    }
}
