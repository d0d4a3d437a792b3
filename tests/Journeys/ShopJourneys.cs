/*
 * Buys in the shop through its buttons and checks what the player owns afterwards: gems, hotdogs,
 * boosters, chests, officers, packages and vip. Each test starts from a prepared save, and those
 * that check storage restart the game before looking again. Many expected amounts are read from
 * the game's tables, so they follow a change of price or content there. IAPCount and IAPPoint keep
 * the tally of packs and packages taken. TakeTheBox leads through the screens of an opened chest,
 * and SumOf adds up one currency in a package.
 */
namespace HardTimber.Tests;

public sealed class ShopJourneys : CardTest
{
    /// <summary>
    /// These numbers serve as table keys, and those of the goods are also part of control names, as
    /// in "Goods80303/Buy".
    /// </summary>
    private const int GemPouch = 80303;
    private const int GemToolbox = 80305;
    private const int HotdogPlate = 80201;
    private const int Boost3 = 80601;
    private const int HourWarp = 80102;
    private const int GoldChest = 60003;
    private const int StarterPackage = 70001;

    /// <summary>
    /// Cards held at level 1 with no copies. The officer tests read the copies of an offered card
    /// before hiring it, so that card must already be held.
    /// </summary>
    private static readonly (int Idx, int Level, int Copies)[] Crew =
        [(41206, 1, 0), (41302, 1, 0), (41301, 1, 0), (41204, 1, 0), (41208, 1, 0)];

    private static ShopCurrency Goods => Tables.GetTable<ShopCurrency>();

    private ShopSystem Shop => Game.Root.ShopSystem;

    [Fact]
    public void Short_of_gems_follow_the_dialog_to_the_shop_take_a_pack_and_buy_goods()
    {
        // The save names no gems, which is why opening one chest leads to the dialog about the
        // shortfall.
        Game.Play(new(5) { OpenRooms = 3, Level = 10, Automated = true });
        Game.Tap("HUDBottom/Shop");
        Game.Tap("Shop/ChestTab");
        Game.Tap("Chest3/Gems");
        Game.Tap("Chest/OpenOne");
        Game.Tap("PopupInsufficient/GoToShop");

        // The goods tab points at the gem packs, and the chest's sheet is gone.
        Game.WaitUntil(() => Game.FindAll("Cash/Arrow").Count() == 6);
        Assert.False(Game.Shows<PopupChest>());
        Assert.True(Game.Find("Goods/FirstPurchase").IsActive);
        foreach (var tag in Game.FindAll("FirstTime"))
        {
            // A tag may miss its picture or cover less than 15 percent of it: on a picture of 100
            // by 100, less than 1500 of 10000.
            var (picture, covered) = (tag.Parent!.Find("Picture")!.WorldRect, tag.WorldRect.Intersect(tag.Parent!.Find("Picture")!.WorldRect));
            Assert.True(covered.IsEmpty || covered.Width * covered.Height < 0.15f * picture.Width * picture.Height, tag.Parent.Name);
        }
        Game.Tap($"Goods{GemPouch}/Buy");
        // The first pack pays its first-time amount. The second, bought below, counts with its
        // plain amount, because the first-time marks are gone by then.
        Assert.Equal(Goods.GetData(GemPouch).first_currency_value, Player.Cash.Value);
        var marks = Game.Find("Goods").Descendants().Where(node => node.Name is "FirstPurchase" or "FirstTime");
        Assert.DoesNotContain(marks, node => node.IsActive);

        Game.Tap($"Goods{GemToolbox}/Buy");
        // Asked for before the goods are bought. The save starts without money, so after the warp
        // the player should hold just this sum.
        BigInteger hour = Player.GetOfflineValue(Goods.GetData(HourWarp).currency_value);
        Game.Tap($"Goods{HotdogPlate}/Buy");
        Game.Tap($"Goods{Boost3}/Buy");
        Game.Tap($"Goods{HourWarp}/Buy");
        Game.Wait(seconds: 2);

        Game.Restart();
        int spent = new[] { HotdogPlate, Boost3, HourWarp }.Sum(idx => Goods.GetData(idx).price_value);
        int gems = Goods.GetData(GemPouch).first_currency_value + Goods.GetData(GemToolbox).currency_value;
        Assert.Equal((gems - spent, Goods.GetData(HotdogPlate).currency_value), (Player.Cash.Value, Player.Hotdog.Value));
        Assert.Equal(1, Player.GetItemData(60002)?.Count);
        Assert.Equal(hour, Player.Money.Value);
        Assert.Equal((2, 2), (Player.IAPCount, Player.IAPPoint));
        // Each line is cut to begin at "quantity", which leaves out whatever precedes it and keeps
        // the order of the purchases.
        Assert.Equal(["quantity=20 ref=hotdog_80201", "quantity=30 ref=booster_80601", "quantity=20 ref=warp_80102"],
            Metrics("m_spend_gem").Select(line => line[(line.IndexOf("quantity", StringComparison.Ordinal))..]));
    }

