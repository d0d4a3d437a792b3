/*
 * Checks that rewards are paid once and in the right amount: quest claims, earnings of the time
 * away, the stored money and the bus that carries it, and the tower. Start has to come first in a
 * test, as it creates the driver that the other members use and connects the metrics list. After
 * that a test plays a prepared save, notes the balances, taps through a popup and compares. Many
 * then call Restart, to see that a quit neither loses a reward nor pays it twice. QuestRow gives
 * the table row of a panel slot, while Quest gives the player's own record by quest order.
 */
namespace HardTimber.Tests;

public sealed class RewardJourneys : IDisposable
{
    /// <summary>
    /// Seconds in an hour, since Restart and Skip take seconds: 2 * Hours is 7200.
    /// </summary>
    private const double Hours = 3600;

    // On stage 3 the first three quests pay an officer card, hotdogs and gems; the doubling offer is open there.
    private const int CardQuest = 0;
    /// <summary>
    /// These are positions in the panel, as in the node name Quest1, and not quest orders; QuestRow
    /// translates them.
    /// </summary>
    private const int HotdogQuest = 1;
    private static readonly PreparedSave QuestsDone = new(Stage: 3) { Level = 5 };

    /// <summary>
    /// The card is part of the save because the roulette test equips it.
    /// </summary>
    private static readonly PreparedStage RouletteCrew =
        new() { OpenRooms = 2, Automated = true, Cards = [(Config.EVENT_FALLBACK_CARD_IDX, 1, 0)] };

    /// <summary>
    /// Kept outside the sink, so that the lines outlast any single Sink object.
    /// </summary>
    private readonly List<string> metrics = [];
    /// <summary>
    /// Null until Start has run, which is why each test begins with it.
    /// </summary>
    private Driver game = null!;

    private UserDataSystem Player => game.Player;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Claim_a_quest_double_it_by_ad_and_receive_it_once()
    {
        Start().Play(QuestsDone);
        // Read before the claim, because a claimed quest leaves the active orders and the slot
        // then no longer leads to it.
        var row = QuestRow(HotdogQuest);
        game.Tap($"Quest{HotdogQuest}");
        game.Tap("Quest/Claim");
        game.Tap("Reward/Ad");
        // The advertisement can be left only after a while, so the wait is given up to 40 seconds.
        game.WaitUntil(() => game.CanTap("AdCard/Leave"), withinSeconds: 40);
        game.Tap("AdCard/Leave");
        game.WaitUntil(() => game.Sees($"x{2 * row.reward_value}"));
        game.Tap("Reward/Receive");
        game.WaitUntilGone<PopupReward>();
        game.Wait(seconds: 3);

        Assert.Equal(2 * row.reward_value, Player.Hotdog.Value);
        // The piggy bank gains its amount once, although the reward itself was doubled.
        Assert.Equal(Tables.Setting("piggy_bank_reward_count"), Player.PiggyCash.Value);
        Assert.Equal(["stage=003 season=000 ref=quest skip=N"], Metrics("m_ad_reward"));
        game.Restart();
        Assert.Equal(2 * row.reward_value, Player.Hotdog.Value);
        Assert.True(Quest(row.order).ReceviedReward);
        Assert.DoesNotContain(row.order, Player.QuestActiveOrders);
    }

    [Fact]
    public void A_reward_paid_ahead_and_then_doubled_adds_only_the_difference_even_when_a_quit_lands_it()
    {
        Start().Play(QuestsDone);
        const int hotdogs = 30;
        // The 30 hotdogs are credited here and PaidAhead tells the popup so. Doubling makes 60, of
        // which 30 are still owed; paying the full 60 on top would give 90.
        Player.SetReward((int)Config.RewardType.Currency, Config.HOTDOG_ITEM_IDX, hotdogs);
        game.Open<PopupReward>(popup =>
        {
            popup.Set((int)Config.RewardType.Currency, Config.HOTDOG_ITEM_IDX, hotdogs, PopupReward.REWARD_TYPE.QUEST);
            popup.PaidAhead = hotdogs;
        });
        game.Tap("Reward/Ad");
        game.WaitUntil(() => game.CanTap("AdCard/Leave"), withinSeconds: 40);
        game.Tap("AdCard/Leave");
        game.WaitUntil(() => game.Sees($"x{2 * hotdogs}"));

        // The popup is still open, so the missing half has to be paid by way of the save.
        game.Restart();
        Assert.Equal(2 * hotdogs, Player.Hotdog.Value);
    }

