/*
 * Plays the tutorial lessons through a Driver that taps the running game, then checks the state
 * they leave behind. A test starts either from a launch and the story, or from a save prepared
 * with Play, where Unseen names the lessons still to come. FollowTutorial carries a lesson to its
 * end or to the step its condition names, and the tests that quit or close a screen do so from
 * there. Player.Tutorial holds the keys of the lessons taken, so removing a key lets a lesson be
 * asked for again. Services.Current, GameRoot and Time.Scale are static, so each Driver is
 * disposed before the next one starts.
 */
namespace HardTimber.Tests;

public sealed class TutorialJourneys
{
    /// <summary>
    /// Phone and Pc crossed with three languages, so a theory that takes these rows plays its whole
    /// journey six times. A further language needs two rows, one for each edition.
    /// </summary>
    public static TheoryData<Edition, string> EditionsAndLanguages =>
        new() { { Edition.Phone, "en" }, { Edition.Pc, "en" }, { Edition.Phone, "ko" }, { Edition.Pc, "ko" }, { Edition.Phone, "ja" }, { Edition.Pc, "ja" } };

    /// <summary>The warden's hand and box never hide what she points at or speaks of, however long her words run.</summary>
    [Theory]
    [MemberData(nameof(EditionsAndLanguages))]
    public void ANewPlayerLearnsTheFloorTheQuestsAndTheRoomsByTappingWhereTheWardenPoints(Edition edition, string language)
    {
        // Launch takes no prepared stage, so the game opens with its story, which has to be read
        // before there is a lesson to follow.
        using var game = new Driver(new(edition, language)).Launch();
        game.ReadStory();
        game.FollowTutorial();

        // Time runs at double speed during the first lesson, as the quitting test below sees, so a
        // scale of 1 shows that the lessons gave the normal speed back.
        Assert.Equal((false, 1f), (game.Root.TutorialSystem.IsActive(), Time.Scale));
        // Subset takes the larger set first: the four keys must be among those recorded, and the
        // player may hold others besides.
        Assert.Subset(game.Player.Tutorial.ToHashSet(), new HashSet<string> { "One", "Two", "Three", "Four" });
        Assert.Equal(2, GameRoot.RoomData(31101)!.Level);
        Assert.True(GameRoot.RoomData(32301)!.IsOpend);
        Assert.False(game.Shows<HUDBottom>());

        // The lesson has the new room's card read and closed before it shows the bench.
        Assert.False(game.Shows<PopupNewRoom>());
        // From here the player acts without the warden. The hand in room 32301 takes a while to
        // come up, so up to 30 seconds are allowed for it.
        game.Tap("Door");
        game.WaitUntil(() => game.FindAll("32301/Hand").Any(), withinSeconds: 30);
    }

