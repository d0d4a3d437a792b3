/*
 * Plays the collection book as a player would: opening it, placing pieces, taking gems once and
 * coins after each cool-down, completing a room and turning pages. Game.Play starts at a stage,
 * and its Also hook prepares the player's book before the game runs. The tests then tap nodes by
 * name, wait for popups and animations, and check both what is shown and what Player holds. A
 * piece's key is its world and index, and its state is isReceive, for the gems, and a remaining
 * time, for the coins.
 */
namespace HardTimber.Tests;

public sealed class BookJourneys : CardTest
{
    private static Collection Book => Tables.GetTable<Collection>();

    private static int InstallGems => Tables.Setting("collection_furniture_install_gem");

    /// <summary>
    /// Stage 12 lies in world 2, and the book must open there whichever way it was reached. The
    /// metric must come once, with the stage padded to three digits.
    /// </summary>
    [Theory]
    [InlineData("HUDBottom/Book")]
    [InlineData("BookStand")]
    public void The_book_opens_from_the_menu_and_from_the_yard_on_the_world_of_the_stage(string opener)
    {
        Game.Play(new(12)).Tap(opener);
        var book = Game.WaitFor<PopupBook>();
        Game.WaitUntil(() => Game.Sees(Tables.Text("str_name_collection_room2")));
        Assert.Equal(2, book.selectWorld);
        Assert.Equal(["stage=012"], Metrics("m_furniture_open"));
        Assert.True(BannerOnTop());

        Game.Tap("PopupBook/Close");
        Game.WaitUntilGone<PopupBook>();
        Assert.False(Game.Shows<AdBanner>());
    }

    /// <summary>
    /// The size of the bubble depends on its text, so the layout is checked in several languages.
    /// </summary>
    [Theory]
    [InlineData(Config.Language.en)]
    [InlineData(Config.Language.ko)]
    [InlineData(Config.Language.ja)]
    public void The_empty_book_s_bubble_keeps_clear_of_the_hearts_and_the_bookmark(Config.Language language)
    {
        Game.Play(new(8) { OpenRooms = 3 });
        Player.Language = language;
        Game.Tap("HUDBottom/Book");
        Game.WaitFor<PopupBook>();
        Game.WaitUntil(() => Game.FindAll("PopupBook/ToolTip").Any());
        Game.Wait(seconds: 0.5);

        var bubble = Game.Find("PopupBook/ToolTip").WorldRect;
        var pager = Game.Find("PopupBook/Pager").WorldRect;
        // Bookmarks of other pages may exist out of view; Single also fails if more than one lies
        // over the pager.
        var bookmark = Game.FindAll("Bookmark").Single(mark => mark.WorldRect.Overlaps(pager));
        Assert.False(bubble.Overlaps(Game.Find("PopupBook/Progress").Parent!.WorldRect));
        Assert.False(bubble.Overlaps(bookmark.WorldRect));
    }

    /// <summary>
    /// Stage 24 opens on world 3, so pages 1 and 2 must stay outside the pager in each of the first
    /// 30 frames, while the popup is still moving.
    /// </summary>
    [Fact]
    public void While_the_book_pops_in_and_loads_its_pages_only_the_page_it_opens_on_is_shown()
    {
        Game.Play(new(24)).Tap("HUDBottom/Book");
        var book = Game.WaitFor<PopupBook>();
        var pager = Game.Find("PopupBook/Pager");
        for (int frame = 0; frame < 30; frame++)
        {
            foreach (var page in book.RoomLst.Where(page => page.World != 3))
                Assert.True(page.Node.WorldRect.Intersect(pager.WorldRect).IsEmpty, $"Page {page.World} shows at frame {frame}.");
            Game.Frame();
        }
        // Shows that the pages did load within those frames; with an empty list the loop above
        // would have checked nothing.
        Assert.Equal(3, book.RoomLst.Count);
    }

