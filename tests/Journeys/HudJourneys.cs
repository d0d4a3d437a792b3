/*
 * Checks the heads-up display around the floor: counters, menu buttons, badges, offers, the flying
 * sack, banners and what the back key closes. Each test first calls Play on the shared game field
 * with the stage it needs, acts by taps, direct calls or passing time, and then reads what the
 * screen shows against the player's data. Many follow a value from the data to its label, where
 * the two may differ for a moment. AtEveryRest scrolls a crowded floor step by step and hands each
 * stop to a check of taps and backgrounds, while Shown, Texts and TextOf read the current state by
 * node name.
 */
namespace HardTimber.Tests;

public sealed class HudJourneys : IDisposable
{
    /// <summary>
    /// The test runner builds a new instance for each case, so no game state passes from one to the
    /// next. The game has no stage until the test calls Play.
    /// </summary>
    private readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_counter_changes_when_the_reward_lands_on_it()
    {
        game.Play(new(Stage: 3) { Gems = 7 });

        UtilityVelnor.PlayGoodsEffect(default, (int)Config.RewardType.Currency, Config.CASH_ITEM_IDX, 30, null, 0, "");
        game.Wait(seconds: 0.5);
        // The gems belong to the player at once, 7 + 30 = 37, while the counter keeps the old
        // number until the flying reward arrives.
        Assert.Equal(("7", 37), (TextOf("HUD/Gems"), game.Player.Cash.Value));

        game.WaitUntil(() => TextOf("HUD/Gems") == "37");
    }

    [Fact]
    public void The_max_switch_buys_several_levels_at_once()
    {
        game.Play(new(Stage: 2) { Money = 100_000 });
        var bus = game.Floor.Rooms.Last();
        // The bus's record is found through the last row of the stage table, the same room as the
        // last one on the floor.
        var record = game.Player.StageData!.RoomState[Tables.GetTable<StageInfo>().GetStageRows(2)[^1].object_idx];
        game.Tap(bus.GetUpgradeBtn());
        // With the switch off a tap buys exactly one level, which gives the second tap a known
        // start.
        Assert.Equal(2, record.Level);

        game.Tap("MaxUpgrade");
        game.WaitUntil(() => game.Player.isMaxUpgrade.Value);
        game.Tap(bus.GetUpgradeBtn());

        // From level 2 a single level would give 3, so anything above it shows that the switch
        // worked.
        Assert.True(record.Level > 3);
    }

