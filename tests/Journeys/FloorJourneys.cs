/*
 * Plays the work floor from end to end through a Driver: a test prepares a stage, taps nodes by
 * name, lets game time run and then checks money, room records and where things are drawn. Goods
 * start at the entrance in room 0, gain each working room's ObjectValue and turn into StoreMoney
 * at the last room, where the bus turns StoreMoney into Money. Without automation every stage of
 * that path needs its own tap, so the waits between taps are part of each scenario. Each test owns
 * its game and disposes it at the end; Bus, StoredMoneyText and Buy hold the steps that several
 * tests share.
 */
namespace HardTimber.Tests;

public sealed class FloorJourneys
{
    /// <summary>
    /// Large enough that a purchase never fails for lack of money, and a BigInteger, so sums such
    /// as Fortune minus a price compare exactly.
    /// </summary>
    private static readonly BigInteger Fortune = BigInteger.Pow(10, 60);

    /// <summary>
    /// The thirty ordinary stages and two event stages; the test that uses them treats numbers
    /// above 1000 as events.
    /// </summary>
    public static TheoryData<int> Stages => [.. Enumerable.Range(1, 30), 1001, 1002];

    [Fact]
    public void GoodsFromTheDoorBecomeMoneyAndAWorkRoomAddsItsValue()
    {
        using var game = new Driver().Play();
        var (entrance, workshop) = (game.Floor.Rooms[0], game.Floor.Rooms[1]);
        // The worth of one piece as it leaves the entrance, the base for the sums below.
        var log = entrance.CurUpgradeInfo.ObjectValue;

        game.Tap("Door");
        game.WaitUntil(() => game.Player.StoreMoney.Value > 0, withinSeconds: 40);
        // A piece that reaches the end fills the store only. Money stays at zero until the bus has
        // carried the load.
        Assert.Equal((log, 0), (game.Player.StoreMoney.Value, game.Player.Money.Value));
        game.Tap("BusStop/Bus");
        game.WaitUntil(() => game.Player.Money.Value > 0, withinSeconds: 15);
        Assert.Equal((0, log), (game.Player.StoreMoney.Value, game.Player.Money.Value));

        // Money is no longer a useful measure after this, so the last check reads StoreMoney,
        // which the bus has just emptied.
        game.Player.EarnMoney(Fortune);
        Buy(game, workshop);
        game.Tap("Door");
        // The bench is not automated and wants its own tap, which is held back until the hand
        // shows that a piece is there.
        game.WaitUntil(() => game.FindAll($"{workshop.RoomIndex}/Hand").Any(), withinSeconds: 20);
        game.Tap("Bench");
        game.WaitUntil(() => game.Player.StoreMoney.Value > 0, withinSeconds: 40);
        // Value adds up along the way: a log worth 5 through a workshop worth 3 would reach the
        // store as 8.
        Assert.Equal(log + workshop.CurUpgradeInfo.ObjectValue, game.Player.StoreMoney.Value);
    }