    [Fact]
    public void A_shortfall_of_event_hotdogs_points_at_the_event_hotdogs()
    {
        Game.Play(new(6) { Event = new() });
        PopupInsufficient.Open(Config.EVENT_HOTDOG_ITEM_IDX);
        Game.Tap("PopupInsufficient/GoToShop");
        Game.WaitUntil(() => Game.FindAll("Hotdog/Arrow").Any());

        var view = Game.Find("EventGoodsScroll").WorldRect;
        // The centre of each marked item must lie inside the scroll view, so the page has to have
        // moved to it and not only drawn the arrow.
        Assert.All(Game.FindAll("Hotdog/Arrow"), arrow => Assert.True(view.Contains(arrow.Parent!.WorldRect.Center)));
        Assert.Empty(Game.FindAll("TimeWarp/Arrow"));
        Assert.Contains(Game.FindAll("Hotdog/Items").Single().Descendants(), node => node.Name == $"Goods{89201}");
    }

    [Fact]
    public void Open_the_free_chest_wait_out_a_restart_draw_ten_with_the_guarantee_and_hire_an_officer()
    {
        Game.Play(new(5) { Gems = 600, Hotdogs = 500, Cards = Crew, Also = _ => Shop.RefreshRandomCardIdx(true) });
        Game.Wait(seconds: 1.1);
        Game.Tap("HUDBottom/Shop");
        Game.Tap("Shop/ChestTab");
        Game.Tap("Chest0/Free");
        // The button to leave the advert cannot be tapped at once, so the wait allows 40 seconds.
        Game.WaitUntil(() => Game.CanTap("AdCard/Leave"), withinSeconds: 40);
        Game.Tap("AdCard/Leave");
        TakeTheBox();
        Assert.False(Game.CanTap("Chest0/Free"));

        Game.Restart(secondsClosed: 3600);
        Game.Wait(seconds: 1.1);
        Game.Tap("HUDBottom/Shop");
        Game.Tap("Shop/ChestTab");
        Assert.False(Game.CanTap("Chest0/Free"));
        // The hour with the game closed counts towards the wait. A cooldown of 14400 seconds, for
        // example, may have 10800 left at most, and at least 1 because the chest is still shut.
        Assert.InRange(Player.ShopData.randomCardData.FBRemainTimeProperty.Value, 1, Shop.free_chest_cooltime - 3600);

        int copiesBefore = Player.ManagerData.Sum(card => card.ManagerCount);
        Game.Tap("Chest2/Gems");
        Game.Tap("Chest/OpenTen");
        // The draw is read while its popup is open, before TakeTheBox closes it.
        var drawn = Game.WaitFor<PopupGacha>().RandomGroupDatas;
        var chest = Tables.GetTable<ShopChest>().GetData(GoldChest);
        Assert.Contains(drawn, line => Cards.GetData(line.ItemIdx).grade == chest.guarantee_grade);
        // Ten chests cost ten times the single price, with no discount.
        Assert.Equal(600 - 10 * chest.gem_price, Player.Cash.Value);
        TakeTheBox();

        // Noted before the redraw replaces the offers. The copies are counted after the chest is
        // taken, since its ten cards may include this same officer.
        int offered = Player.ShopData.randomCardData.itemIdx1;
        int copies = Player.GetManagerData(offered)!.ManagerCount;
        Game.Tap("Offer0/Hire");
        Game.Tap("RandomCards/Redraw");
        Game.WaitUntil(() => Game.CanTap("AdCard/Leave"), withinSeconds: 40);
        Game.Tap("AdCard/Leave");
        Game.WaitUntil(() => Game.Find("RandomCards").Descendants().Any(node => node.Name == "Offer0" && node.IsActive));

        Game.Restart();
        Assert.Equal(copies + 1, Player.GetManagerData(offered)!.ManagerCount);
        // The ten drawn cards alone would only reach the bound, and the hired officer takes the
        // total past it.
        Assert.True(Player.ManagerData.Sum(card => card.ManagerCount) > copiesBefore + 10);
        // One redraw has been used, so the allowance is one short of full after the restart.
        Assert.Equal(Shop.card_reset_ad_count - 1, Player.ShopData.randomCardData.refreshCnt);
        Assert.All([0, 1, 2], slot => Assert.True(Player.ShopData.randomCardData.GetItemIdx(slot) > 0));
        Assert.Equal(["ref=chest_4h skip=N", "ref=shop_refresh skip=N"],
            Metrics("m_ad_reward").Select(line => line[line.IndexOf("ref", StringComparison.Ordinal)..]));
    }