    /// <summary>
    /// Every lesson after the first four, each from a save that has reached the place where the game begins it, in the
    /// order that a player meets them.
    /// </summary>
    [Theory]
    [MemberData(nameof(EditionsAndLanguages))]
    public void EachLaterLessonBeginsWhereTheGameReachesItAndIsPlayedByTappingWhereTheWardenPoints(Edition edition, string language)
    {
        // The blocks below share only these options. Each has its own save and its own Driver,
        // disposed at the block's end, so none depends on what the one before it left.
        RunOptions options = new(edition, language);
        // ClearInto returns once both keys are recorded and no lesson is running, so the checks
        // read the finished state, with the book's first piece already received.
        using (var game = ClearInto(options, 2, [TutorialKeys.CollectionBook, TutorialKeys.HeartRoulette]))
        {
            Assert.Equal((1, false), (game.Player.GetBookData(1)!.isReceive, game.Root.TutorialSystem.IsActive()));
            Assert.Contains(TutorialKeys.HeartRoulette, game.Player.Tutorial);
        }

        using (var game = ClearInto(options, 3, [TutorialKeys.StageThree]))
        {
            // The gold key that stage 2 paid opened the gold chest.
            Assert.Equal(0, game.Player.GetItemData(Config.GOLD_KEY_ITEM_IDX)?.Count ?? 0);
            // ClearInto does not tap Receive while this popup shows, which leaves the chest's
            // popup here to be found.
            game.WaitFor<PopupGacha>();
        }

        // The trader's popup may still be closing when its lesson ends, hence a wait rather than
        // an assertion.
        using (var game = ClearInto(options, 4, [TutorialKeys.StageFour]))
            game.WaitUntilGone<PopupCardExchange>();

        using (var game = new Driver(options).Play(new(6) { OpenRooms = 3, Unseen = [TutorialKeys.EventIntro, TutorialKeys.EventStage] }))
        {
            // Preparing the save passed the stage's opening, which took the lesson; a new season asks again.
            game.Player.Tutorial.Remove(TutorialKeys.EventIntro);
            // The key is gone only from memory until this save, and the restarted game has to find
            // a record without it.
            game.Player.Save(SaveDataType.UserData);
            game.Restart();
            game.WaitUntil(() => game.Root.TutorialSystem.IsActive());
            game.FollowTutorial();
            // The first lesson leads into the event, where the second begins. Following must hold
            // off until event mode is on, the floor has finished switching and that lesson is
            // active.
            game.WaitUntil(() => GameRoot.isEventMode && !game.Floor.IsSwitching && game.Root.TutorialSystem.IsActive());
            // This mark tells a first season from a later one. Unset, the lesson takes the player
            // into the event; set beforehand, it stops at the entry popup, as the later season's
            // test shows.
            Assert.Equal(1, Services.Current.Preferences.GetInt(Config.TheFirstEventEnterTutorialKey));
            game.FollowTutorial();
            Assert.Contains(TutorialKeys.EventStage, game.Player.Tutorial);
            Assert.Equal(0, game.UI.GetOpenPopupCount());

            // Every few spins of the booth lead to the jackpot wheel, and its first showing is a lesson.
            game.Player.Tutorial.Remove(TutorialKeys.Jackpot);
            // Counted before the wheel opens, so that the rise checked at the end can be put down
            // to its prize.
            var hotdogs = game.Player.GetEventHotdogCnt();
            game.UI.OpenUI<PopupEventJackpot>(jackpot => jackpot.Set(JackpotPrize()));
            game.WaitUntil(() => game.Root.TutorialSystem.IsActive());
            // Fetched while the popup is open. IsJackPot is read from it straight after the
            // lesson, but the hot dogs are counted only once the popup has gone.
            var jackpot = game.UI.GetUI<PopupEventJackpot>()!;
            game.FollowTutorial();
            Assert.True(jackpot.IsJackPot);
            game.WaitUntilGone<PopupEventJackpot>();
            Assert.True(game.Player.GetEventHotdogCnt() > hotdogs);
        }

        using (var game = new Driver(options).Play(new(6) { OpenRooms = 3, Unseen = [TutorialKeys.EventReward], Event = new() { OpenRooms = 2 } }))
        {
            // The ladder's fourth step pays a stake-out officer, handed over at home once the season is over.
            game.Player.SetEventMainQuest(4, 0);
            var season = Tables.GetTable<EventInfo>().GetData(game.Root.EventManager.OpendEvent);
            // The invariant culture keeps the table's date from being read differently on a
            // machine with other regional settings.
            var end = DateTime.Parse(season.end, System.Globalization.CultureInfo.InvariantCulture);
            // Stays closed for the rest of the season and 60 seconds more: with an hour left that
            // is 3660 seconds, so the game returns a minute after the end. The popups are kept
            // because the steps below work through them one by one.
            game.Restart((end - TimeSystem.GetCurTime()).TotalSeconds + 60, closesPopups: false);
            // The condition acts as well as looks: on each try it closes the offline reward, which
            // could otherwise stand before the event's own reward.
            game.WaitUntil(() =>
            {
                game.UI.CloseUI<PopupOfflineReward>();
                return game.Shows<PopupEventReward>();
            });
            game.Wait(seconds: 0.5);
            game.Tap("PopupEventReward/Close");
            // The season's end comes up over the reveal of the officer.
            game.WaitFor<PopupEventEnd>();
            game.Wait(seconds: 0.5);
            game.Tap("PopupEventEnd/Exchange");
            game.WaitUntilGone<PopupEventEnd>();
            // Either popup may come up, in either order or not at all, so each try closes whatever
            // can be tapped until the lesson starts.
            game.WaitUntil(() =>
            {
                foreach (string close in (string[])["PopupCrossPromotion/Close", "PopupNewCard/Close"])
                {
                    if (game.CanTap(close))
                        game.Tap(close);
                }
                return game.Root.TutorialSystem.IsActive();
            });
            game.FollowTutorial();
            Assert.NotNull(game.Player.GetManagerData(StakeOutOfficer));
            Assert.False(game.Shows<PopupCardUpgrade>());
        }

        using (var game = ClearInto(options, ResetStage, [TutorialKeys.Reset]))
            Assert.False(game.Shows<PopupOption>());
    }