    /// <summary>
    /// Follows one piece through its whole life on a single save: placed, gems claimed, cooling,
    /// ready, collected, coins spent, game restarted. Each part builds on the balances and timers
    /// left by the one before, so the order matters.
    /// </summary>
    [Fact]
    public void Place_a_piece_take_its_gems_once_collect_its_coins_later_and_spin_the_roulette()
    {
        Game.Play(new(2)).Tap("BookStand");
        var row = Book.GetData((1, 1));
        OpenPiece(1);
        Assert.True(Game.Sees(Tables.Text("str_collection_newfurniture")));
        Assert.Equal(["stage=002 group=1 idx=1"], Metrics("m_furniutre_complete"));

        TapTwice("PopupCollectionInfo/GetGems");
        // A tutorial presses the button by code, hidden or not.
        Game.Root.TutorialSystem.GetRegister(TutorialIdent.CollectionPopupRewardBtn)!.Target.Get<KitButton>()!.Press();
        // Two taps and one press by code must add up to a single payment.
        Assert.Equal(InstallGems, Player.Cash.Value);
        Assert.False(Game.CanTap("PopupCollectionInfo/GetGems"));
        Game.Tap("PopupCollectionInfo/Close");
        Game.WaitUntilGone<PopupCollectionInfo>();

        // Cooling down, the piece shows its detail and pays nothing.
        OpenPiece(1);
        Assert.False(Game.Sees(Tables.Text("str_collection_newfurniture")));
        Assert.False(Game.CanTap("PopupCollectionInfo/GetGems"));
        Game.Tap("PopupCollectionInfo/Close");
        Game.WaitUntilGone<PopupCollectionInfo>();
        Assert.Equal(BigInteger.Zero, Player.RouletteCoin.Value);

        // The clock fills as the cool-down runs out.
        Game.Skip(row.cooltime * 3 / 4);
        Game.Wait(seconds: 1.5);
        var clock = Game.Find("Room_1/Slot1/Frame/CoolDown/Fill").Get<Image>()!;
        // Three quarters of the cool-down were skipped; the range leaves room for the time that
        // passed in the waits.
        Assert.InRange(clock.FillAmount, 0.7f, 0.8f);

        Game.Skip(row.cooltime);
        Game.Wait(seconds: 1.5);
        // The first tap collects and restarts the cool-down, so the second must pay nothing more.
        // The range below allows two seconds for the clock to have run on.
        TapTwice("Room_1/Slot1");
        Assert.Equal(row.count, (int)Player.RouletteCoin.Value);
        Assert.InRange(Player.GetBookData(1, 1)!.RemainTimeProperty.Value, row.cooltime - 2, row.cooltime);
        Game.Tap("PopupCollectionInfo/Close");
        Game.WaitUntilGone<PopupCollectionInfo>();
        // Collecting coins must not report the piece as completed again.
        Assert.Single(Metrics("m_furniutre_complete"));

        // The back key leaves the roulette for the book, and the book after that.
        Game.Tap("PopupBook/Roulette");
        Game.WaitFor<PopupRoulette>();
        Game.Wait(seconds: 0.5);
        Game.Back();
        Game.WaitUntilGone<PopupRoulette>();
        Assert.True(Game.Shows<PopupBook>());
        Game.Tap("PopupBook/Roulette");
        Game.Tap("PopupRoulette/Spin");
        Game.WaitFor<PopupReward>(withinSeconds: 15);
        Assert.Equal(row.count - Tables.GetTable<Roulette>().GetData(2).cost, Player.RouletteCoin.Value);

        // After a restart the piece, its claimed mark and the gems have to come from the save.
        Game.Restart();
        var piece = Assert.Single(Player.BookData);
        Assert.Equal((1, 1, 1, InstallGems), (piece.WorldIdx, piece.Idx, piece.isReceive, Player.Cash.Value));
    }

    /// <summary>
    /// Taps a slot of world 1's room and waits until its detail is open; the extra half second lets
    /// it settle before a button is tapped. The page of world 1 must be in view.
    /// </summary>
    private PopupCollectionInfo OpenPiece(int slot)
    {
        Game.Tap($"Room_1/Slot{slot}");
        var detail = Game.WaitFor<PopupCollectionInfo>();
        Game.Wait(seconds: 0.5);
        return detail;
    }