    [Theory]
    [InlineData(HotdogQuest)]
    [InlineData(CardQuest)]
    public void A_quit_before_the_reward_lands_pays_it_once_and_the_quest_stays_claimed(int slot)
    {
        Start().Play(QuestsDone);
        var row = QuestRow(slot);
        game.Tap($"Quest{slot}");
        game.Tap("Quest/Claim");
        // A card quest opens the reward box and a hotdog quest the reward popup. The quit must
        // come once that screen is up.
        if (slot == CardQuest)
            game.WaitFor<PopupGacha>();
        else
            game.WaitFor<PopupReward>();

        game.Restart();
        // The second restart shows that the first one cleared the debt and did not leave it to be
        // paid again.
        game.Restart();

        Assert.True(Quest(row.order).ReceviedReward);
        Assert.DoesNotContain(row.order, Player.QuestActiveOrders);
        // ManagerCount leaves out the first card, which unlocks the officer: a reward of 3 counts
        // as 2.
        if (slot == CardQuest)
            Assert.Equal(row.reward_value - 1, Player.GetManagerData(row.reward_idx)!.ManagerCount);
        else
            Assert.Equal(row.reward_value, Player.Hotdog.Value);
    }

    [Fact]
    public void The_quest_is_stored_as_claimed_in_the_save_that_credits_it_before_its_row_has_left()
    {
        Start().Play(QuestsDone);
        var row = QuestRow(HotdogQuest);
        game.Tap($"Quest{HotdogQuest}");
        game.Tap("Quest/Claim");
        var quest = Quest(row.order);
        game.Tap("Reward/Receive");

        game.WaitUntil(() => Player.Hotdog.Value == row.reward_value);
        // ReceviedReward turns true together with the credit, while ReceviedProperty follows
        // later. A quit between the two therefore finds the quest already claimed.
        Assert.Equal((true, false), (quest.ReceviedReward, quest.ReceviedProperty.Value));
        game.WaitUntil(() => quest.ReceviedProperty.Value);
    }

    [Fact]
    public void A_card_quest_opens_the_reward_box_with_its_officer_and_one_more_by_ad()
    {
        Start().Play(QuestsDone);
        var row = QuestRow(CardQuest);
        game.Tap($"Quest{CardQuest}");
        game.Tap("Quest/Claim");

        var box = game.WaitFor<PopupGacha>();
        Assert.Equal([(row.reward_idx, row.reward_value)], box.RandomGroupDatas.Select(line => (line.ItemIdx, line.ItemCnt)));
        // Adds the same draw again, so the officer ends with two rewards, less the first card,
        // which is not counted.
        box.MoreOpenGacha([new(row.reward_idx, row.reward_value)]);
        box.Hide();
        game.WaitUntilGone<PopupGacha>();
        game.Wait(seconds: 3);
        Assert.Equal(2 * row.reward_value - 1, Player.GetManagerData(row.reward_idx)!.ManagerCount);
        Assert.Equal(Tables.Setting("piggy_bank_reward_count"), Player.PiggyCash.Value);
    }

    [Fact]
    public void A_quest_shows_its_progress_in_whole_percent_and_cannot_be_claimed_before_its_goal()
    {
        Start().Play(new(Stage: 4));
        var row = Tables.GetTable<StageQuest>().GetData(4, 2);
        Quest(row.order).QvProperty.Value = 1;
        var popup = game.Open<PopupQuest>(quest => quest.Set(row.order, null));

        Assert.True(game.Sees($"1/{row.quest_value}"));
        // One step towards the goal fills a fifth of the bar, the 20 percent of this quest.
        Assert.Equal(0.2f, popup.Node.GetInChildren<Slider>()!.Value);
        Assert.True(game.Find("Quest/Target").WorldRect.Contains(game.Find("Quest/Target/Mark").WorldRect));
        Assert.False(game.CanTap("Quest/Claim"));
        game.Tap("Quest/ShortCut");
        game.WaitUntilGone<PopupQuest>();
    }