    /// <summary>
    /// The card that the ladder's fourth step pays. The later quitting test puts it into its save
    /// directly, because it starts the reward lesson without playing a season to its end.
    /// </summary>
    private const int StakeOutOfficer = 41501;

    /// <summary>The stage whose reaching shows the reset, as the tables set it.</summary>
    private const int ResetStage = 9;

    /// <summary>The jackpot wheel's prize that pays event hot dogs.</summary>
    private static int JackpotPrize() => Config.EVENT_HOTDOG_ITEM_IDX;

    /// <summary>Clears the stage before this one, and plays the chain of screens into it and the lessons that it begins.</summary>
    private static Driver ClearInto(RunOptions options, int stage, string[] unseen)
    {
        // The save stands one stage early with every quest marked as received, so the stage can be
        // left at once. For stage 4 it prepares stage 3, and the tap on NextStage begins the move.
        var game = new Driver(options).Play(new(stage - 1)
        {
            OpenRooms = 3, Unseen = unseen, Also = player => player.QuestData.ForEach(quest => quest.ReceviedProperty.Value = true),
        });
        game.Tap("NextStage");
        game.WaitFor<PopupStageClear>();
        game.Tap("PopupStageClear/Next");
        // The screens between two stages differ from stage to stage, so no order is scripted. Each
        // try takes the first action that fits and then looks again, and it pauses for half a
        // second only when nothing can be tapped.
        game.WaitUntil(() =>
        {
            // A running lesson goes first: while it has the screen, the taps further down are the
            // warden's to ask for.
            if (game.Root.TutorialSystem.IsActive())
                game.FollowTutorial();
            else if (game.CanTap("PopupLevelUp/Close"))
                game.Tap("PopupLevelUp/Close");
            else if (game.CanTap("Reward/Continue"))
                game.Tap("Reward/Continue");
            else if (game.CanTap("Receive") && !game.Shows<PopupGacha>())
                game.Tap("Receive");
            else if (game.CanTap("PopupStageStart"))
                game.Tap("PopupStageStart");
            else if (game.CanTap("Package/Close"))
                game.Tap("Package/Close");
            else
                game.Wait(seconds: 0.5);
            // All three conditions are needed. A recorded key does not prove a finished lesson,
            // since the quitting tests find the key of a lesson cut short, and a stage may begin
            // more than one lesson.
            return GameRoot.CurStageIdx == stage && unseen.All(game.Player.Tutorial.Contains) && !game.Root.TutorialSystem.IsActive();
        }, withinSeconds: 120, what: $"the lessons of stage {stage}");
        return game;
    }

    [Fact]
    public void TheViewThatZoomsOntoTheFirstPrisonerCutsNoWordsAtItsSides()
    {
        using var game = new Driver().Launch();
        game.ReadStory();
        // Stops on the warden's line while it is still showing, because passing it would move the
        // view on. The second's wait then lets the zoom settle before anything is measured.
        game.FollowTutorial(() => game.TutorialStep is TutorialEntityConversation { npcTextKey: "str_tuto_1_follow", isNext: true });
        game.Wait(seconds: 1);

        var view = game.Find("Map/View").WorldRect;
        // Keeps the words within the view's height whose two ends fall on different sides of its
        // left or right edge. With a view from -5 to 5, a word from -6 to -4 is cut, as only its
        // start lies left of -5. One from -9 to -7 is wholly outside and passes.
        var cut = game.Find("Map/View/Content").AllInChildren<Label>()
            .Where(label => label.Node.IsActive && label.Text.Length > 0)
            .Select(label => (label.Text, Rect: label.Node.WorldRect))
            .Where(word => word.Rect.Max.Y > view.Min.Y && word.Rect.Min.Y < view.Max.Y)
            .Where(word => word.Rect.Min.X < view.Min.X != word.Rect.Max.X < view.Min.X || word.Rect.Min.X < view.Max.X != word.Rect.Max.X < view.Max.X);
        // Compares the texts rather than the rectangles, so that a failure names the words that
        // were cut.
        Assert.Empty(cut.Select(word => word.Text));
    }