    /// <summary>Under a room near the top of the view, the bubble that sells a bench would sit under the quest panel.</summary>
    [Fact]
    public void TheBenchBubbleOfARoomJustBelowTheQuestPanelOpensWhereItCanBeRead()
    {
        using var game = new Driver().Play(new() { OpenRooms = 2 });
        // Takes the highest open room that can still buy a bench, as that one can be scrolled to
        // just under the panel.
        var top = game.Floor.Rooms.Last(room => room.isOpend && game.FindAll($"{room.RoomIndex}/AddSlot").Any());
        var plus = game.Find($"{top.RoomIndex}/AddSlot");
        var hud = new[] { game.UI.GetUI<HUD>()!.Node, game.UI.GetUI<HUDQuest>()!.Node }.Select(TutorialLayout.Reach).ToList();
        // World Y grows upwards, so the smallest Min.Y of the two panels is the lowest edge that
        // the HUD reaches.
        float panelFoot = hud.Min(rect => rect.Min.Y);
        var middle = new Vector2(Screen.Width / 2, Screen.Height * 0.4f);
        // Scrolls until the top of the plus is 10 to 60 units under the panel. With the foot at
        // 500 that is between 440 and 490: at 495 the room must come down, at 430 it must go up.
        // The limit of 80 notches stops the loop if the place can't be reached, and the range
        // check after it then fails.
        for (int notch = 0; notch < 80 && !(plus.WorldRect.Max.Y < panelFoot - 10 && plus.WorldRect.Max.Y > panelFoot - 60); notch++)
        {
            // Up the floor brings the room down the screen.
            game.Wheel(middle, plus.WorldRect.Max.Y > panelFoot - 10 ? 0.25f : -0.25f);
            game.Wait(seconds: 0.2);
        }
        Assert.InRange(plus.WorldRect.Max.Y, panelFoot - 60, panelFoot - 10);

        game.Tap(plus);
        game.Wait(seconds: 0.5);
        // The bubble is found by its caption; Single also fails if two bubbles are open at once.
        var bubble = game.All<Label>().Single(label => label.Text == Tables.Text("str_room_add_slot")).Node.Parent!;
        var shown = TutorialLayout.Reach(bubble);
        // The bubble must clear both HUD panels, stay wholly on the screen and leave the plus that
        // opened it uncovered.
        Assert.DoesNotContain(hud, panel => panel.Overlaps(shown));
        Assert.True(Screen.Bounds.Contains(shown));
        Assert.False(bubble.WorldRect.Overlaps(plus.WorldRect));
        game.Player.EarnMoney(Fortune);
        game.Tap("BuySlot");
        Assert.Equal(2, GameRoot.RoomData(top.RoomIndex)!.SlotCount);
    }

    [Fact]
    public void GoodsThatFindEveryBenchBusyMissTheLaterRoomsToo()
    {
        // With two rooms open, the first piece stops at the bench of room 1 and waits there for a
        // tap that never comes. The second piece finds that bench taken.
        using var game = new Driver().Play(new() { OpenRooms = 2 });
        var door = game.Floor.Rooms[0].getSlot(0)!;

        game.Tap("Door");
        // The second tap has to wait until the door is ready for it, or there would be no second
        // piece to send.
        game.WaitUntil(() => door.isWait);
        game.Tap("Door");
        game.WaitUntil(() => game.Player.StoreMoney.Value > 0, withinSeconds: 60);

        // Only the entrance's value arrives, so the second piece gained nothing in either working
        // room.
        Assert.Equal(game.Floor.Rooms[0].CurUpgradeInfo.ObjectValue, game.Player.StoreMoney.Value);
        // Room 1 still holds the first piece, while the bench of room 2 is free and was passed by
        // all the same.
        Assert.Equal((true, true), (game.Floor.Rooms[1].getSlot(0)!.isWait, game.Floor.Rooms[2].getSlot(0)!.isEmptySlot));
    }

    [Fact]
    public void ARoomRisesByTapAndByHoldButNotWithoutTheMoney()
    {
        using var game = new Driver().Play(new() { Money = Fortune });
        var room = game.Floor.Rooms[0];
        var record = GameRoot.RoomData(room.RoomIndex)!;
        // Read before the tap, because CurUpgradeInfo follows the level and would then give the
        // price of the next rise.
        var price = room.CurUpgradeInfo.UpgradePrice;

        game.Tap(room.GetUpgradeBtn());
        Assert.Equal((2, Fortune - price), (record.Level, game.Player.Money.Value));
        // Holding for 1.8 seconds gives three rises, from 2 to 5, so this count depends on the
        // button's repeat rate.
        game.Hold(room.GetUpgradeBtn(), seconds: 1.8);
        Assert.Equal(5, record.Level);
        Assert.True(game.Sees("Lv.5"));

        // One short of the price is the nearest failing case. The amount is kept to show that the
        // refused tap takes nothing.
        var tooLittle = game.Player.Money.Value = room.CurUpgradeInfo.UpgradePrice - 1;
        game.TapOver(room.GetUpgradeBtn());
        Assert.Equal((5, tooLittle), (record.Level, game.Player.Money.Value));
    }