    [Fact]
    public void A_piece_whose_stage_is_not_cleared_stays_a_silhouette()
    {
        Game.Play(new(1)).Open<PopupBook>();
        Game.Tap("Room_1/Slot1");
        // Gives a detail time to open, so that its absence means something.
        Game.Wait(seconds: 1);
        Assert.False(Game.Shows<PopupCollectionInfo>());
        Assert.Empty(Player.BookData);
    }

    /// <summary>
    /// At stage 3 the room shows neither piece at first, although piece 1 can already be opened.
    /// Opening its detail places it, and only then is it drawn; slot 11 is the room itself and
    /// keeps its untinted white throughout.
    /// </summary>
    [Fact]
    public void A_placed_piece_is_drawn_in_the_room_which_is_never_a_silhouette()
    {
        Game.Play(new(3)).Open<PopupBook>();
        Game.Wait(seconds: 0.5);
        bool InRoom(int idx) => Game.FindAll($"Room_1/Slot11/Furniture/Placed{idx:D2}").Any();
        Assert.Equal(Color.White, Game.Find("Room_1/Slot11/Furniture").Get<Graphic>()!.Color);
        Assert.False(InRoom(1));

        OpenPiece(1);
        Game.Tap("PopupCollectionInfo/Close");
        Game.WaitUntilGone<PopupCollectionInfo>();
        Assert.Equal((true, false), (InRoom(1), InRoom(2)));
    }

    /// <summary>
    /// World 1 has all its furniture and world 2 none, so one run shows both looks: open colour
    /// without an edge, and unlock colour with one.
    /// </summary>
    [Fact]
    public void A_page_darkens_what_is_not_placed_lights_a_complete_room_and_keeps_a_clock_to_its_last_second()
    {
        Game.Play(new(11)
        {
            Also = player =>
            {
                for (int idx = 1; idx <= ItemBookRoom.FurnitureCount; idx++)
                    player.AddBookData(1, idx).isReceive = 1;
            },
        }).Tap("HUDBottom/Book");
        var book = Game.WaitFor<PopupBook>();
        Game.Tap("PopupBook/Prev");
        Game.Wait(seconds: 1);

        // The room's own entry comes with its detail; until then the ten pieces already make it complete.
        Assert.Null(Player.GetBookData(1, ItemBookRoom.WorldPieceIdx));
        Assert.Equal((true, false), (Shown("Room_1/Slot11/Gilt"), Shown("Room_1/Slot11/Waiting")));

        Assert.Equal((ItemBookRoom.OpenColor, false), Look("Room_1/Slot1"));
        Assert.Equal((ItemBookRoom.UnlockColor, true), Look("Room_2/Slot1"));
        Assert.Equal((ItemBookRoom.UnlockColor, true), Look("Room_2/Slot5"));

        var page = book.RoomLst[0];
        // Zero still counts as cooling down; a piece is ready only below zero.
        foreach (var (remain, isCooling) in new[] { (1, true), (0, true), (-1, false) })
        {
            page.UpdateTimer(1, remain);
            Assert.Equal((isCooling, !isCooling), (Shown("Room_1/Slot1/CoolDown"), Shown("Room_1/Slot1/Ready")));
        }

        bool Shown(string name) => Game.FindAll(name).Any();

        (Color, bool) Look(string slot) =>
            (Game.Find($"{slot}/Furniture/Picture").Get<Graphic>()!.Color, Shown($"{slot}/Furniture/Edge"));
    }

