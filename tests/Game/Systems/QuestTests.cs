using static HardTimber.QuestKind;

namespace HardTimber.Tests;

public sealed class QuestTests : SystemTest
{
    private QuestSystem Quests => Game.Root.QuestSystem;

    private int[] Progress => [.. Player.CurQuestData.Select(quest => (int)quest.QvProperty.Value)];

    [Fact]
    public void RoomQuestsFollowLevelsAndSlotsWhetherActiveOrNot()
    {
        Game.Play(new(Stage: 3) { OpenRooms = 2, Money = 1_000_000 });
        UseQuests((RoomLevel, Saw), (TotalRoomLevels, 0), (RoomSlotsAdded, Saw), (TotalSlotsAdded, 0));
        int rooms = Player.StageData!.RoomState.Count;
        Assert.Equal([1, rooms, 0, 0], Progress);

        GameRoot.RoomData(Saw)!.IncreaseLevel(4);
        GameRoot.RoomData(Entrance)!.IncreaseLevel(3);
        Game.Floor.OpendSlot(Saw);
        Game.Floor.OpendSlot(Game.Floor.Rooms[2].RoomIndex);
        GameRoot.RoomData(Entrance)!.AddSlotCount();

        Assert.Equal([4, rooms + 5, 1, 2], Progress);
    }

    [Fact]
    public void OfficerQuestsFollowTheStandsAndTheCardsOnThem()
    {
        Game.Play(new(Stage: 3) { OpenRooms = PreparedStage.AllRooms });
        var demanding = Tables.GetTable<StageInfo>().GetStageRows(3).First(row => row.card_level > 1);
        int room = demanding.object_idx;
        UseQuests((TotalOfficersPosted, 0), (RoomOfficersPosted, room), (RoomAutomated, room), (RoomsWithFitOfficer, 0),
            (CardsAtLevel, demanding.card_level));
        var card = Give(CardsOf((Config.E_CARDTYPE)Tables.GetTable<RoomInfo>().GetData(room).card_type)[0]);

        Player.EquipManager(Entrance, Give(CardsOf(Config.E_CARDTYPE.Manager)[0]).ManagerIdx);
        Player.EquipManager(room, card.ManagerIdx);
        Assert.Equal([2, 1, 0, 1, 0], Progress);

        card.ManagerLvProperty.Value = demanding.card_level;
        Assert.Equal([2, 1, 1, 2, 1], Progress);

        Player.UnEquipmanager(room, card.ManagerIdx);
        Assert.Equal([1, 0, 0, 1, 1], Progress);
    }

    [Theory]
    [InlineData(Config.MONEY_ITEM_IDX)]
    [InlineData(Config.HOTDOG_ITEM_IDX)]
    [InlineData(Config.CASH_ITEM_IDX)]
    public void CurrencyQuestsCountOneDirectionAndOnlyWhileActive(int currency)
    {
        Game.Play(new(Stage: 2) { Money = 500, Hotdogs = 500, Gems = 500 });
        UseQuests((Earned, currency), (Spent, currency), (Earned, Config.MINIGAME_COIN_IDX), (Earned, currency));

        Change(100);
        Change(-40);
        Assert.Equal([100, 40, 0, 0], Progress);

        Claim(order: 3);
        Change(7);
        Assert.Equal([107, 40, 0, 7], Progress);

        void Change(int amount) => Player.SetReward((int)Config.RewardType.Currency, currency, amount);
    }

    [Fact]
    public void CardQuestsCountLevelUpsAndNewCopiesButNotCopiesWonBack()
    {
        Game.Play(new(Stage: 2));
        int[] cards = CardsOf(Config.E_CARDTYPE.Physica);
        var veteran = Give(cards[0], copies: 6);
        veteran.ManagerLvProperty.Value = 3;
        UseQuests((CardLevelUps, 0), (CardsGained, 0));

        veteran.EarnManagerCard(-3);
        veteran.EarnManagerCard(2);
        Assert.Equal([0, 0], Progress);

        veteran.EarnManagerCard(3);
        veteran.ManagerLevelUp();
        veteran.ManagerLevelUp();
        var recruit = Give(cards[1], copies: 4);
        Assert.Equal([2, 6], Progress);

        recruit.ManagerLevelUp();
        Assert.Equal([3, 6], Progress);
    }

    [Fact]
    public void ReportedProgressReachesEveryActiveQuestOfItsKind()
    {
        Game.Play(new(Stage: 3));
        UseQuests((ChestsOpened, 0), (RouletteSpins, 0), (ChestsOpened, 0), (ChestsOpened, 0));

        Quests.AddActiveQuestValue(ChestsOpened, 10, false);
        Quests.AddActiveQuestValue(RouletteSpins, 1, true);

        Assert.Equal([10, 1, 10, 0], Progress);
    }

    [Fact]
    public void AnOpenBoxAnnouncesTheCardsThatAreAboutToCount()
    {
        Game.Play(new(Stage: 3));
        UseQuests((CardsGained, 0));
        int[] cards = CardsOf(Config.E_CARDTYPE.Physica);
        Give(cards[0], copies: 4);

        PopupGacha.Open(PopupGacha.RewardBoxIdx, [new(cards[0], 3), new(cards[1], 2)]);
        Game.WaitFor<PopupGacha>();
        var toast = Game.UI.GetUI<HUDQuestNotification>()!.Current!;
        Assert.Equal((4, 9), (toast.prevQuestValue, toast.curQuestValue));

        Player.CreditPendingRewards();
        Assert.Equal([9], Progress);
    }