    [Fact]
    public void QuittingInTheMiddleOfTheFirstLessonLeavesAGameThatPlaysOn()
    {
        using var game = new Driver().Launch();
        game.ReadStory();
        game.FollowTutorial(() => game.Shows<TutorialEntityWaitObject>());
        // Makes sure that the quit comes in mid-lesson, with time doubled and prisoners already on
        // the floor; otherwise the restart would prove nothing.
        Assert.Equal((2f, true), (Time.Scale, game.Floor.prisonerList.Count > 0));

        game.Restart();
        Assert.Equal((false, 1f), (game.Root.TutorialSystem.IsActive(), Time.Scale));
        Assert.False(game.Shows<TutorialMap>());
        // Earns once by hand, since correct flags alone would not show that the game can still be
        // played. The order matters: the door brings prisoners whose work fills StoreMoney, and
        // only then is the bus tapped for Money.
        game.Tap("Door");
        game.WaitUntil(() => game.Player.StoreMoney.Value > 0, withinSeconds: 60);
        game.Tap("BusStop/Bus");
        game.WaitUntil(() => game.Player.Money.Value > 0, withinSeconds: 20);
    }

    [Theory]
    [InlineData(Edition.Phone)]
    [InlineData(Edition.Pc)]
    public void TheBoxOfTheSecondStagesFirstQuestLeadsToSeatingItsOfficerAtTheGate(Edition edition)
    {
        using var game = new Driver(new(edition)).Play(new(2) { Unseen = [TutorialKeys.FirstOfficer], Level = 2 });
        game.Tap("Quest0");
        game.Tap("Quest/Claim");
        game.Tap("PopupGacha/Skip");
        game.Tap("PopupNewCard/Close");
        game.Tap("PopupGacha/Receive");
        game.WaitUntil(() => game.Root.TutorialSystem.IsActive());

        game.FollowTutorial();
        var gate = game.Floor.GetPrisonRoomByIdx(31101)!;
        // Stand holds the card index of the seated officer. Any value but 0 will do, because the
        // test does not settle which officer the box gives.
        Assert.NotEqual(0, GameRoot.RoomData(31101)!.Stand(1).Value);
        Assert.False(game.Shows<PopupEquipCard>());
        // The gate may or may not have a prisoner at this moment, so both states pass. What fails
        // is a prisoner in the slot whom nobody is processing.
        Assert.True(gate.getSlot(0)!.isProcessing || gate.getSlot(0)!.isEmptySlot);
    }

    [Theory]
    [InlineData(Edition.Phone)]
    [InlineData(Edition.Pc)]
    public void TheFirstOfficerPickedForTheJoineryLeadsThroughTheCardAndItsLevelUp(Edition edition)
    {
        const int joiner = 41302;
        using var game = new Driver(new(edition)).Play(new(3)
        {
            OpenRooms = 3, Unseen = [TutorialKeys.EquipCard],
            Also = player =>
            {
                // Gives one card more than the first level-up asks for, and exactly its price in
                // hot dogs. If the table asks for 2 cards, 3 are given: one to own the officer and
                // two to spend.
                var need = Tables.GetTable<Card>().GetUpgradeData(joiner, 1);
                player.SetReward((int)Config.RewardType.Card, joiner, need.needCard + 1);
                player.Hotdog.Value = need.needCurrency;
            },
        });
        var joinery = game.Floor.GetPrisonRoomByIdx(32304)!;
        game.Tap(joinery.getJailer(0)!.btnJailer.Node);
        // Inactive tiles are passed over, as only one on show can be tapped. Tapping the card
        // picks it, and its equip button then seats the officer.
        var tile = game.WaitFor<PopupEquipCard>().Node.Descendants().First(node => node.Name == "OwnedRow").AllInChildren<ItemEquipCard>().First(card => card.Node.IsActive);
        game.Tap(tile.cardItem.Node);
        game.Tap(tile.EquipBtn.Node);
        // There is no wait here, so the lesson has to begin with the equip tap itself.
        Assert.True(game.Root.TutorialSystem.IsActive());

        game.FollowTutorial();
        // The same place counts from 0 on the floor, getJailer(0), and from 1 in the room's
        // record, Stand(1).
        Assert.Equal((2, joiner), (game.Player.GetManagerData(joiner)!.ManagerLv, GameRoot.RoomData(32304)!.Stand(1).Value));
        Assert.Equal(0, game.UI.GetOpenPopupCount());
    }