    [Fact]
    public void EachGradeLevelIsCelebratedAndAllButTheLastBringAProp()
    {
        using var game = new Driver().Play(new() { Money = Fortune });
        // With the max switch on, one tap goes straight to the next grade level, so each pass of
        // the loop needs a single tap.
        game.Player.isMaxUpgrade.Value = true;
        var room = game.Floor.Rooms[0];
        // The first entry is skipped, since the first tap already lands on the second one.
        var grades = Tables.GetTable<StageUpgrade>().GetGradeLevels().Skip(1).ToList();

        foreach (var (passed, level) in grades.Index())
        {
            // Checked before the tap, so it counts the props of earlier grades. With four grades
            // it reads 0, 1, 2 and 3, and after the last tap it is still 3.
            Assert.Equal(passed, Props());
            game.Tap(room.GetUpgradeBtn());
            Assert.Equal(level, GameRoot.RoomData(room.RoomIndex)!.Level);
            game.WaitFor<RoomMultiple>();
            // The celebration must be gone before the next tap, or the next pass would take the
            // old one for its own.
            game.WaitUntilGone<RoomMultiple>();
            // Hotdogs add up over the grades, so a grade that paid twice or not at all would show
            // here.
            Assert.Equal((passed + 1) * Tables.Setting("upgrade_reward_hotdog"), game.Player.Hotdog.Value);
        }

        Assert.Equal(grades.Count - 1, Props());
        Assert.True(game.Sees("MAX"));
        Assert.False(room.GetUpgradeBtn().Interactable);

        int Props() => room.Node.Descendants().Count(node => node.IsActive && node.Name.Contains("_Prop"));
    }

    [Fact]
    public void AGradesToastsShowWholeAndApartInsideTheirRoom()
    {
        // One tap takes the room from level 9 to 10, and that rise is the one that brings the
        // balloon and both toasts.
        using var game = new Driver().Play(new(Stage: 3) { OpenRooms = 1, Level = 9, Money = 100_000 });
        var room = game.Floor.Rooms[1];
        game.Tap(room.GetUpgradeBtn());

        string bonus = Tables.Text("str_gradeup_notice_2", 2);
        // Counts the sampled frames in which each text can be read. At 30 frames a second, the 22
        // to 30 asked for at the end are about 0.73 to 1 second.
        var shownFor = new Dictionary<string, int>();
        // 120 frames make four seconds, enough to follow both toasts from start to finish.
        for (int frame = 0; frame < 120; frame++)
        {
            game.Wait(seconds: 1.0 / 30);
            var walls = room.Node.WorldRect;
            if (room.Node.Descendants().FirstOrDefault(node => node.IsActive && node.Name == "Balloon") is { } balloon)
            {
                // The tallest picture in the balloon stands for the burst. It is checked in height
                // only, against the room's floor and ceiling.
                var burst = balloon.Descendants().Where(node => node.Get<Image>() is not null).MaxBy(node => node.WorldRect.Size.Y)!.WorldRect;
                Assert.InRange(burst.Min.Y, walls.Min.Y, walls.Max.Y);
                Assert.InRange(burst.Max.Y, walls.Min.Y, walls.Max.Y);
            }
            // A toast below a quarter of full opacity counts as gone, so it neither adds reading
            // time nor has to keep its place.
            var pills = room.Node.Descendants().Where(node => node.IsActive && node.Name == "SmallToast" && node.Alpha >= 0.25f)
                .Select(toast => toast.Children.Single(child => child.Name == "Pill")).ToList();
            // The bonus comes later and rises over the rank's words as they fade.
            if (pills.Count == 2)
                Assert.True(pills.MaxBy(pill => pill.WorldRect.Center.Y)!.GetInChildren<Label>()!.Text == bonus, "the later toast is below");
            foreach (var pill in pills)
            {
                string text = pill.GetInChildren<Label>()!.Text;
                shownFor[text] = shownFor.GetValueOrDefault(text) + 1;
                // The pill's own colour stays opaque; fading is left to the toast node's Alpha.
                Assert.Equal(1f, pill.Get<Image>()!.Color.A);
                Assert.InRange(pill.WorldRect.Min.Y, walls.Min.Y, walls.Max.Y);
                Assert.InRange(pill.WorldRect.Max.Y, walls.Min.Y, walls.Max.Y);
            }
        }
        // Each is readable for the most of its second.
        Assert.All([Tables.Text("str_gradeup_notice_1", Tables.Text(Tables.GetTable<RoomInfo>().GetData(room.RoomIndex).name)), bonus],
            text => Assert.InRange(shownFor.GetValueOrDefault(text), 22, 30));
    }