    [Theory]
    [InlineData(3, 1, "room")]
    [InlineData(3, 8, "chests")]
    [InlineData(7, 8, "officers")]
    [InlineData(2, 9, "")]
    public void A_quest_shortcut_leads_to_where_the_quest_is_done(int stage, int order, string place)
    {
        Start().Play(new(stage));
        game.Open<PopupQuest>(quest => quest.Set(order, null));
        // An empty place stands for a quest that has no shortcut, so there is nothing to tap.
        if (place == "")
        {
            Assert.False(game.FindAll("Quest/ShortCut").Any());
            return;
        }

        game.Tap("Quest/ShortCut");
        game.WaitUntilGone<PopupQuest>();
        if (place == "chests")
            Assert.Equal(PopupShop.ShopTab.Chest, game.WaitFor<PopupShop>().defaultOpenTab);
        else if (place == "officers")
            game.WaitFor<PopupCardInventory>();
        else
            Assert.False(game.Shows<PopupShop>() || game.Shows<PopupCardInventory>());
    }

    [Fact]
    public void A_reward_box_quest_opens_its_box_at_once_and_its_cards_are_kept_by_a_quit()
    {
        Start().Play(new(Stage: 3));
        // One is added per officer for the card that ManagerCount leaves out. Three cards of a new
        // officer then add 2 + 1 = 3, so the sum grows by exactly the number drawn.
        int cards = Player.ManagerData.Sum(card => card.ManagerCount + 1);
        var row = Tables.GetTable<StageQuest>().GetData(3, 4);
        // Puts the quest at its goal without playing towards it.
        Quest(row.order).QvProperty.Value = row.quest_value;
        game.Open<PopupQuest>(quest => quest.Set(row.order, null));
        game.Tap("Quest/Claim");

        int drawn = game.WaitFor<PopupGacha>().RandomGroupDatas.Sum(line => line.ItemCnt);
        Assert.True(drawn >= row.reward_value);
        Assert.False(game.Shows<PopupReward>());
        game.Restart();
        Assert.True(Quest(row.order).ReceviedReward);
        Assert.Equal(cards + drawn, Player.ManagerData.Sum(card => card.ManagerCount + 1));
    }

    /// <summary>
    /// The shares include the one paid when the game starts again, so 1 means nothing extra. The
    /// empty name closes the popup with the back key.
    /// </summary>
    [Theory]
    [InlineData("Receive", 1, false)]
    [InlineData("Ad", 2, false)]
    [InlineData("Cash", 3, true)]
    [InlineData("Vip", 2, false)]
    [InlineData("", 1, false)]
    public void Earnings_of_the_time_away_are_paid_once_with_more_by_ad_or_gems(string button, int shares, bool paysGems)
    {
        Start().Play(new(Stage: 3)
        {
            OpenRooms = 3, Level = 12, Automated = true, Gems = 100,
            Also = player =>
            {
                // The purchase is added for this case alone, since it opens the button that needs
                // no advertisement.
                if (button == "Vip")
                    player.BuyInappIds.Add(OfferKeys.Vip[0]);
            },
        });
        var before = Player.Money.Value;
        game.Restart(secondsClosed: 2 * Hours + 300 + 1, closesPopups: false);
        game.WaitFor<PopupOfflineReward>();
        // One share is already credited when the popup appears. If it is 500, the gem option adds
        // 1000 and ends at 1500 above the start.
        var share = Player.Money.Value - before;
        game.Wait(seconds: 0.3);
        Assert.True(share > 0);
        Assert.True(game.Sees("2h "));
        // The price is read off the button, so it must be taken while the popup is still open.
        int gems = paysGems ? GemPrice : 0;
        // A price of zero would let the gem case pass without a charge.
        Assert.True(GemPrice > 0);

        if (button == "")
            game.Back();
        else
            game.Tap($"OfflineReward/{button}");
        if (button == "Ad")
        {
            game.WaitUntil(() => game.CanTap("AdCard/Leave"), withinSeconds: 40);
            game.Tap("AdCard/Leave");
        }
        game.WaitUntilGone<PopupOfflineReward>();
        game.Wait(seconds: 3);

        Assert.Equal((before + shares * share, 100 - gems), (Player.Money.Value, Player.Cash.Value));
        // A restart with no time in between must neither bring the popup back nor pay again.
        game.Restart(closesPopups: false);
        game.Wait(seconds: 1);
        Assert.False(game.Shows<PopupOfflineReward>());
        Assert.Equal(before + shares * share, Player.Money.Value);
    }

