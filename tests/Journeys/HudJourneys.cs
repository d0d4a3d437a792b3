namespace HardTimber.Tests;

public sealed class HudJourneys : IDisposable
{
    private readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_counter_changes_when_the_reward_lands_on_it()
    {
        game.Play(new(Stage: 3) { Gems = 7 });

        UtilityVelnor.PlayGoodsEffect(default, (int)Config.RewardType.Currency, Config.CASH_ITEM_IDX, 30, null, 0, "");
        game.Wait(seconds: 0.5);
        Assert.Equal(("7", 37), (TextOf("HUD/Gems"), game.Player.Cash.Value));

        game.WaitUntil(() => TextOf("HUD/Gems") == "37");
    }

    [Fact]
    public void The_max_switch_buys_several_levels_at_once()
    {
        game.Play(new(Stage: 2) { Money = 100_000 });
        var bus = game.Floor.Rooms.Last();
        var record = game.Player.StageData!.RoomState[Tables.GetTable<StageInfo>().GetStageRows(2)[^1].object_idx];
        game.Tap(bus.GetUpgradeBtn());
        Assert.Equal(2, record.Level);

        game.Tap("MaxUpgrade");
        game.WaitUntil(() => game.Player.isMaxUpgrade.Value);
        game.Tap(bus.GetUpgradeBtn());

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
        Assert.DoesNotContain(game.All<UIBase>(), screen => screen.GetType() == popup);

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
        TestTables.Real();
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
        game.Play(new(Stage: 6) { Hotdogs = 55 });
        var normal = Look();

        game.EnterEvent();
        var themed = Look();
        Assert.All(normal.Zip(themed), pair => Assert.NotEqual(pair.First, pair.Second));
        game.Open<PopupShop>().Hide();
        game.ClosePopups();
        Assert.Equal([false, false, false, true, true], Shown("Worldmap", "HUDBottom/Book", "Tower", "Pass", "Ladder"));

        game.Tap("HUDBottom/Home");
        game.WaitUntil(() => !GameRoot.isEventMode && !game.Floor.IsSwitching);
        game.ClosePopups();
        Assert.Equal(normal, Look());
        Assert.Equal([true, true, true, false, false], Shown("Worldmap", "HUDBottom/Book", "Tower", "Pass", "Ladder"));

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
        game.Play(new(Stage: 3) { Cards = [(Config.FALLBACK_CARD_IDX, 1, 50)] });
        Assert.Equal([false, true], Shown("Officers/Badge", "Boost/Badge"));

        game.Player.EarnHotDog(1000);
        game.Root.BuffManager.SetBoostEndTime(Config.BOOST_TOKE_ITEM);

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

        game.Away(game.Player.RemainBoostTimeProperty.Value);
        game.WaitUntil(() => Texts("HUDBottom/Boost").Contains(caption));
    }