    [Fact]
    public void WalkersAreSeenForTheirWholeWalkInFrontOfTheBenches()
    {
        using var game = new Driver().Play(new(Stage: 4) { OpenRooms = 2, Slots = 3, Automated = true });
        var room = game.Floor.Rooms[1];
        var bench = room.getSlot(0)!;
        game.WaitUntil(() => bench.isProcessing, withinSeconds: 60);

        // The bench's own worker takes the piece while it is worked.
        var spot = room.getWorkSlotTrans(0);
        // The walker at the bench is known by its place, within 12 units of the work spot; Single
        // fails if another one stands there too.
        var walker = game.Floor.prisonerList.Single(one => Vector2.Distance(one.Node.WorldPosition, spot) < 12);
        Assert.Equal(0f, walker.Node.Alpha);
        // Strictly between the two layers: above the front of the benches and below their marks.
        Assert.InRange(walker.Node.EffectiveSortOrder, game.Floor.SlotFrontTF.EffectiveSortOrder + 1, FloorOrder.SlotMarks - 1);

        // Rooms face either way, so the worker's offset changes sign. A bench at X 100 has its
        // worker at 80 in a left room and at 120 in a right one.
        float mirror = room.cur_Dir == PrisonRoom.E_DIR.E_LEFT ? 1 : -1;
        var workers = Enumerable.Range(0, 3).Select(i => room.getSlotTrans(i).X - 20 * mirror).ToList();
        var (last, passing) = (new Dictionary<PrisonerObj, Vector2>(), 0);
        for (int frame = 0; frame < 300; frame++)
        {
            game.Wait(seconds: 1.0 / 30);
            foreach (var one in game.Floor.prisonerList.Where(one => one.Node.IsActive))
            {
                var place = one.Node.WorldPosition;
                // Only a walker that has moved since the last frame must be opaque. One standing
                // at a bench is hidden on purpose, and one seen for the first time has no earlier
                // place to compare.
                if (last.TryGetValue(one, out var before) && before != place)
                {
                    Assert.True(one.Node.Alpha == 1, $"a walker at {place} is drawn at {one.Node.Alpha}");
                    // Counts walkers on the walking line, within 5 units in height, and within 25
                    // units of a seated worker.
                    if (MathF.Abs(place.Y - room.getEnterSlotTrans(0).Y) < 5 && workers.Any(seat => MathF.Abs(place.X - seat) < 25))
                        passing++;
                }
                last[one] = place;
            }
        }
        // Without this the opacity check could pass although nobody ever walked in front of a
        // bench.
        Assert.True(passing > 0, "no walker passed a worker");
    }

    [Fact]
    public void ARiseThatFailsAtAGradeLevelPaysNoHotdogsAgain()
    {
        using var game = new Driver().Play(new() { Money = Fortune });
        var room = game.Floor.Rooms[0];
        // The room is put on a grade level directly, without a celebration, so any hotdogs found
        // later come from the failed rise.
        GameRoot.RoomData(room.RoomIndex)!.LevelProperty.Value = Tables.GetTable<StageUpgrade>().GetGradeLevels()[1];
        // The money goes while a question is open, as it can on the event stage.
        room.GetUpgradeBtn().Node.GetInParents<RoomUI>()!.SetBeforeUpgradeCb((_, rise) =>
        {
            // All the money is gone before the rise is allowed to go on, so the button was pressed
            // with enough and the rise finds nothing.
            game.Player.ConsumMoney(Fortune);
            rise();
        });

        game.Tap(room.GetUpgradeBtn());
        // The toast shows that the refusal has happened; checking earlier would prove nothing.
        game.WaitFor<ToastMessagePopup>();

        Assert.Equal((0, false), (game.Player.Hotdog.Value, game.Shows<RoomMultiple>()));
    }