    [Theory]
    [InlineData("Shop", "shop", typeof(PopupShop))]
    [InlineData("Abilities", "ability", typeof(PopupAbility))]
    [InlineData("Event", "event_open", typeof(PopupEventEnter))]
    public void A_locked_button_names_its_stage_and_says_so_when_tapped_until_then(string button, string feature, Type popup)
    {
        game.Play(new(Stage: 2));
        Assert.Contains($"Lv.{Tables.Gate(feature)}", Texts($"HUDBottom/{button}"));
        game.TapOver(game.Find($"HUDBottom/{button}"));
        game.TapOver(game.Find("HUD/Gems"));
        game.WaitUntil(() => game.Sees(Tables.Text("str_hud_opens_at", Tables.Gate(feature))));
        // Compares exact types over everything on screen, so the locked button must not have
        // opened its popup even under another one.
        Assert.DoesNotContain(game.All<UIBase>(), screen => screen.GetType() == popup);

        // One past the gate, because on the gate stage itself the event also asks for enough open
        // rooms.
        GoToStage(Tables.Gate(feature) + 1);
        // Showing the menu again must not bind its buttons twice or lose them.
        game.UI.AllUIHide();
        game.UI.AllUIShow();
        game.Tap($"HUDBottom/{button}");
        game.WaitUntil(() => game.UI.GetOpenPopupLastUI()?.GetType() == popup);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void On_its_opening_stage_the_event_waits_for_enough_rooms(int spareRooms, bool isOpen)
    {
        // Comes before Play and before the gate and room count are read, so that both come from
        // the same tables as the game's.
        TestTables.Real();
        // If the event needs 3 rooms, the two cases open 2 and 3: one short stays shut, the exact
        // number is enough.
        game.Play(new(Tables.Gate("event_open")) { OpenRooms = Tables.Setting("event_start_layer_open") + spareRooms });

        Assert.Equal(isOpen, game.Find("HUDBottom/Event").Get<Button>()!.Interactable);
        game.TapOver(game.Find("HUDBottom/Event"));
        if (isOpen)
            game.WaitFor<PopupEventEnter>();
        else
            game.WaitUntil(() => game.Sees(Tables.Text("str_hud_event_rooms")));
    }

    [Fact]
    public void The_event_dresses_the_hud_and_home_undresses_it()
    {
        // The 55 hotdogs make the home counter differ from the event's own, which the comparison
        // of texts relies on.
        game.Play(new(Stage: 6) { Hotdogs = 55 });
        var normal = Look();

        game.EnterEvent();
        var themed = Look();
        // Zip pairs the looks by position, so every one of the four parts has to change, not just
        // some.
        Assert.All(normal.Zip(themed), pair => Assert.NotEqual(pair.First, pair.Second));
        // The shop is opened and sent away first, to show that the event's set of buttons survives
        // it.
        game.Open<PopupShop>().Hide();
        game.ClosePopups();
        Assert.Equal([false, false, false, true, true], Shown("Worldmap", "HUDBottom/Book", "Tower", "Pass", "Ladder"));

        game.Tap("HUDBottom/Home");
        // Both conditions are needed: the mode can be left while the floor is still being
        // exchanged.
        game.WaitUntil(() => !GameRoot.isEventMode && !game.Floor.IsSwitching);
        game.ClosePopups();
        Assert.Equal(normal, Look());
        Assert.Equal([true, true, true, false, false], Shown("Worldmap", "HUDBottom/Book", "Tower", "Pass", "Ladder"));

        // Read afresh at each call. The order is fixed, since the results are compared part by
        // part.
        object?[] Look() =>
        [
            TextOf("HUD/Hotdogs"),
            game.Find("HUD/Money").Get<Image>()!.Color,
            game.Find("HUD/Money").Children[0].Get<Image>()!.Sprite,
            game.Find("HUDQuest/Frame").Get<Image>()!.Sprite,
        ];
    }

    [Fact]
    public void Red_dots_come_and_go_with_their_causes()
    {
        // A card alone does not light the officers' dot, as there are no hotdogs to pay with; the
        // boost is free to start, so its dot is on.
        game.Play(new(Stage: 3) { Cards = [(Config.FALLBACK_CARD_IDX, 1, 50)] });
        Assert.Equal([false, true], Shown("Officers/Badge", "Boost/Badge"));

        game.Player.EarnHotDog(1000);
        game.Root.BuffManager.SetBoostEndTime(Config.BOOST_TOKE_ITEM);

        // No wait comes before this, so both dots must follow their causes immediately.
        Assert.Equal([true, false], Shown("Officers/Badge", "Boost/Badge"));
    }

    [Fact]
    public void The_boost_button_counts_down_and_goes_back_to_its_caption()
    {
        game.Play(new(Stage: 3));
        string caption = Tables.Text("str_icon_title_2xboost");

        game.Root.BuffManager.SetBoostEndTime(Config.BOOST_TOKE_ITEM);
        game.Wait(seconds: 2);
        Assert.Contains(Utility.GetTimeStringFormattingLong(game.Player.RemainBoostTimeProperty.Value), Texts("HUDBottom/Boost"));

        // Being away for exactly the remaining time lets the boost end without playing through it.
        game.Away(game.Player.RemainBoostTimeProperty.Value);
        game.WaitUntil(() => Texts("HUDBottom/Boost").Contains(caption));
    }

    [Fact]
    public void The_piggy_bank_opens_by_itself_once_when_it_can_be_taken_and_once_when_full()
    {
        game.Play(new(Stage: 3));
        int active = Tables.Setting("piggy_bank_active");

        // The gems add up from call to call. With a threshold of 10 the totals are 9, 10 and 11
        // before the big step: only reaching the threshold and becoming full open the popup, while
        // the step from 10 to 11 does not.
        Assert.Equal([false, true, false, true], new[] { active - 1, 1, 1, Tables.Setting("piggy_bank_save_max") }.Select(Opens));
        Assert.Equal($"{game.Player.PiggyCash.Value}", TextOf("HUDBottom/Piggy"));
        game.Player.ResetPiggyCash();
        Assert.Equal("0", TextOf("HUDBottom/Piggy"));

        bool Opens(int gems)
        {
            game.Player.AddPiggyCash(gems);
            // Gives the popup time to come by itself. It is closed again so that the next call
            // cannot mistake it for a new one.
            game.Wait(seconds: 0.6);
            bool isOpen = game.Shows<PopupPiggyBank>();
            game.ClosePopups();
            return isOpen;
        }
    }

    [Fact]
    public void An_offer_leaves_the_column_when_it_is_taken_or_runs_out()
    {
        game.Play(new(Stage: 24));
        game.Wait(seconds: 2);
        int[] offers = [.. game.All<HUDPackageComponent>().Select(icon => icon.packageIdx)];
        // One offer is bought and the others must run out, so at least two are needed.
        Assert.True(offers.Length > 1);

        game.Player.ShopData.packageDatas.First(package => package.PackageIdx == offers[0]).BuyPackage();
        // The rest keep their order, and the bought one goes without waiting for a frame.
        Assert.Equal(offers[1..], game.All<HUDPackageComponent>().Select(icon => icon.packageIdx));

        // The longest limit plus one second outlasts all of them. New offers may have come
        // meanwhile, so only the first ones are looked for.
        game.Away(offers.Max(idx => Tables.GetTable<ShopPackage>().GetData(idx).limit_time) + 1);
        game.WaitUntil(() => !game.All<HUDPackageComponent>().Any(icon => offers.Contains(icon.packageIdx)));
    }

    [Theory]
    [InlineData(24)]
    [InlineData(15)]
    [InlineData(10)]
    public void Every_side_button_shows_and_takes_taps_at_every_rest_of_a_busy_floor(int stage)
    {
        game.Play(new(Stage: stage) { OpenRooms = PreparedStage.AllRooms, Level = 160, Slots = 3, Automated = true });
        game.Wait(seconds: 2);
        string[] shortcuts = ["HUDBottom//Book", "HUDBottom//Daily", "HUDBottom//MaxUpgrade", "HUDBottom//Piggy"];
        var buttons = game.FindAll("HUDLeft/Offers").Concat(game.FindAll("HUDRight/Offers"))
            .SelectMany(column => column.Children).Where(button => button.ActiveSelf)
            .Concat(shortcuts.Select(game.Find)).ToList();
        // A floor with few buttons would make the checks below too easy; the message lists what
        // was found.
        Assert.True(buttons.Count >= 8, string.Join(", ", buttons.Select(button => button.Path)));

        AtEveryRest(depth =>
        {
            foreach (var button in buttons)
            {
                // Being visible is not enough: CanTap also fails when something else would take
                // the touch.
                Assert.True(button.IsActive && button.Alpha == 1 && game.CanTap(button), $"{button.Path} at {depth}");
                AssertOnTheHudsGround(Drawn(button), $"{button.Path} at {depth}");
            }
        });
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(3, true)]
    [InlineData(14, false)]
    [InlineData(19, false)]
    public void The_sack_crosses_on_the_huds_ground_at_every_rest_of_a_busy_floor(int stage, bool noSideButtons)
    {
        game.Play(new(Stage: stage) { OpenRooms = PreparedStage.AllRooms, Level = 160, Slots = 3, Automated = true });
        if (noSideButtons)
        {
            // Then the shelf under the quest panel is gone, and the menu's is left.
            game.UI.GetUI<HUDLeft>()!.SetActive(false);
            game.UI.GetUI<HUDRight>()!.SetActive(false);
        }
        var sack = game.WaitFor<FlyAds>(Tables.Setting("fly_ads_starttime") + 1);
        // World X is zero at the middle of the screen, so the sack has come a quarter of the width
        // in from the left edge.
        game.WaitUntil(() => sack.Node.WorldPosition.X > -Screen.Width / 4, withinSeconds: Tables.Setting("fly_ads_flytime"));
        // Held in the middle of the screen, where it would cross an officer or a panel if anywhere.
        sack.Pause();

        AtEveryRest(depth =>
        {
            game.Frame();
            // The shelf under the quest panel exists for the side buttons and has to go with them.
            Assert.Equal(!noSideButtons, game.UI.GetUI<HUDQuest>()!.Shelf.IsActive);
            Assert.True(game.CanTap(sack), $"the sack at {depth}");
            // Measures the animated part only, which is the child that carries the RigPlayer.
            AssertOnTheHudsGround(Drawn(sack.Node.Children.Single(part => part.Get<RigPlayer>() is not null)), $"the sack at {depth}");
        });

        // It passes behind the buttons on the shelf, which still take their taps.
        var shelved = game.FindAll("Offers").Concat(game.FindAll("HUDBottom//Piggy")).SelectMany(Buttons).ToList();
        Assert.NotEmpty(shelved);
        foreach (var button in shelved)
        {
            // Moves the paused sack sideways behind each button in turn, with its height
            // unchanged; the frame after it lets the new place take effect.
            sack.Node.WorldPosition = sack.Node.WorldPosition with { X = button.WorldRect.Center.X };
            game.Frame();
            Assert.True(game.CanTap(button), button.Path);
        }
    }

    /// <summary>
    /// Disabled or hidden buttons are left out, as they could not take a tap anyway.
    /// </summary>
    private static IEnumerable<Node> Buttons(Node shelf) =>
        shelf.Descendants().Where(part => part.IsActive && part.Get<Button>() is not null && part.Get<Button>()!.Interactable);

    // From the bottom rest to the top one, stopping every 100 units, as a player's drags would.
    private void AtEveryRest(Action<float> check)
    {
        var scroll = game.All<ScrollView>().Single(view => view.Content.Name == "Content");
        // Drags until one no longer moves the view, which is how the top is recognised. The start
        // value of -1 differs from any real position, so the first pass runs. The depth is only
        // the distance dragged, used in messages.
        for (float depth = 0, last = -1; scroll.NormalizedPosition != last; depth += 100)
        {
            last = scroll.NormalizedPosition;
            game.Drag(Screen.Size / 2, Screen.Size / 2 - new Vector2(0, 100));
            // Lets the scroll come to rest before anything is measured.
            game.Wait(seconds: 0.6);
            check(depth);
        }
        // Position 1 is the top; ending elsewhere would mean that a part of the floor was not
        // looked at.
        Assert.Equal(1, scroll.NormalizedPosition);
    }

    // On the HUD's ground, drawn over the floor, so that no officer, panel or piece of the yard is under it.
    private void AssertOnTheHudsGround(Rect drawn, string what)
    {
        var marks = KeptClear.Shown.Select(mark => mark.Area).Concat(RoomUI.Shown.Select(panel => panel.PanelRect)).ToList();
        var ground = game.FindAll("Ground").Select(shelf => shelf.WorldRect).ToList();
        // One ground must hold the whole rectangle; two that cover it only together do not count.
        Assert.True(ground.Any(shelf => shelf.Contains(drawn)), $"{what} over the floor");
        Assert.DoesNotContain(marks, mark => mark.Overlaps(drawn) && !ground.Any(shelf => shelf.Contains(mark.Intersect(drawn))));
    }

    /// <summary>
    /// The smallest box around all visible graphics of a node: boxes from (0,0) to (10,10) and
    /// (5,-5) to (20,8) give (0,-5) to (20,10). A node with nothing visible makes Aggregate throw.
    /// </summary>
    private static Rect Drawn(Node node)
    {
        var all = node.Descendants().Prepend(node).Where(part => part.IsActive && part.Get<Graphic>() is not null)
            .Select(part => part.WorldRect).ToList();
        return new(all.Select(rect => rect.Min).Aggregate(Vector2.Min), all.Select(rect => rect.Max).Aggregate(Vector2.Max));
    }

    [Fact]
    public void The_sack_crosses_the_screen_and_opens_its_offer()
    {
        // Set before Play so that the long wait for the sack takes fewer frames.
        game.FrameSeconds = 0.1;
        game.Play(new(Stage: 3));
        var sack = game.WaitFor<FlyAds>(Tables.Setting("fly_ads_starttime") + 1);
        game.WaitUntil(() => sack.Node.WorldPosition.X > 0, withinSeconds: Tables.Setting("fly_ads_flytime"));

        game.TapOver(sack);
        game.WaitFor<PopupAdsCurrency>();

        game.Back();
        // Once its offer has been opened, the sack must not stay beyond the time of one flight.
        game.WaitUntilGone<FlyAds>(Tables.Setting("fly_ads_flytime"));
    }

    [Fact]
    public void One_back_press_closes_the_top_popup_or_asks_to_leave_and_never_both()
    {
        game.Play(new(Stage: 5) { OpenRooms = 2 });
        // The bubble that sells a bench goes first, as a popup does.
        game.Tap("AddSlot");
        game.Wait(seconds: 0.5);
        Assert.True(game.Sees(Tables.Text("str_room_add_slot")));
        game.Back();
        game.Wait(seconds: 1);
        // The bubble used up the key press: it is closed and the question about leaving did not
        // come with it.
        Assert.Equal((false, false), (game.Sees(Tables.Text("str_room_add_slot")), game.Sees(Tables.Text("str_popup_title_exit"))));

        game.UI.OpenUI<PopupWorldmap>();
        game.WaitFor<PopupWorldmap>();

        game.Back();
        game.WaitUntilGone<PopupWorldmap>();
        // The extra second would let a late question about leaving appear, so the count of zero
        // means that one press did one thing.
        game.Wait(seconds: 1);
        Assert.Equal(0, game.UI.GetOpenPopupCount());

        game.Back();
        game.Wait(seconds: 1);
        Assert.True(game.Sees(Tables.Text("str_popup_title_exit")));

        // The same key cancels leaving.
        game.Back();
        game.WaitUntilGone<PopupMessage>();
        game.Wait(seconds: 1);
        Assert.Equal(0, game.UI.GetOpenPopupCount());
    }

    [Fact]
    public void The_time_away_money_shows_on_the_counter_when_its_popup_is_sent_away_by_the_back_key()
    {
        game.Play(new(Stage: 5));
        game.Away(4 * 3600);
        game.WaitFor<PopupOfflineReward>();

        // Leaves the popup by the key and not by its own button, a path on which the counter must
        // catch up as well.
        game.Back();
        game.WaitUntilGone<PopupOfflineReward>();
        Assert.True(game.Player.Money.Value > 0);
        // UIMoney is the number on the counter and Money the real sum; they must be equal once the
        // popup is gone.
        Assert.Equal(game.Player.Money.Value, game.Player.UIMoney.Value);
    }

    [Fact]
    public void The_banner_advertises_the_event_package_of_its_kind_until_it_is_taken()
    {
        game.Play(new(Stage: 6) { Event = new() });
        var row = Tables.GetTable<ShopPackage>().DataList.First(row => row.open_type == 3);
        // Starts the package through its own opening value, so that the banner has something to
        // advertise.
        game.Root.ShopSystem.CheckEventPackage(row.open_value);
        game.Wait(seconds: 2);
        var timing = PackageBannerComponent.Create().Under(game.UI.UIRootT);
        var roulette = PackageBannerComponent.Create(PackageBannerComponent.BannerPackageType.E_ROULETTE).Under(game.UI.UIRootT);
        timing.Init();
        roulette.Init();
        // Both banners are set up alike, but only the one whose kind matches the package runs.
        Assert.Equal((true, row.idx, false), (timing.IsRunning, timing.packageIdx, roulette.IsRunning));

        game.Tap(timing);
        game.WaitFor<PopupPackage>();
        // Event packages are kept in EvtShopData, apart from those of the ordinary shop.
        game.Player.EvtShopData.packageDatas.First(package => package.PackageIdx == row.idx).BuyPackage();
        game.ClosePopups();

        Assert.False(timing.IsRunning);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void The_ad_gauge_pays_its_bonus_only_when_full(int adsShort, bool pays)
    {
        game.Play(new(Stage: 3));
        // The two cases stand one ad below full and exactly at full; with a gauge of 5 that is 4
        // and 5.
        int watched = game.Player.QuestRewardCnt = AdRewardBar.GaugeSize - adsShort;
        int ends = 0;
        var gauge = AdRewardBar.Create().Under(game.UI.UIRootT);
        gauge.Set();
        gauge.OnEndAction = () => ends++;

        gauge.GetActionStart();
        game.Wait(seconds: 3);

        // The end action comes exactly once whether or not a bonus is paid, so a caller waiting
        // for it can go on in both cases.
        Assert.Equal(1, ends);
        // A full gauge goes back to zero, counts one round and pays the gems. A gauge that is
        // short keeps its number and pays nothing.
        Assert.Equal(pays ? (0, 1, Tables.Setting("ads_double_reward_value")) : (watched, 0, 0),
            (game.Player.QuestRewardCnt, game.Player.AccQuestRewardCnt, game.Player.Cash.Value));
    }

    private void GoToStage(int stage)
    {
        game.Floor.GoToStage(stage);
        // Taps made before the new stage has loaded could be lost, and popups that greet the
        // player would cover the menu.
        game.WaitUntil(() => game.Floor.loadResourceComplete);
        game.ClosePopups();
    }

    /// <summary>
    /// Evaluated when the result is read, so it has to be compared before the game moves on.
    /// </summary>
    private IEnumerable<bool> Shown(params string[] names) => names.Select(name => game.FindAll(name).Any());

    /// <summary>
    /// Labels that are not running are skipped, so hidden captions do not count as shown.
    /// </summary>
    private IEnumerable<string> Texts(string name) =>
        game.Find(name).AllInChildren<Label>().Where(label => label.IsRunning).Select(label => label.Text);

    /// <summary>
    /// Expects exactly one visible label and throws if there is none or more than one.
    /// </summary>
    private string TextOf(string name) => Texts(name).Single();
}