    [Fact]
    public void AClaimedQuestHandsItsSlotToTheNextUntilNoneIsLeft()
    {
        Game.Play(new(Stage: 2));
        UseQuests([.. Enumerable.Repeat((ChestsOpened, 0), 4)]);

        Assert.Equal((1, -1), (Quests.NextQuest(2), Quests.NextQuest(4)));
        Assert.Equal([1, 2, 3], Player.QuestActiveOrders);
        Claim(order: 2);
        Assert.Equal([1, 4, 3], Player.QuestActiveOrders);
        Claim(order: 1);
        Assert.Equal([-1, 4, 3], Player.QuestActiveOrders);
    }

    [Fact]
    public void EachStageKeepsItsOwnProgressAcrossSwitchesAndRestarts()
    {
        Game.Play(new(Stage: 5) { Money = 900 });
        UseQuests((Earned, Config.MONEY_ITEM_IDX), (Spent, Config.MONEY_ITEM_IDX));
        Player.EarnMoney(30);

        Game.EnterEvent();
        Player.EarnMoney(5000);
        LeaveEvent();
        Assert.Equal([30, 0], Progress);

        Game.Restart();
        Assert.Equal([1, 2, -1], Player.QuestActiveOrders);
        Assert.Equal(Tables.GetTable<StageQuest>().DataList.Count(row => row.stage == 1001), Player.EvtQuestData.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWatchdogRenewsOnlyTheDamagedStagesQuests(bool onEventStage)
    {
        Game.Play(new(Stage: 5) { Event = new() });
        if (!onEventStage)
            LeaveEvent();
        var other = onEventStage ? Player.QuestData : Player.EvtQuestData;
        var untouched = other.ToList();

        Array.Fill(Player.CurQuestActiveOrders, onEventStage ? 0 : QuestSystem.EmptySlot);
        Game.Wait(seconds: 0.9);
        Assert.True(Quests.isEmptyQuest());
        Game.Wait(seconds: 1.3);

        Assert.Equal([1, 2, 3], Player.CurQuestActiveOrders);
        Assert.Equal(untouched, other);
    }

    [Fact]
    public void AStageWithEnoughClaimedQuestsIsNotTakenForDamaged()
    {
        Game.Play(new(Stage: 2));
        int needed = Tables.GetTable<StageClear>().GetData(2).quest_clear;
        Array.Fill(Player.QuestActiveOrders, QuestSystem.EmptySlot);

        Player.QuestData.Take(needed - 1).ToList().ForEach(quest => quest.ReceviedReward = true);
        Assert.True(Quests.isEmptyQuest());
        Player.QuestData[needed - 1].ReceviedReward = true;
        Assert.False(Quests.isEmptyQuest());
    }

    [Fact]
    public void AStageWithoutQuestRowsIsFilledOnceAndLeftAlone()
    {
        Game.Play();
        UseQuests();
        Quests.Create();

        Assert.Equal([-1, -1, -1], Player.QuestActiveOrders);
        Assert.False(Quests.isEmptyQuest());
    }

    [Theory]
    [InlineData(RoomLevel, false)]
    [InlineData(RoomAutomated, true)]
    public void AQuestForAMissingRoomIsLogged(int kind, bool asksForTheCloudCopy)
    {
        Game.Play();
        Game.ExpectError("NotFound Quest Target");
        UseQuests((kind, 32205));

        Assert.Contains("NotFound Quest Target. Stage: 1 Order: 1", Game.LogLines);
        Assert.Equal(asksForTheCloudCopy, Game.Root.isError);
    }

    [Theory]
    [InlineData(10000, "10000")]
    [InlineData(10001, "10.0a")]
    public void QuestTextsNameTheirObjectAndShortenOnlyLargeTargets(int target, string shown)
    {
        Game.Play();
        string saw = Tables.Text(Tables.GetTable<RoomInfo>().GetData(Saw).name);

        Assert.Equal($"{saw} {Saw} {shown}",
            UtilityVelnor.GetChangePromiseString("{quest_object_idx} {quest_object_idx_origin} {quest_value}", Saw, target));
    }

    /// <summary>Gives the running stage these quests in place of its own, from a table that lists them backwards.</summary>
    private void UseQuests(params (int Kind, int Object)[] quests)
    {
        int stage = GameRoot.CurStageIdx;
        var table = Tables.GetTable<StageQuest>();
        var model = table.DataList[0] with { stage = stage, quest_value = 1_000_000 };
        table.DataList.RemoveAll(row => row.stage == stage);
        table.DataList.AddRange(quests.Select((quest, i) =>
            model with { order = i + 1, quest_type = quest.Kind, quest_object_idx = quest.Object }).Reverse());
        table.FirstKey = [.. table.DataList.Select(row => $"{row.stage}")];
        table.SecondKey = [.. table.DataList.Select(row => $"{row.order}")];
        table.Load();
        Quests.ClearStage(stage);
    }

    private void Claim(int order)
    {
        Player.CurQuestData[order - 1].ReceviedProperty.Value = true;
        Quests.NextQuest(order);
    }
}
