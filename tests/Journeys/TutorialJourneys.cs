namespace HardTimber.Tests;

public sealed class TutorialJourneys
{
    [Theory]
    [InlineData(Edition.Phone)]
    [InlineData(Edition.Pc)]
    public void ANewPlayerLearnsTheFloorTheQuestsAndTheRoomsByTappingWhereTheWardenPoints(Edition edition)
    {
        using var game = new Driver(new(edition)).Launch();
        game.ReadStory();
        game.FollowTutorial();

        Assert.Equal((false, 1f), (game.Root.TutorialSystem.IsActive(), Time.Scale));
        Assert.Subset(game.Player.Tutorial.ToHashSet(), new HashSet<string> { "One", "Two", "Three", "Four" });
        Assert.Equal(2, GameRoot.RoomData(31101)!.Level);
        Assert.True(GameRoot.RoomData(32301)!.IsOpend);
        Assert.False(game.Shows<HUDBottom>());

        game.Tap("PopupNewRoom/OK");
        game.Tap("Door");
        game.WaitUntil(() => game.FindAll("32301/Hand").Any(), withinSeconds: 30);
    }

    [Fact]
    public void QuittingInTheMiddleOfTheFirstLessonLeavesAGameThatPlaysOn()
    {
        using var game = new Driver().Launch();
        game.ReadStory();
        game.FollowTutorial(() => game.Shows<TutorialEntityWaitObject>());
        Assert.Equal((2f, true), (Time.Scale, game.Floor.prisonerList.Count > 0));

        game.Restart();
        Assert.Equal((false, 1f), (game.Root.TutorialSystem.IsActive(), Time.Scale));
        Assert.False(game.Shows<TutorialMap>());
        game.Tap("Door");
        game.WaitUntil(() => game.Player.StoreMoney.Value > 0, withinSeconds: 60);
        game.Tap("BusStop/Bus");
        game.WaitUntil(() => game.Player.Money.Value > 0, withinSeconds: 20);
    }

    [Fact]
    public void TheBoxOfTheSecondStagesFirstQuestLeadsToSeatingItsOfficerAtTheGate()
    {
        using var game = new Driver().Play(new(2) { Unseen = [TutorialKeys.FirstOfficer], Level = 2 });
        game.Tap("Quest0");
        game.Tap("Quest/Claim");
        game.Tap("PopupGacha/Skip");
        game.Tap("PopupNewCard/Close");
        game.Tap("PopupGacha/Receive");
        game.WaitUntil(() => game.Root.TutorialSystem.IsActive());

        game.FollowTutorial();
        var gate = game.Floor.GetPrisonRoomByIdx(31101)!;
        Assert.NotEqual(0, GameRoot.RoomData(31101)!.Stand(1).Value);
        Assert.False(game.Shows<PopupEquipCard>());
        Assert.True(gate.getSlot(0)!.isProcessing || gate.getSlot(0)!.isEmptySlot);
    }

    [Fact]
    public void TheFirstOfficerPickedForTheJoineryLeadsThroughTheCardAndItsLevelUp()
    {
        const int joiner = 41302;
        using var game = new Driver().Play(new(3)
        {
            OpenRooms = 3, Unseen = [TutorialKeys.EquipCard],
            Also = player =>
            {
                var need = Tables.GetTable<Card>().GetUpgradeData(joiner, 1);
                player.SetReward((int)Config.RewardType.Card, joiner, need.needCard + 1);
                player.Hotdog.Value = need.needCurrency;
            },
        });
        var joinery = game.Floor.GetPrisonRoomByIdx(32304)!;
        game.Tap(joinery.getJailer(0)!.btnJailer.Node);
        var tile = game.WaitFor<PopupEquipCard>().Node.Descendants().First(node => node.Name == "OwnedRow").AllInChildren<ItemEquipCard>().First(card => card.Node.IsActive);
        game.Tap(tile.cardItem.Node);
        game.Tap(tile.EquipBtn.Node);
        Assert.True(game.Root.TutorialSystem.IsActive());

        game.FollowTutorial();
        Assert.Equal((2, joiner), (game.Player.GetManagerData(joiner)!.ManagerLv, GameRoot.RoomData(32304)!.Stand(1).Value));
        Assert.Equal(0, game.UI.GetOpenPopupCount());
    }

    [Fact]
    public void TheFourthStageShowsTheCardTraderAndItsSpareCards()
    {
        using var game = new Driver().Play(new(4) { OpenRooms = 3, Unseen = [TutorialKeys.StageFour], Cards = [(41301, 1, 5)] });
        game.Root.TutorialSystem.StartTutorial(TutorialKeys.StageFour);
        game.FollowTutorial(until: () => game.TutorialStep is TutorialEntityConversation { npcTextKey: "str_tuto_8_gauge" });
        Assert.True(game.Shows<PopupCardExchange>() && !game.Sees("0/5"));

        game.FollowTutorial();
        game.WaitUntilGone<PopupCardExchange>();
    }

    [Fact]
    public void TheSecondStageShowsTheBookWhoseFirstPiecePaysTheHeartsForAFreeSpin()
    {
        using var game = new Driver().Play(new(2) { OpenRooms = 2, Unseen = [TutorialKeys.CollectionBook, TutorialKeys.HeartRoulette] });
        game.Root.TutorialSystem.StartTutorial(TutorialKeys.CollectionBook);
        game.FollowTutorial(until: () => game.TutorialStep is TutorialEntityConversation { npcTextKey: "str_tuto_13_hearts" });
        var piece = game.Player.GetBookData(1)!;
        Assert.Equal((1, true), (piece.isReceive, game.Player.Cash.Value > 0));
        Assert.True(game.Player.RouletteCoin.Value > 0);

        game.FollowTutorial();
        Assert.Contains(TutorialKeys.HeartRoulette, game.Player.Tutorial);
        Assert.False(game.Shows<PopupBook>());
    }

    [Theory]
    [InlineData(TutorialKeys.StageFour, 4, "str_tuto_8_gauge")]
    [InlineData(TutorialKeys.CollectionBook, 2, "str_tuto_13_timer")]
    [InlineData(TutorialKeys.HeartRoulette, 2, "str_tuto_14_free")]
    public void QuittingInTheMiddleOfALessonOverAPopupLeavesAGameThatPlaysOn(string key, int stage, string line)
    {
        using var game = new Driver().Play(new(stage)
        {
            OpenRooms = 2, Unseen = [key], Cards = [(41301, 1, 5)], Also = player => player.RouletteCoin.Value = 10,
        });
        game.Root.TutorialSystem.StartTutorial(key);
        game.FollowTutorial(until: () => game.TutorialStep is TutorialEntityConversation entity && entity.npcTextKey == line);
        Assert.True(game.UI.GetOpenPopupCount() > 0);

        game.Restart();
        Assert.Equal((false, 1f, true), (game.Root.TutorialSystem.IsActive(), Time.Scale, game.Shows<HUD>()));
        Assert.Contains(key, game.Player.Tutorial);
        game.Tap("Door");
        game.WaitUntil(() => !game.Floor.Rooms[0].getSlot(0)!.isWait, withinSeconds: 5);
    }
}