    [Fact]
    public void The_piggy_bank_opens_by_itself_once_when_it_can_be_taken_and_once_when_full()
    {
        game.Play(new(Stage: 3));
        int active = Tables.Setting("piggy_bank_active");

        Assert.Equal([false, true, false, true], new[] { active - 1, 1, 1, Tables.Setting("piggy_bank_save_max") }.Select(Opens));
        Assert.Equal($"{game.Player.PiggyCash.Value}", TextOf("HUDBottom/Piggy"));
        game.Player.ResetPiggyCash();
        Assert.Equal("0", TextOf("HUDBottom/Piggy"));

        bool Opens(int gems)
        {
            game.Player.AddPiggyCash(gems);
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
        Assert.True(offers.Length > 1);

        game.Player.ShopData.packageDatas.First(package => package.PackageIdx == offers[0]).BuyPackage();
        Assert.Equal(offers[1..], game.All<HUDPackageComponent>().Select(icon => icon.packageIdx));

        game.Away(offers.Max(idx => Tables.GetTable<ShopPackage>().GetData(idx).limit_time) + 1);
        game.WaitUntil(() => !game.All<HUDPackageComponent>().Any(icon => offers.Contains(icon.packageIdx)));
    }

    [Fact]
    public void The_top_room_scrolls_clear_of_the_longest_column_of_offers()
    {
        game.Play(new(Stage: 24));
        game.Wheel(Screen.Size / 2, notches: 100);
        game.Wait(seconds: 2);
        var column = game.Find("HUDLeft/Offers");
        foreach (var offer in column.Children)
            offer.SetActive(true);
        Layout.Flush();

        Node rise = game.Floor.Rooms.First().GetUpgradeBtn();
        Assert.True(rise.WorldRect.Max.Y < column.WorldRect.Min.Y);
    }

    [Fact]
    public void A_side_button_hides_whole_and_lets_taps_through_while_a_room_panel_is_under_it()
    {
        game.Play(new(Stage: 4));
        game.Wait(seconds: 1);
        var column = game.Find("HUDRight/Offers");
        var (top, bottom) = (column.Children.First(child => child.IsActive), column.Children.Last(child => child.IsActive));
        var panel = RoomUI.Shown.First().PanelRect;
        // The top button over the panel's foot; the next room's panel is on the other side.
        column.Position += new Vector2(panel.Center.X, panel.Min.Y) - top.WorldRect.Center;
        game.Wait(seconds: 0.05);

        Assert.True(GivesWayToPanels.IsCovering(top));
        Assert.Equal((0f, PointerMode.Ignore), (top.Alpha, top.PointerMode));
        Assert.False(GivesWayToPanels.IsCovering(bottom));
        Assert.Equal((1f, PointerMode.Normal), (bottom.Alpha, bottom.PointerMode));

        column.Position += new Vector2(0, 5000);
        game.Wait(seconds: 0.5);
        Assert.Equal((1f, PointerMode.Normal), (top.Alpha, top.PointerMode));
    }

    [Theory]
    [InlineData("HUDBottom//Book")]
    [InlineData("HUDBottom//Piggy")]
    [InlineData("HUDBottom//MaxUpgrade")]
    public void The_shortcuts_over_the_menu_hide_whole_under_a_room_panel(string name)
    {
        game.Play(new(Stage: 24));
        game.Wait(seconds: 1);
        var shortcut = game.Find(name);
        var (holder, row) = (RowChild(shortcut), shortcut.Parent!);
        while (row.Get<GivesWayToPanels>() is null)
            row = row.Parent!;
        var panel = RoomUI.Shown.First().PanelRect;
        // Only the lowest strip of what it draws reaches the panel's top: the switch's plate hangs below the switch.
        var drawn = Drawn(holder);
        row.Position += new Vector2(panel.Center.X - drawn.Center.X, panel.Max.Y - drawn.Min.Y - 4);
        game.Wait(seconds: 0.05);

        Assert.Equal((0f, PointerMode.Ignore), (holder.Alpha, holder.PointerMode));
        Assert.False(Input.HitTest(Screen.FromWorld(new(panel.Center.X, panel.Max.Y - 2)))?.IsInside(shortcut) ?? false);

        row.Position += new Vector2(0, 5000);
        game.Wait(seconds: 0.5);
        Assert.Equal((1f, PointerMode.Normal), (holder.Alpha, holder.PointerMode));

        Node RowChild(Node node) => node.Parent!.Get<GivesWayToPanels>() is null ? RowChild(node.Parent!) : node;
    }

    [Theory]
    [InlineData("Officer")]
    [InlineData("Stand")]
    [InlineData("Plate")]
    [InlineData("Trophy")]
    [InlineData("Badge")]
    [InlineData("BookStand")]
    [InlineData("StakeOut")]
    [InlineData("Speech")]
    public void The_side_buttons_give_way_to_officers_trophies_the_yard_and_the_wardens_words(string mark)
    {
        if (mark == "Speech")
        {
            game.Play(new(Stage: 9) { OpenRooms = 3, Unseen = [TutorialKeys.Reset] });
            game.Root.TutorialSystem.StartTutorial(TutorialKeys.Reset);
        }
        else
        {
            game.Play(new(Stage: 24) { OpenRooms = PreparedStage.AllRooms, Level = 160, Automated = true });
        }
        game.WaitUntil(() => KeptClear.Shown.Any(one => NameOf(one) == mark));
        var area = KeptClear.Shown.First(one => NameOf(one) == mark).Area;
        var shortcut = game.Find("HUDBottom//Book");
        var row = shortcut.Parent!;
        while (row.Get<GivesWayToPanels>() is null)
            row = row.Parent!;
        var holder = row.Children.First(child => shortcut.IsInside(child));

        row.Position += area.Center - Drawn(holder).Center;
        game.Wait(seconds: 0.05);
        Assert.Equal((0f, PointerMode.Ignore), (holder.Alpha, holder.PointerMode));

        row.Position += new Vector2(0, 5000);
        game.Wait(seconds: 0.5);
        Assert.Equal((1f, PointerMode.Normal), (holder.Alpha, holder.PointerMode));

        // The plate of a stand, whether or not an officer is on it, goes by the name of its picture.
        static string NameOf(KeptClear one) => one.Node.Name.StartsWith("Ingame_Jailer", StringComparison.Ordinal) ? "Plate" : one.Node.Name;
    }

    private static Rect Drawn(Node node)
    {
        var all = node.Descendants().Where(part => part.IsActive && part.Get<Graphic>() is not null)
            .Select(part => part.WorldRect).ToList();
        return new(all.Select(rect => rect.Min).Aggregate(Vector2.Min), all.Select(rect => rect.Max).Aggregate(Vector2.Max));
    }

    [Fact]
    public void The_sack_crosses_the_screen_and_opens_its_offer()
    {
        game.FrameSeconds = 0.1;
        game.Play(new(Stage: 3));
        var sack = game.WaitFor<FlyAds>(Tables.Setting("fly_ads_starttime") + 1);
        game.WaitUntil(() => sack.Node.WorldPosition.X > 0, withinSeconds: Tables.Setting("fly_ads_flytime"));

        game.TapOver(sack);
        game.WaitFor<PopupAdsCurrency>();

        game.Back();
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
        Assert.Equal((false, false), (game.Sees(Tables.Text("str_room_add_slot")), game.Sees(Tables.Text("str_popup_title_exit"))));

        game.UI.OpenUI<PopupWorldmap>();
        game.WaitFor<PopupWorldmap>();

        game.Back();
        game.WaitUntilGone<PopupWorldmap>();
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

        game.Back();
        game.WaitUntilGone<PopupOfflineReward>();
        Assert.True(game.Player.Money.Value > 0);
        Assert.Equal(game.Player.Money.Value, game.Player.UIMoney.Value);
    }

    [Fact]
    public void The_banner_advertises_the_event_package_of_its_kind_until_it_is_taken()
    {
        game.Play(new(Stage: 6) { Event = new() });
        var row = Tables.GetTable<ShopPackage>().DataList.First(row => row.open_type == 3);
        game.Root.ShopSystem.CheckEventPackage(row.open_value);
        game.Wait(seconds: 2);
        var timing = PackageBannerComponent.Create().Under(game.UI.UIRootT);
        var roulette = PackageBannerComponent.Create(PackageBannerComponent.BannerPackageType.E_ROULETTE).Under(game.UI.UIRootT);
        timing.Init();
        roulette.Init();
        Assert.Equal((true, row.idx, false), (timing.IsRunning, timing.packageIdx, roulette.IsRunning));

        game.Tap(timing);
        game.WaitFor<PopupPackage>();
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
        int watched = game.Player.QuestRewardCnt = AdRewardBar.GaugeSize - adsShort;
        int ends = 0;
        var gauge = AdRewardBar.Create().Under(game.UI.UIRootT);
        gauge.Set();
        gauge.OnEndAction = () => ends++;

        gauge.GetActionStart();
        game.Wait(seconds: 3);

        Assert.Equal(1, ends);
        Assert.Equal(pays ? (0, 1, Tables.Setting("ads_double_reward_value")) : (watched, 0, 0),
            (game.Player.QuestRewardCnt, game.Player.AccQuestRewardCnt, game.Player.Cash.Value));
    }

    private void GoToStage(int stage)
    {
        game.Floor.GoToStage(stage);
        game.WaitUntil(() => game.Floor.loadResourceComplete);
        game.ClosePopups();
    }

    private IEnumerable<bool> Shown(params string[] names) => names.Select(name => game.FindAll(name).Any());

    private IEnumerable<string> Texts(string name) =>
        game.Find(name).AllInChildren<Label>().Where(label => label.IsRunning).Select(label => label.Text);

    private string TextOf(string name) => Texts(name).Single();
}