    /// <summary>
    /// Nine pieces are prepared and the tenth is placed by hand. Closing its detail must bring up
    /// the room's own, which has its own entry and its own gem amount, and the heart flies only
    /// after that one is closed.
    /// </summary>
    [Fact]
    public void The_tenth_piece_leads_to_the_room_which_then_sends_a_heart()
    {
        Game.Play(new(11)
        {
            Also = player =>
            {
                for (int idx = 1; idx < ItemBookRoom.FurnitureCount; idx++)
                    player.AddBookData(1, idx).isReceive = 1;
            },
        }).Tap("HUDBottom/Book");
        Game.WaitFor<PopupBook>();
        Game.Tap("PopupBook/Prev");
        var furniture = OpenPiece(10);
        Game.Tap("PopupCollectionInfo/Close");

        // The room waits until the furniture's detail has gone.
        Game.WaitUntil(() => !furniture.Node.IsActive);
        // Without the wait above, this could return the furniture's detail while it is still
        // closing.
        var room = Game.WaitFor<PopupCollectionInfo>();
        Assert.NotSame(furniture, room);
        Assert.Equal(ItemBookRoom.WorldPieceIdx, room.Idx);
        Assert.NotNull(Player.GetBookData(1, ItemBookRoom.WorldPieceIdx));
        Game.Wait(seconds: 0.5);
        var gems = Game.Find("PopupCollectionInfo/GetGems/Price/Text").Get<Label>()!;
        Assert.Equal($"{Tables.Setting("collection_group_complete_gem")}", gems.Text);
        Assert.Empty(Game.FindAll("PopupBook/Heart"));

        Game.Tap("PopupCollectionInfo/Close");
        Game.WaitUntil(() => Game.FindAll("PopupBook/Heart").Any());
        Game.Wait(seconds: 1.5);
        Assert.Empty(Game.FindAll("PopupBook/Heart"));
    }

    /// <summary>
    /// Piece (1, 4) and piece (3, 2) have unclaimed gems, while (3, 1) is claimed and still
    /// cooling, so it gets no badge. An arrow shows one if there is something to take on a page in
    /// its direction.
    /// </summary>
    [Fact]
    public void Badges_point_at_unclaimed_gems_and_ready_coins_on_other_pages()
    {
        Game.Play(new(21)
        {
            Also = player =>
            {
                player.AddBookData(1, 4);
                player.AddBookData(3, 1).isReceive = 1;
                player.AddBookData(3, 2);
            },
        }).Tap("HUDBottom/Book");
        Game.WaitFor<PopupBook>();
        Game.Wait(seconds: 0.5);
        Assert.Equal([true, false, true], Badges("PopupBook/Prev", "Room_3/Slot1", "Room_3/Slot2"));

        Game.Tap("PopupBook/Prev");
        // Slot 4 stays bare here, since the unclaimed piece 4 belongs to world 1.
        Assert.Equal([true, true, false], Badges("PopupBook/Prev", "PopupBook/Next", "Room_2/Slot4"));
        // A swipe turns the page as the arrow does.
        Game.Wait(seconds: 0.5);
        var middle = Screen.FromWorld(Game.Find("PopupBook/Pager").WorldRect.Center);
        // Dragging from left to right brings the previous page.
        Game.Drag(middle - new Vector2(150, 0), middle + new Vector2(150, 0));
        Game.Wait(seconds: 0.5);
        Assert.True(Game.Sees(Tables.Text("str_name_collection_room1")));
        Assert.Equal([false, true, true], Badges("PopupBook/Prev", "PopupBook/Next", "Room_1/Slot4"));

        bool[] Badges(params string[] owners) => [.. owners.Select(owner => Game.FindAll($"{owner}/RedDot").Any())];
    }