    [Fact]
    public void On_the_pc_the_offer_costs_gems_and_the_gem_option_is_gone()
    {
        Start(Edition.Pc).Play(new(Stage: 3) { OpenRooms = 3, Level = 12, Automated = true, Gems = 10 });
        var before = Player.Money.Value;
        game.Restart(secondsClosed: 2 * Hours, closesPopups: false);
        var popup = game.WaitFor<PopupOfflineReward>();
        var share = Player.Money.Value - before;

        Assert.False(game.FindAll("OfflineReward/Cash").Any());
        var ad = game.Find("OfflineReward/Ad");
        // With the gem option gone the remaining offer sits in the middle of the popup, compared
        // to one decimal place.
        Assert.Equal(popup.Node.WorldRect.Center.X, ad.WorldRect.Center.X, 1);
        game.Tap(ad);
        game.WaitUntilGone<PopupOfflineReward>();
        // No advertisement is waited for here: the tap takes the gems and pays the second share.
        Assert.Equal((before + 2 * share, 10 - TolvAdsProp.PcGemPrice), (Player.Money.Value, Player.Cash.Value));
    }

    [Fact]
    public void Too_few_gems_for_the_gem_option_leave_the_earnings_open()
    {
        // The save names no gems, so the tap leads to the popup for too few gems instead of a
        // payment.
        Start().Play(new(Stage: 3) { OpenRooms = 3, Level = 12, Automated = true });
        game.Restart(secondsClosed: 2 * Hours, closesPopups: false);
        game.WaitFor<PopupOfflineReward>();
        game.Tap("OfflineReward/Cash");
        game.WaitFor<PopupInsufficient>();
        Assert.True(game.Shows<PopupOfflineReward>());
    }