    [Fact]
    public void BuyingTheGreyRoomShowsTheNextAndItsFourBenchesCanBeBought()
    {
        using var game = new Driver().Play(new() { Money = Fortune });
        var (workshop, end) = (game.Floor.Rooms[1], game.Floor.Rooms[2]);
        // Kept because buying a room pushes the end room further down and to the other side.
        var endBefore = end.Node.LocalPosition;

        Buy(game, workshop);

        // The bought room is open, a new closed one follows it, and the end room keeps its place
        // as last.
        Assert.Equal([true, true, false, true], game.Floor.Rooms.Select(room => room.isOpend));
        // One room height lower with X negated, as the rooms alternate between the two sides.
        Assert.Equal(new(-endBefore.X, endBefore.Y - Config.ROOM_PER_SIZE), end.Node.LocalPosition);
        Assert.Equal(PrisonRoom.E_DIR.E_RIGHT, end.cur_Dir);
        // The room's panel is a separate node and has to follow it to the new height.
        Assert.Equal(end.Node.WorldPosition.Y, end.GetUpgradeBtn().Node.GetInParents<RoomUI>()!.Node.WorldPosition.Y, 0.1);
        // Turning a room flips what is drawn in it; a negative M11 would mean that a label was
        // flipped along and reads backwards.
        Assert.All(game.All<Label>(), label => Assert.True(label.Node.LocalToWorld.M11 >= 0, $"{label.Node} is mirrored"));

        // What the room cost, taken before any bench is bought, since bench prices are a share of
        // it.
        var roomPrice = Fortune - game.Player.Money.Value;
        for (int bought = 1; bought < Config.MAX_SLOT_COUNT; bought++)
        {
            var before = game.Player.Money.Value;
            game.Tap("AddSlot");
            game.Tap("BuySlot");
            var percent = Tables.GetTable<SlotAdd>().GetData(bought, 0).slot_cost_add;
            // Whole-number division drops the rest: 25 percent of 150 is 37.
            Assert.Equal(roomPrice * percent / 100, before - game.Player.Money.Value);
        }
        // Benches are counted after a restart to show that they were saved. A full room offers no
        // further one.
        game.Restart();
        Assert.Equal((Config.MAX_SLOT_COUNT, 0), (game.FindAll("Bench").Count(), game.FindAll("AddSlot").Count()));
    }

    [Fact]
    public void ARoomOpenedBeforeItsPicturesHaveLoadedLeavesTheScreenUsable()
    {
        using var game = new Driver().Play(new() { Money = Fortune });
        // Opens the room without its button or popup, so the next room appears while its contents
        // are still loading.
        game.Floor.OpenRoom(game.Floor.Rooms[1].RoomIndex, 1);
        game.WaitUntil(() => game.Floor.Rooms.Count == 4);
        var room = game.Floor.Rooms[2];
        // Confirms that the room is not built yet; otherwise the click below would test an
        // ordinary opening.
        Assert.Null(room.getSlot(0));

        room.onClickOpen();

        game.WaitFor<PopupNewRoom>();
        game.ClosePopups();
        game.Tap(room.GetUpgradeBtn());
        // The bench exists by now and the rise was counted, so the early click neither blocked
        // input nor stopped the loading.
        Assert.Equal((2, true), (GameRoot.RoomData(room.RoomIndex)!.Level, room.getSlot(0)!.isEmptySlot));
    }

    [Theory]
    [InlineData(Edition.Phone)]
    [InlineData(Edition.Pc)]
    public void QuittingDuringABusRidePaysTheLoadOnce(Edition edition)
    {
        const int load = 60;
        using var game = new Driver(new(edition)).Play(new() { OpenRooms = 1, Level = 3, Slots = 2, Money = 7 });
        game.Player.EarnStoreMoney(load);
        game.Tap("BusStop/Bus");
        game.WaitUntil(() => Bus(game).isProcessing);
        game.Wait(seconds: 1);

        // The restart falls in the middle of the ride, when the load has left but is not yet paid.
        game.Restart();

        // The unpaid load is back in the store and the purse still holds its 7, so a second ride
        // brings exactly 67.
        Assert.Equal((7, load), (game.Player.Money.Value, game.Player.StoreMoney.Value));
        Assert.Equal((2, 3), (game.FindAll("Bench").Count(), game.Floor.Rooms[1].CurUpgradeInfo.level));
        game.Tap("BusStop/Bus");
        game.WaitUntil(() => Bus(game).isEmptySlot, withinSeconds: 15);
        Assert.Equal((7 + load, 0), (game.Player.Money.Value, game.Player.StoreMoney.Value));
    }