    [Fact]
    public void A_first_key_picked_up_with_the_chests_in_view_turns_the_gem_price_into_the_key()
    {
        Game.Play(new(5));
        Game.Tap("HUDBottom/Shop");
        Game.Tap("Shop/ChestTab");
        Assert.True(Game.CanTap("Chest3/Gems"));
        // The keys arrive while the tab is open, and one frame has to be enough for the button to
        // change. The label "2/1" sets the two keys held against the one needed.
        Player.SetReward((int)Config.RewardType.Item, Config.TYPE_KEY_ITEM_IDX, 2);
        Game.Frame();
        Assert.False(Game.CanTap("Chest3/Gems"));
        Assert.True(Game.CanTap("Chest3/Key"));
        Assert.True(Game.Sees("2/1"));
    }

    [Fact]
    public void When_the_officers_are_drawn_anew_with_the_tab_open_a_tap_hires_the_one_on_show()
    {
        Game.Play(new(5) { Hotdogs = 5000, Cards = Crew });
        Game.Wait(seconds: 1.1);
        Game.Tap("HUDBottom/Shop");
        Game.Tap("Shop/ChestTab");
        var offers = Player.ShopData.randomCardData;
        int before = offers.itemIdx1;
        // Each turn skips half a day, so 20 turns cover ten days. A new draw can bring the same
        // officer again, hence the repeats until the first offer differs.
        for (int day = 0; day < 20 && offers.itemIdx1 == before; day++)
            Game.Skip(12 * 3600);
        Game.Frame();
        Assert.NotEqual(before, offers.itemIdx1);

        // Taken from the card on the screen and not from the save, so an offer list left undrawn
        // after the change would fail here.
        int shown = Game.Find("Offer0").GetInChildren<ItemCard>()!.Idx;
        Assert.Equal(offers.itemIdx1, shown);
        int copies = Player.GetManagerData(shown)!.ManagerCount;
        Game.Tap("Offer0/Hire");
        Assert.Equal(copies + 1, Player.GetManagerData(shown)!.ManagerCount);
    }

    [Fact]
    public void Take_a_package_in_its_popup_and_one_from_the_shop_list_and_become_vip()
    {
        Game.Play(new(9));
        Game.Wait(seconds: 1.1);
        // The same object is asked for its BuyCount after the purchase.
        var starter = Player.ShopData.packageDatas.Find(package => package.PackageIdx == StarterPackage)!;
        var goods = Tables.GetTable<PackageGroup>().GetData(starter.PackagedRewardGroup);
        Game.UI.OpenUI<PopupPackage>(popup => popup.Set(StarterPackage));
        Game.Tap("Package/Take");
        Game.WaitUntilGone<PopupPackage>();
        Game.Wait(seconds: 1);
        Assert.Equal(1, starter.BuyCount);
        // The save starts without gems, so the package's own gems are all there should be.
        Assert.Equal(SumOf(goods, Config.CASH_ITEM_IDX), Player.Cash.Value);

        // The starter is sold out; the lunch bag is listed from the table and never runs out.
        Game.Tap("HUDBottom/Shop");
        string starterName = Tables.Text(Tables.GetTable<ShopPackage>().GetData(StarterPackage).name);
        Assert.DoesNotContain(Game.FindAll("Packages/Package/Title"), title => title.Get<Label>()!.Text == starterName);
        // Counted after the starter package, whose contents would otherwise blur what the two
        // lunch bags add.
        int hotdogs = Player.Hotdog.Value;
        Game.Tap("Packages/Package/Take");
        Game.Tap("Packages/Package/Take");
        Game.Wait(seconds: 1);
        var lunch = Tables.GetTable<PackageGroup>().GetData(710011);
        Assert.Equal(hotdogs + 2 * SumOf(lunch, Config.HOTDOG_ITEM_IDX), Player.Hotdog.Value);

        Game.Tap("Shop/VipTab");
        Game.Tap("Vip/TakeVip");
        Assert.True(Shop.VIP);
        Assert.False(Game.CanTap("Vip/TakeVip"));
        Game.Restart();
        Assert.True(Shop.VIP);
        // One starter, two lunch bags and the vip make four purchases at one point each.
        Assert.Equal((4, 4), (Player.IAPCount, Player.IAPPoint));
    }