    /// <summary>
    /// To be paid, a piece needs its gems claimed and a remaining time below zero. The three unpaid
    /// ones each miss that in one way: gems not taken, a time of exactly 0, and 40 seconds left.
    /// </summary>
    [Fact]
    public void Collect_all_pays_ready_pieces_of_every_world_whose_gems_were_taken()
    {
        Game.Play(new(21)).Tap("HUDBottom/Book");
        var book = Game.WaitFor<PopupBook>();
        Game.Wait(seconds: 1);
        var paid = new[] { Ready(1, 1, claimed: true, -5), Ready(2, 3, claimed: true, -1), Ready(3, 2, claimed: true, -3) };
        var unpaid = new[] { Ready(1, 2, claimed: false, -5), Ready(3, 3, claimed: true, 0), Ready(3, 1, claimed: true, 40) };

        book.OnClickTotalEarn();
        // Coin type 1 goes to the roulette coins and the rest to the mini coins.
        Assert.Equal(paid.Where(row => row.coin_type == 1).Sum(row => row.count), (int)Player.RouletteCoin.Value);
        Assert.Equal(paid.Where(row => row.coin_type != 1).Sum(row => row.count), Player.MiniCoin.Value);
        // An unpaid piece must keep its time, or it would lose progress towards its next coins.
        Assert.Equal([-5, 0, 40], unpaid.Select(row => Player.GetBookData(row.group, row.idx)!.RemainTimeProperty.Value));
        Assert.All(paid, row => Assert.Equal(row.cooltime, Player.GetBookData(row.group, row.idx)!.RemainTimeProperty.Value));

        // Only the shown world's piece flies to the roulette.
        Game.Wait(seconds: 0.2);
        Assert.Single(Game.All<GoodsEffect>());

        // A tap takes what has only just become ready.
        var coins = Player.RouletteCoin.Value;
        Player.GetBookData(3, 3)!.RemainTimeProperty.Value = 0;
        book.OnClickFurniture(3);
        // unpaid[1] is piece (3, 3): at a time of 0 collect-all passed it over, but a tap on it
        // pays.
        Assert.Equal(coins + unpaid[1].count, Player.RouletteCoin.Value);
        // Adds a piece in a given state and returns its table row, from which the expected pay is
        // read. No frame runs between these calls and the click, so the clock can't change the
        // times.
        CollectionData Ready(int world, int idx, bool claimed, int remain)
        {
            var piece = Player.AddBookData(world, idx);
            piece.isReceive = claimed ? 1 : 0;
            piece.RemainTimeProperty.Value = remain;
            return Book.GetData((world, idx));
        }
    }

    /// <summary>
    /// The callback of OpenUI runs while RoomLst is still empty, so collecting has no slot for
    /// coins to fly from. The money must arrive all the same, and the page must still load
    /// afterwards.
    /// </summary>
    [Fact]
    public void Coins_collected_before_the_pages_have_loaded_are_paid_without_a_flight()
    {
        Game.Play(new(2)
        {
            Also = player =>
            {
                var piece = player.AddBookData(1, 1);
                piece.isReceive = 1;
                // Moving the time a day back makes the piece ready as soon as the game starts.
                piece.earnItemTime = piece.earnItemTime.AddDays(-1);
            },
        });
        Game.Wait(seconds: 1.5);
        Game.UI.OpenUI<PopupBook>(book =>
        {
            Assert.Empty(book.RoomLst);
            book.OnClickTotalEarn();
        });
        Game.WaitFor<PopupBook>();
        Game.Wait(seconds: 0.5);
        Assert.Equal(Book.GetData((1, 1)).count, (int)Player.RouletteCoin.Value);
        Assert.True(Game.Sees(Tables.Text("str_name_collection_room1")));
    }

    /// <summary>
    /// Stage 12 would open the book on world 2; a running tutorial makes it world 1, and without
    /// the banner.
    /// </summary>
    [Fact]
    public void While_a_tutorial_runs_the_book_opens_on_the_first_world_and_stays_open()
    {
        Game.Play(new(12));
        Game.Root.TutorialSystem.scenarioMap.Add(new("Held", () =>
            new Node("Held").Having(new TutorialMap()).With(new Node("Wait").Hidden().Having(new HeldStep()))));
        Game.Root.TutorialSystem.StartTutorial("Held");
        var book = Game.Open<PopupBook>();
        Game.Wait(seconds: 0.5);
        Assert.Equal(1, book.selectWorld);
        Assert.True(Game.Sees(Tables.Text("str_name_collection_room1")));
        Assert.False(BannerOnTop());

        // The back key and ClosePopupAll must both leave the book open, while its own close button
        // still works.
        Game.Back();
        Game.UI.ClosePopupAll();
        Game.Wait(seconds: 0.5);
        Assert.True(book.Node.IsActive);
        Game.Tap("PopupBook/Close");
        Game.WaitUntilGone<PopupBook>();
    }

    /// <summary>
    /// World y points up from the middle of the screen, so a centre above 0 is in the upper half.
    /// </summary>
    private bool BannerOnTop() => Game.All<AdBanner>().Any(banner => banner.Node.WorldRect.Center.Y > 0);

    /// <summary>
    /// Adds nothing to TutorialEntity, so no code here ends the step and the lesson keeps running.
    /// </summary>
    private sealed class HeldStep : TutorialEntity;
}