    [Fact]
    public void ALessonWhoseScreenIsClosedUnderItBreaksOffRatherThanLockTheGame()
    {
        const int joiner = 41302;
        using var game = new Driver().Play(new(3)
        {
            OpenRooms = 3, Unseen = [TutorialKeys.EquipCard],
            Also = player => player.SetReward((int)Config.RewardType.Card, joiner, 1),
        });
        game.Tap(game.Floor.GetPrisonRoomByIdx(32304)!.getJailer(0)!.btnJailer.Node);
        game.Tap("AutoEquip");
        // Runs on until the hand has a real target, because the case under test is that target
        // being taken away.
        game.FollowTutorial(until: () => game.TutorialStep is TutorialEntityClickWait { ClickAble: not null });

        // Whatever closes the equip screen under the lesson, its hand cannot be left pointing at nothing.
        game.UI.ClosePopupAll();
        game.Wait(3);
        Assert.False(game.Root.TutorialSystem.IsActive());
        game.Tap("Door");
    }

    [Fact]
    public void TheFourthStageShowsTheCardTraderAndItsSpareCards()
    {
        using var game = new Driver().Play(new(4) { OpenRooms = 3, Unseen = [TutorialKeys.StageFour], Cards = [(41301, 1, 5)] });
        // Play sets the player down in the stage without the screens that ClearInto passes
        // through, so the lesson is started by its key.
        game.Root.TutorialSystem.StartTutorial(TutorialKeys.StageFour);
        game.FollowTutorial(until: () => game.TutorialStep is TutorialEntityConversation { npcTextKey: "str_tuto_8_gauge" });
        // The save gives the card 5 spares, so a gauge still reading 0/5 would mean that they had
        // not been counted.
        Assert.True(game.Shows<PopupCardExchange>() && !game.Sees("0/5"));

        game.FollowTutorial();
        game.WaitUntilGone<PopupCardExchange>();
    }

    [Fact]
    public void TheBoothsSpinIsPointedAtByTheLessonsHandAloneAndLooksPressable()
    {
        using var game = new Driver().Play(new(6) { OpenRooms = 3, Event = new() { OpenRooms = 2 }, Unseen = [TutorialKeys.EventStage] });
        game.FollowTutorial(until: () => game.TutorialStep is TutorialEntityClickWait { id: TutorialIdent.RouletteBtn });
        game.Wait(seconds: 1);
        var booth = game.Find("Roulette");
        // The booth has a hand of its own, which must stay hidden while the lesson's hand points
        // at the spin. It comes back once the lesson is over, as the wait at the end checks.
        Assert.False(BoothHand());
        // The one on top, which is the one without coins.
        var spin = booth.Descendants().Last(node => node.IsActive && node.Name == "Spin").Get<KitButton>()!;
        Assert.NotEqual(KitButton.SpriteOf(Tone.Muted), spin.Face.Sprite);

        game.FollowTutorial();
        game.WaitUntil(BoothHand);

        // Searches the booth's nodes afresh on every call, which lets it serve both as a check and
        // as the condition of a wait.
        bool BoothHand() => booth.Descendants().Any(node => node.IsActive && node.Name == "Hand");
    }

    [Fact]
    public void TheSecondStageShowsTheBookWhoseFirstPiecePaysTheHeartsForAFreeSpin()
    {
        using var game = new Driver().Play(new(2) { OpenRooms = 2, Unseen = [TutorialKeys.CollectionBook, TutorialKeys.HeartRoulette] });
        game.Root.TutorialSystem.StartTutorial(TutorialKeys.CollectionBook);
        // Stops between receiving the book's first piece and using what it paid, so the coins can
        // be seen before the free spin.
        game.FollowTutorial(until: () => game.TutorialStep is TutorialEntityConversation { npcTextKey: "str_tuto_13_hearts" });
        var piece = game.Player.GetBookData(1)!;
        Assert.Equal((1, true), (piece.isReceive, game.Player.Cash.Value > 0));
        Assert.True(game.Player.RouletteCoin.Value > 0);

        game.FollowTutorial();
        // Only the book's lesson was started by key, so this key shows that the one led on to the
        // other.
        Assert.Contains(TutorialKeys.HeartRoulette, game.Player.Tutorial);
        Assert.False(game.Shows<PopupBook>());
    }