    [Fact]
    public void TheBusTakesOneLoadATripAndRestsWhenTheMoneyIsGone()
    {
        using var game = new Driver().Play();
        // In the last room ObjectValue is what the bus carries on one trip, not a value added to
        // goods.
        var capacity = game.Floor.Rooms[^1].CurUpgradeInfo.ObjectValue;
        game.Player.EarnStoreMoney(capacity + 5);

        game.Tap("BusStop/Bus");
        game.WaitUntil(() => Bus(game).isProcessing);
        // The load leaves the store's display at departure, long before it is paid.
        Assert.Equal("5", StoredMoneyText(game));
        // With 5 left the bus comes back to waiting. Once they are spent it turns empty at once,
        // without a frame in between.
        game.WaitUntil(() => Bus(game).isWait, withinSeconds: 15);
        Assert.Equal((capacity, 5), (game.Player.Money.Value, game.Player.StoreMoney.Value));

        game.Player.ConsumStoreMoney(5);
        Assert.True(Bus(game).isEmptySlot);
    }

    [Theory]
    [InlineData(0.2)]
    [InlineData(3)]
    public void AFloorTornDownWhileTheBusIsBusyLeavesNoLoadBehind(double secondsAfterTap)
    {
        using var game = new Driver().Play();
        game.Player.EarnStoreMoney(Fortune);
        game.Tap("BusStop/Bus");
        // The two delays catch the bus just after the tap and later in its ride.
        game.Wait(secondsAfterTap);

        game.Floor.GoToStage(2);
        // Long enough for a ride left over from the old floor to end and pay into the new one.
        game.Wait(seconds: 8);

        Assert.Equal(("0", 0, 0), (StoredMoneyText(game), game.Player.InBusMoney, game.Player.Money.Value));
    }

    [Fact]
    public void AnAutomatedDoorKeepsThePaceOfItsPanel()
    {
        const int cycles = 10;
        using var game = new Driver().Play(new(Stage: 2) { Automated = true });

        // The extra half cycle keeps the check away from an edge. At 2 seconds a cycle it waits
        // 21: the tenth walker left at 20 and the eleventh is due at 22.
        game.Wait((cycles + 0.5) * game.Floor.Rooms[0].CurUpgradeInfo.ProductionSpeed);

        Assert.Equal(cycles, game.Floor.prisonerList.Count);
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void EveryStageBuildsAndRunsByItself(int stage)
    {
        // Coarser frames keep the long waits below affordable over all the stages.
        using var game = new Driver { FrameSeconds = 0.1 };
        // Set before Play because the day picks the event: neither 1001 nor 1002 is passed to the
        // game, and only the clock tells them apart.
        game.Clock.Now = new(2026, 3, stage == 1002 ? 20 : 4, 12, 0, 0, TimeSpan.Zero);
        game.Play(stage > 1000
            ? new(Stage: 6) { Event = new() { OpenRooms = PreparedStage.AllRooms, Automated = true } }
            : new(stage) { OpenRooms = PreparedStage.AllRooms, Automated = true });
        var rooms = game.Floor.Rooms;
        Assert.Equal((stage, Tables.GetTable<StageInfo>().GetStageRows(stage).Count), (GameRoot.CurStageIdx, rooms.Count));

        // The last room is the bus and adds nothing. Rooms worth 5, 3 and 4 before it give 12, and
        // only a walker that was served in every one of them carries that sum.
        var fullValue = rooms.SkipLast(1).Aggregate(BigInteger.Zero, (sum, room) => sum + room.CurUpgradeInfo.ObjectValue);
        game.WaitUntil(() => game.Floor.prisonerList.Exists(walker => walker.ObjectValue == fullValue), withinSeconds: 200);
        game.WaitUntil(() => game.Player.Money.Value > 0, withinSeconds: 40);
    }

    /// <summary>
    /// Counted from the end, because buying a room adds one in front of the bus and shifts its
    /// index.
    /// </summary>
    private static PrisonSlot Bus(Driver game) => game.Floor.Rooms[^1].getSlot(0)!;

    private static string StoredMoneyText(Driver game) => game.Find("StoredMoney").GetInChildren<Label>()!.Text;

    /// <summary>
    /// The player must already have the price. The popup is awaited and closed so that it does not
    /// cover later taps.
    /// </summary>
    private static void Buy(Driver game, PrisonRoom room)
    {
        game.Tap($"{room.RoomIndex}/Open");
        game.WaitFor<PopupNewRoom>();
        game.ClosePopups();
    }
}