    [Fact]
    public void An_event_package_adds_two_points_to_the_tower()
    {
        Game.Play(new(6) { Event = new() });
        var hamper = Tables.GetTable<ShopPackage>().DataList.First(row => row.open_type == 3);
        // Passing the row's own opening value puts this package on offer before the shop is
        // opened.
        Shop.CheckEventPackage(hamper.open_value);
        Game.Wait(seconds: 1.1);
        Game.Tap("HUDBottom/Shop");
        Game.WaitFor<PopupShop>();
        Game.Wait(seconds: 0.5);
        // The points label follows the tab: x2 where packages are listed, x1 among the goods. The
        // single purchase between the two checks therefore adds 2.
        Assert.Equal("x2", Game.Find("Shop/Points").Get<Label>()!.Text);
        Game.Tap("Packages/Package/Take");
        Assert.Equal(2, Player.IAPPoint);
        Game.Tap("Shop/GoodsTab");
        Assert.Equal("x1", Game.Find("Shop/Points").Get<Label>()!.Text);
    }

    [Fact]
    public void The_vip_sale_is_taken_in_its_popup_which_then_closes()
    {
        Game.Play(new(9));
        Game.Wait(seconds: 1.1);
        Game.UI.OpenUI<PopupPackage>(popup => popup.Set(ShopSystem.VipSalePackageIdx));
        Assert.Empty(Game.FindAll("Package/Slot"));
        Game.Tap("Package/Take");
        Game.WaitUntilGone<PopupPackage>();
        Assert.True(Shop.VIP);
        // Besides switching vip on, the sale must record its product id among the purchases.
        Assert.Contains(Tables.GetTable<ShopPackage>().GetData(ShopSystem.VipSalePackageIdx).product_id, Player.BuyInappIds);
    }

    [Fact]
    public void A_package_whose_time_runs_out_on_screen_closes_its_popup()
    {
        Game.Play(new(9));
        Game.Wait(seconds: 1.1);
        var row = Tables.GetTable<ShopPackage>().GetData(StarterPackage);
        Game.UI.OpenUI<PopupPackage>(popup => popup.Set(StarterPackage));
        Game.WaitFor<PopupPackage>();
        // Goes one second past the limit with the popup already open. The short wait then lets the
        // popup notice, and the count of 0 shows that closing bought nothing.
        Game.Skip(row.limit_time + 1);
        Game.Wait(seconds: 1.1);
        Assert.False(Game.Shows<PopupPackage>());
        Assert.Equal(0, Player.IAPCount);
    }

    /// <summary>
    /// The three reward lists run in parallel, so a position in one belongs to the same position in
    /// the others. Only rewards of type 1 count: with ids A, B, A, types 1, 1, 2 and values 10, 5,
    /// 7, the sum for A is 10.
    /// </summary>
    private static int SumOf(PackageGroupData goods, int currency) =>
        goods.reward_idx.Index().Where(reward => reward.Item == currency && goods.reward_type[reward.Index] == 1)
            .Sum(reward => goods.reward_value[reward.Index]);

    /// <summary>
    /// Call it when a chest has just been opened, as it first waits for the draw to appear. It
    /// returns once that popup is gone, so the shop can be tapped again.
    /// </summary>
    private void TakeTheBox()
    {
        Game.WaitFor<PopupGacha>();
        Game.Tap("PopupGacha/Skip");
        // Each new officer is introduced on the way.
        while (!Game.CanTap("PopupGacha/Receive"))
        {
            if (Game.CanTap("PopupNewCard/Close"))
                Game.Tap("PopupNewCard/Close");
            // A frame passes on every turn, whether or not a card was closed, because the screens
            // move on only as frames run.
            Game.Frame();
        }
        Game.Tap("PopupGacha/Receive");
        Game.WaitUntilGone<PopupGacha>();
    }
}