    [Theory]
    [InlineData(TutorialKeys.StageFour, 4, "str_tuto_8_gauge")]
    [InlineData(TutorialKeys.CollectionBook, 2, "str_tuto_13_timer")]
    [InlineData(TutorialKeys.HeartRoulette, 2, "str_tuto_14_free")]
    public void QuittingInTheMiddleOfALessonOverAPopupLeavesAGameThatPlaysOn(string key, int stage, string line)
    {
        // One save serves all three rows, with cards for the trader and coins for the roulette,
        // whichever lesson the row starts.
        using var game = new Driver().Play(new(stage)
        {
            OpenRooms = 2, Unseen = [key], Cards = [(41301, 1, 5)], Also = player => player.RouletteCoin.Value = 10,
        });
        game.Root.TutorialSystem.StartTutorial(key);
        // A pattern can match only constants, so the step is captured and its key compared with
        // the row's line.
        game.FollowTutorial(until: () => game.TutorialStep is TutorialEntityConversation entity && entity.npcTextKey == line);
        Assert.True(game.UI.GetOpenPopupCount() > 0);

        game.Restart();
        Assert.Equal((false, 1f, true), (game.Root.TutorialSystem.IsActive(), Time.Scale, game.Shows<HUD>()));
        // A lesson cut short counts as taken, so it does not begin again after the restart.
        Assert.Contains(key, game.Player.Tutorial);
        game.Tap("Door");
        // The first room's slot leaves its waiting state only if the door's tap still brings a
        // prisoner in.
        game.WaitUntil(() => !game.Floor.Rooms[0].getSlot(0)!.isWait, withinSeconds: 5);
    }

    [Theory]
    [InlineData(TutorialKeys.StageThree, "str_tuto_6_key")]
    [InlineData(TutorialKeys.EventIntro, "str_tuto_9_ladder")]
    [InlineData(TutorialKeys.EventStage, "str_tuto_10_ladder")]
    [InlineData(TutorialKeys.EventStage, "str_tuto_10_spin")]
    [InlineData(TutorialKeys.Jackpot, "str_tuto_11_won")]
    [InlineData(TutorialKeys.EventReward, "str_tuto_12_level")]
    [InlineData(TutorialKeys.Reset, "str_tuto_15_when")]
    public void QuittingInTheMiddleOfALaterLessonLeavesAGameThatPlaysOn(string key, string line)
    {
        using var game = new Driver();
        switch (key)
        {
            // Preparing stage 6 takes this lesson even when Unseen names it, as the season's
            // journey found, so the key is removed once the save is up.
            case TutorialKeys.EventIntro:
                game.Play(new(6) { OpenRooms = 3 });
                game.Player.Tutorial.Remove(key);
                game.Root.TutorialSystem.StartTutorial(key);
                break;
            // This lesson begins by itself on an event floor with its key unseen, so nothing
            // starts it here and the wait below picks it up.
            case TutorialKeys.EventStage:
                game.Play(new(6) { OpenRooms = 3, Unseen = [key], Event = new() { OpenRooms = 2 } });
                break;
            // Opening the wheel is what starts this lesson, so there is no call by key.
            case TutorialKeys.Jackpot:
                game.Play(new(6) { OpenRooms = 3, Unseen = [key], Event = new() { OpenRooms = 2 } });
                game.UI.OpenUI<PopupEventJackpot>(jackpot => jackpot.Set(Config.EVENT_HOTDOG_ITEM_IDX));
                break;
            default:
                // The rest are started by key: StageThree in stage 3, Reset in stage 9, and
                // EventReward falls through to stage 6. All get the stake-out officer at level 1,
                // though it is the reward's lesson that speaks of one.
                int stage = key switch { TutorialKeys.StageThree => 3, TutorialKeys.Reset => ResetStage, _ => 6 };
                game.Play(new(stage) { OpenRooms = 3, Unseen = [key], Cards = [(StakeOutOfficer, 1, 0)] });
                game.Root.TutorialSystem.StartTutorial(key);
                break;
        }
        game.WaitUntil(() => game.Root.TutorialSystem.IsActive());
        game.FollowTutorial(until: () => game.TutorialStep is TutorialEntityConversation entity && entity.npcTextKey == line);
        Assert.True(game.Root.TutorialSystem.IsActive());

        game.Restart();
        Assert.Equal((false, 1f, true), (game.Root.TutorialSystem.IsActive(), Time.Scale, game.Shows<HUD>()));
        Assert.Contains(key, game.Player.Tutorial);
        Assert.False(game.Shows<TutorialMap>());
        game.Tap("Door");
        game.WaitUntil(() => !game.Floor.Rooms[0].getSlot(0)!.isWait, withinSeconds: 5);
    }