    [Fact]
    public void The_event_roulette_earns_its_coins_while_away_with_nothing_to_double()
    {
        Start().Play(new(Stage: 6) { Event = RouletteCrew });
        // The officer must be equipped before the event is left, so that the roulette earns during
        // the skipped hour.
        Player.EquipRouletteManager(Config.EVENT_FALLBACK_CARD_IDX);
        game.Floor.ReturnToNormalGame();
        game.WaitUntil(() => !game.Floor.IsSwitching);
        game.ClosePopups();
        game.Skip(Hours);
        game.ClosePopups();
        // Noted after the hour but before the return, so the growth checked below comes with the
        // return to the event.
        var coins = Player.EvtRouletteCoin.Value;
        game.Floor.StartEventGame();
        // Two of these popups come one after the other. The first is put away, and the second is
        // the one that can only be claimed.
        game.WaitFor<PopupOfflineReward>().Hide();
        game.Wait(seconds: 0.5);
        game.WaitFor<PopupOfflineReward>();

        Assert.True(Player.EvtRouletteCoin.Value > coins);
        Assert.Equal(["Claim"], new[] { "Ad", "Vip", "Cash", "Claim" }.Where(name => game.CanTap($"OfflineReward/{name}")));
        game.Tap("OfflineReward/Claim");
        game.WaitUntilGone<PopupOfflineReward>();
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Collecting_the_stored_money_makes_and_loses_none(bool busOut, bool loadBeyondValue)
    {
        Start().Play(new(Stage: 2) { OpenRooms = 1, Level = 3 });
        game.Root.ShopSystem.VIP = true;
        var room = game.Floor.GetPrisonRoomByType(Config.E_ROOMTYPE.E_END_ROOM)!;
        var (bus, value) = (room.getSlot(0)!, room.CurUpgradeInfo.ObjectValue);
        // Stores five times the room's value, enough to leave something over even when the bus
        // carries twice that value.
        Player.EarnStoreMoney(value * 5);
        if (busOut)
        {
            game.Tap("BusStop/Bus");
            game.WaitUntil(() => bus.isProcessing);
        }
        // As when the room's value has fallen since the bus was loaded.
        if (loadBeyondValue)
            Player.InBusMoney = value * 2;
        var (money, stored) = (Player.Money.Value, Player.StoreMoney.Value);

        game.Tap("StoredMoney");
        game.Tap("PopupGetAllAtOnce/Vip");
        game.WaitUntilGone<PopupGetAllAtOnce>();

        // What the bus has claimed stays in the store. With 500 stored and a value of 100, nothing
        // stays while the bus is home, 100 while it is out with a normal load, and 200 when the
        // load was raised to twice the value.
        var left = busOut ? BigInteger.Max(value, Player.InBusMoney) : 0;
        Assert.Equal((money + stored - left, left), (Player.Money.Value, Player.StoreMoney.Value));
        game.WaitUntil(() => !bus.isProcessing, withinSeconds: 30);
        // The returning bus takes its load out of the store, which must still cover it. The sum of
        // both balances stays as it was before collecting.
        Assert.True(Player.StoreMoney.Value >= 0);
        Assert.Equal(money + stored, Player.Money.Value + Player.StoreMoney.Value);
    }

    [Fact]
    public void While_the_bus_loads_more_than_is_stored_there_is_nothing_to_collect()
    {
        Start().Play(new(Stage: 2) { OpenRooms = 1, Level = 3 });
        var room = game.Floor.GetPrisonRoomByType(Config.E_ROOMTYPE.E_END_ROOM)!;
        // Half of the room's value is less than the bus wants to load.
        Player.EarnStoreMoney(room.CurUpgradeInfo.ObjectValue / 2);
        game.Tap("BusStop/Bus");
        game.WaitUntil(() => room.getSlot(0)!.isWaitProcessing);

        // The result must stop at zero and not go negative by the part the bus lacks.
        Assert.Equal(0, PopupGetAllAtOnce.Collectable());
        game.Tap("StoredMoney");
        game.WaitFor<PopupGetAllAtOnce>();
        Assert.Equal("0", game.Find("PopupGetAllAtOnce/Amount").Get<Label>()!.Text);
    }

    [Fact]
    public void Climb_the_tower_one_floor_a_point_and_find_the_reached_floor_lowest_next_time()
    {
        Start().Play(new(Stage: 5));
        for (int i = 0; i < 3; i++)
            Player.AddIAPPoint();
        var rows = Tables.GetTable<PaymentReward>();
        game.Tap("Tower");
        for (int floor = 1; floor <= 3; floor++)
        {
            game.Tap("PopupIAPTower/Jump");
            // The button is disabled while a jump runs. It is enabled again after the third one
            // too, although without points it still cannot be tapped.
            game.WaitUntil(() => game.Find("PopupIAPTower/Jump").Get<Button>()!.Enabled);
        }

        Assert.Equal((0, 3), (Player.IAPPoint, Player.IAPTowerStep));
        Assert.False(game.CanTap("PopupIAPTower/Jump"));
        Assert.Equal("0", game.Find("PopupIAPTower/PointsHeld").Get<Label>()!.Text);
        // Adds up what the first three floors promise in one currency, so the expected balances
        // come from the table and not from fixed numbers.
        int PaidBy(int idx) => Enumerable.Range(1, 3).Select(floor => rows.GetData(ItemTower.RowKeyOf(floor)))
            .Where(row => row.reward_type == 1 && row.reward_idx == idx).Sum(row => row.reward_value);
        Assert.Equal((PaidBy(Config.HOTDOG_ITEM_IDX), PaidBy(Config.CASH_ITEM_IDX)), (Player.Hotdog.Value, Player.Cash.Value));

        game.Restart();
        Player.AddIAPPoint();
        game.Tap("Tower");
        var tower = game.WaitFor<PopupIAPTower>();
        game.Wait(seconds: 0.5);
        // The tower now begins at the floor already reached, with five more tiles besides it.
        Assert.Equal(3, tower.Node.AllInChildren<ItemTower>().Min(tile => tile.Floor));
        Assert.Equal(1 + 5, tower.Node.AllInChildren<ItemTower>().Count());
    }

    [Theory]
    [InlineData("Quest/Claim", Edition.Phone)]
    [InlineData("OfflineReward/Cash", Edition.Phone)]
    [InlineData("PopupGetAllAtOnce/Ad", Edition.Pc)]
    [InlineData("PopupIAPTower/Jump", Edition.Phone)]
    public void A_second_tap_while_a_popup_hides_pays_and_charges_nothing_more(string button, Edition edition)
    {
        // Keeps the stage of QuestsDone and replaces its level, so that one save serves all four
        // popups.
        Start(edition).Play(QuestsDone with { OpenRooms = 3, Level = 12, Automated = true, Gems = 100 });
        Player.AddIAPPoint();
        // Two points are given so that a second tap would have one to spend.
        Player.AddIAPPoint();
        Player.EarnStoreMoney(1000);
        string popup = button.Split('/')[0];
        switch (popup)
        {
            case "Quest":
                game.Tap($"Quest{HotdogQuest}");
                break;
            case "OfflineReward":
                game.Restart(secondsClosed: 2 * Hours, closesPopups: false);
                break;
            case "PopupGetAllAtOnce":
                game.Tap("StoredMoney");
                break;
            default:
                game.Tap("Tower");
                break;
        }
        // Waits until the button can be tapped, then a little longer, before the balances are
        // noted.
        game.WaitUntil(() => game.CanTap(button));
        game.Wait(seconds: 0.3);
        int price = popup == "OfflineReward" ? GemPrice : 0;
        var (gems, hotdogs, points) = (Player.Cash.Value, Player.Hotdog.Value, Player.IAPPoint);
        // Read before the taps, because the claim empties the slot that QuestRow looks at.
        int reward = QuestRow(HotdogQuest).reward_value;

        // The place is worked out once, so the second tap lands on the same spot even while the
        // popup is hiding.
        var spot = Screen.FromWorld(game.Find(button).WorldRect.Center);
        game.TapAt(spot);
        game.TapAt(spot);
        game.Wait(seconds: 1);

        switch (popup)
        {
            case "Quest":
                // The reward is received by hand here, and a second claim would show as more than
                // one reward.
                game.Tap("Reward/Receive");
                game.WaitUntilGone<PopupReward>();
                Assert.Equal(hotdogs + reward, Player.Hotdog.Value);
                break;
            case "OfflineReward":
                Assert.Equal(gems - price, Player.Cash.Value);
                break;
            case "PopupGetAllAtOnce":
                Assert.Equal(gems - TolvAdsProp.PcGemPrice, Player.Cash.Value);
                break;
            default:
                Assert.Equal(points - 1, Player.IAPPoint);
                break;
        }
    }

    /// <summary>
    /// Parsed from the button's label, so it needs the offline popup on screen with its gem option.
    /// </summary>
    private int GemPrice => int.Parse(game.Find("OfflineReward/Cash").Get<KitButton>()!.Price.Amount.Text!);

    /// <summary>
    /// Stores the new driver in the field and returns it, so that a test can chain Play onto the
    /// call.
    /// </summary>
    private Driver Start(Edition edition = Edition.Phone) =>
        game = new(new RunOptions(edition)) { PrepareServices = services => services.Metrics = new Sink(metrics) };

    /// <summary>
    /// Gives the parameters of the events with this exact name, in the order recorded, without the
    /// name itself.
    /// </summary>
    private IEnumerable<string> Metrics(string eventName) =>
        metrics.Where(line => line.StartsWith(eventName + " ")).Select(line => line[(eventName.Length + 1)..]);

    /// <summary>
    /// Goes from the slot to the quest order and from there to the row of the current stage, so the
    /// answer changes once the quest is claimed.
    /// </summary>
    private StageQuestData QuestRow(int slot) =>
        Tables.GetTable<StageQuest>().GetData(GameRoot.CurStageIdx, Player.CurQuestActiveOrders[slot]);

    private QuestData Quest(int order) => Player.CurQuestData.Find(quest => quest.QuestOrder == order)!;

    private sealed class Sink(List<string> lines) : IEventSink
    {
        /// <summary>
        /// Writes the name and then each parameter as name=value, taking the number where there is
        /// no text.
        /// </summary>
        public void Record(string eventName, params EventParameter[] parameters) => lines.Add(
            $"{eventName} {string.Join(' ', parameters.Select(each => $"{each.Name}={each.Text ?? $"{each.Number}"}"))}");
    }
}