    [Fact]
    public void InALaterSeasonTheLessonShowsTheWayInAndLeavesTheEnteringToThePlayer()
    {
        using var game = new Driver().Play(new(6) { OpenRooms = 3 });
        // Set before the lesson starts, this makes the season count as a later one. The lesson
        // then ends with the entry popup open and event mode still off.
        Services.Current.Preferences.SetInt(Config.TheFirstEventEnterTutorialKey, 1);
        game.Player.Tutorial.Remove(TutorialKeys.EventIntro);
        game.Root.TutorialSystem.StartTutorial(TutorialKeys.EventIntro);
        game.FollowTutorial();

        Assert.False(GameRoot.isEventMode);
        Assert.True(game.Shows<PopupEventEnter>());
        game.Tap("PopupEventEnter/Enter");
        game.WaitUntil(() => GameRoot.isEventMode && !game.Floor.IsSwitching);
    }

    [Fact]
    public void AWaitForTheBoothsWheelEndsOnceItHasStoppedOnItsPrize()
    {
        // The 40 coins are there to pay for the spin.
        using var game = new Driver().Play(new(6)
        {
            OpenRooms = 3, Event = new() { OpenRooms = 2, Also = player => player.EvtRouletteCoin.Value = 40 },
        });
        // Built outside the scenario, so that the test keeps hold of the step and can read
        // Complete while the director runs it.
        var wait = new TutorialEntityWaitRoulette { isEvent = true };
        var director = game.Root.TutorialSystem;
        // Adds a scenario of two steps: the first waits for a popup to load, the second for the
        // wheel. It has to be started before the popup opens, or the first step could miss the
        // loading.
        director.scenarioMap.Add(new("Wheel", () => new Node("Wheel").Stretched().Having(new TutorialMap())
            .With(new Node("Open").Hidden().Having(new TutorialEntityWaitLoadPopup()), new Node("Wait").Hidden().Having(wait))));
        director.StartTutorial("Wheel");
        var wheel = game.Open<PopupEventRoulette>();

        wheel.OnClickRouletteRun();
        // Two seconds in, the wheel is still turning, so a step that ended at the start of the
        // spin would be caught here.
        game.Wait(seconds: 2);
        Assert.False(wait.Complete);
        game.WaitUntil(() => wheel.CompSpinning, withinSeconds: 10);
        // The step looks at the wheel when it is updated, so it gets one more frame after the
        // wheel reports its stop.
        game.Frame();
        Assert.True(wait.Complete);
    }

    [Fact]
    public void OpeningTheRoomThatBringsTheSeasonWithinReachBeginsItsLesson()
    {
        // The money puts any room within reach, so the only thing still missing for the season is
        // an opened room.
        using var game = new Driver().Play(new(5) { OpenRooms = 1, Money = BigInteger.Pow(10, 60), Unseen = [TutorialKeys.EventIntro] });
        // Shows that the save alone does not begin the lesson, so its later start comes from the
        // room opened below.
        Assert.False(game.Root.TutorialSystem.IsActive());
        var room = game.Floor.Rooms.First(room => room.btnOpen.Node.IsActive);
        game.Tap(room.btnOpen.Node);
        game.WaitFor<PopupNewRoom>();
        game.Tap("PopupNewRoom/OK");
        game.WaitUntil(() => game.Root.TutorialSystem.IsActive());

        game.FollowTutorial();
        // No season has been entered in this save, so the lesson itself takes the player into the
        // event.
        game.WaitUntil(() => GameRoot.isEventMode && !game.Floor.IsSwitching);
    }
}
