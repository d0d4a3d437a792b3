/*
 * Plays whole sessions through a Driver and checks what the offers show, grant and save. Expected
 * goods and texts are mostly read from the game's own tables, so a table edit moves both sides of
 * a comparison. The fixture hands itself to the driver as the metrics sink, and the long journey
 * reads the recorded lines back. Gained measures an action by the player's holdings before and
 * after it, while Goods and Sum work out the same kind of list from the tables. xUnit builds a new
 * fixture for each test, so the driver and the recorded lines are not shared.
 */
using HardTimber.Playtest;

namespace HardTimber.Tests;

/// <summary>The standing offers: VIP, the piggy bank and the daily packages with their set.</summary>
public sealed class OfferJourneys : IDisposable, IEventSink
{
    /// <summary>
    /// Taking the gift leaves the set open, while taking the breakfast closes it until the next
    /// reset, so the tests need both packages.
    /// </summary>
    private const int Gift = 80001;
    private const int Breakfast = 80002;
    private const int Gems = Config.CASH_ITEM_IDX;

    /// <summary>
    /// Filled by Record in the order the events arrive.
    /// </summary>
    private readonly List<string> metrics = [];
    private readonly Driver game;

    public OfferJourneys() => game = new() { PrepareServices = services => services.Metrics = this };

    /// <summary>
    /// Asks the driver again at each use, so a test holds no player of its own across a Restart.
    /// </summary>
    private UserDataSystem Player => game.Player;

    private static int PiggyActive => Tables.Setting("piggy_bank_active");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Writes one line per event, such as "m_ad_reward stage=006 season=000 ref=dailiy_benefit
    /// skip=N". A parameter without text is written as its number. The space after the event name
    /// stays even with no parameters, and the filter in the long journey relies on it.
    /// </summary>
    void IEventSink.Record(string eventName, params EventParameter[] parameters) =>
        metrics.Add($"{eventName} {string.Join(' ', parameters.Select(each => $"{each.Name}={each.Text ?? $"{each.Number}"}"))}");

    /// <summary>
    /// Reads the timers straight after opening, with no wait, so a timer that is filled in only by
    /// a later tick would still show zero and fail.
    /// </summary>
    [Fact]
    public void A_timed_offer_shows_its_true_time_from_the_first_frame_of_a_start()
    {
        game.Play(new(Stage: 9));
        game.Open<PopupVip>();

        var timers = game.All<HUDPackageComponent>().Select(icon => icon.TimeText).Where(text => text.Node.IsActive)
            .Select(text => text.Text).ToList();
        // Without this the next check would pass on an empty list.
        Assert.NotEmpty(timers);
        Assert.DoesNotContain(Utility.GetTimeStringFormattingShort(0), timers);
    }

    /// <summary>
    /// The steps build on one another: the gift's ad comes before the four counted ones, VIP then
    /// removes the ad, and the goods taken before the restart decide what is closed after it.
    /// Moving a step changes what the later ones expect.
    /// </summary>
    [Fact]
    public void Take_vip_the_piggy_bank_and_the_daily_set_which_comes_back_at_six()
    {
        game.Play(new(Stage: 6));

        // Before VIP the free gift costs an ad, and the set stays open.
        OpenDaily();
        Assert.Equal((true, false), (Shown($"Package{Gift}/Badge"), Shown($"Package{Gift}/Wait")));
        // The wait after leaving the ad is part of the measured action, so a reward that arrives a
        // moment later is still counted.
        var gift = Gained(() =>
        {
            game.Tap($"Package{Gift}/Ad");
            game.WaitUntil(() => game.CanTap("AdCard/Leave"), withinSeconds: 40);
            game.Tap("AdCard/Leave");
            game.Wait(seconds: 2);
        });
        Assert.Equal(Goods(Gift), gift);
        Assert.Equal((false, true), (Shown($"Package{Gift}/Badge"), Shown($"Package{Gift}/Wait")));
        // Worked out from the clock now and compared at once; game time passing in between could
        // change the text.
        string untilSix = Utility.GetTimeStringFormattingShort(TimeSystem.SecondsUntil(Player.DailyResetTime));
        Assert.Equal(untilSix, TextOf($"Package{Gift}/Wait"));
        Assert.True(game.CanTap("TakeAll"));
        // Comparing with a list of one line also proves that the ad reward was reported just once.
        Assert.Equal(["stage=006 season=000 ref=dailiy_benefit skip=N"], metrics.Where(line => line.StartsWith("m_ad_reward "))
            .Select(line => line["m_ad_reward ".Length..]));
        game.Tap("PopupDailyPackage/Close");

        // Four more ads elsewhere bring the VIP offer into the column; on stage 6 it adds gems.
        for (int ad = 0; ad < 4; ad++)
            game.Root.ShopSystem.AddADCount();
        game.WaitUntil(() => game.CanTap("HUDLeft/VipPromotion"));
        game.Tap("HUDLeft/VipPromotion");
        Assert.True(game.Sees($"+{Tables.Setting("vip_promotion_gem")}"));
        var vip = Gained(() =>
        {
            game.Tap("PopupVip/TakeVip");
            game.WaitUntilGone<PopupVip>();
        });
        Assert.Equal([(Gems, Tables.Setting("vip_promotion_gem"))], vip);
        Assert.True(game.Root.ShopSystem.VIP);
        // The VIP flag alone would not tell which product was bought; the recorded id shows it was
        // the promotion.
        Assert.Contains("yelvast_vip_promotion", Player.BuyInappIds);

        // The bank opens by itself when it can be taken, and pays what it holds.
        Player.AddPiggyCash(PiggyActive + 3);
        game.WaitFor<PopupPiggyBank>();
        // Must be read before Take, because taking sets the bank to 0.
        int saved = Player.PiggyCash.Value;
        var piggy = Gained(() =>
        {
            game.Tap("PopupPiggyBank/Take");
            game.WaitUntilGone<PopupPiggyBank>();
        });
        Assert.Equal([(Gems, saved)], piggy);
        Assert.Equal((0, "0"), (Player.PiggyCash.Value, TextOf("HUDBottom/Piggy")));

        // The set takes every meal at once, the same goods added up, and only once a day.
        OpenDaily();
        var meals = Gained(() =>
        {
            game.Tap("TakeAll");
            game.Wait(seconds: 2);
        });
        // The gift was taken earlier and is outside this measurement, so only the set's packages
        // are summed.
        Assert.Equal(Sum(PopupDailyPackage.DailyRows.Where(PopupDailyPackage.IsOffer).Select(row => row.idx)), meals);
        Assert.False(game.CanTap("TakeAll"));
        Assert.Equal(Tables.Text("str_daily_package_receipt_completed"), TextOf($"Package{Breakfast}/Take"));

        game.Restart();
        Assert.True(game.Root.ShopSystem.VIP);
        OpenDaily();
        Assert.False(game.CanTap("TakeAll") || game.CanTap($"Package{Gift}/Ad"));

        // 06:00 comes while the menu is open.
        game.Skip(TimeSystem.SecondsUntil(Player.DailyResetTime) - 2);
        // The skip stops two seconds short of the reset, so the change falls in running play and
        // the open popup has to refresh itself.
        game.WaitUntil(() => game.CanTap("TakeAll"));
        Assert.Equal(Tables.Text("str_daily_package_in_set"), TextOf($"Package{Breakfast}/Take"));
        Assert.True(Shown($"Package{Gift}/Badge"));

        // As a VIP, no ad plays.
        var second = Gained(() =>
        {
            game.Tap($"Package{Gift}/Ad");
            Assert.False(game.Shows<AdCard>());
            game.Wait(seconds: 2);
        });
        Assert.Equal(Goods(Gift), second);
        Assert.False(game.CanTap($"Package{Gift}/Ad"));
    }

    /// <summary>
    /// Traces the choice in four steps: stage 5 gives the standard offer, stage 7 the promotion,
    /// stage 7 with a spent sale the standard one again, and the same sale with 60 seconds left
    /// gives the sale.
    /// </summary>
    [Fact]
    public void The_vip_offer_is_the_standard_one_the_sale_or_the_promotion()
    {
        game.Play(new(Stage: 5));
        Assert.Equal(ShopComponentVip.StandardOffer, OfferedVip());

        Player.StageIdx.Value = 7;
        Assert.Equal(ShopComponentVip.PromotionOffer, OfferedVip());

        // A sale that has run out still stands in the way of the promotion.
        var sale = new PackageData { PackageIdx = ShopSystem.VipSalePackageIdx, StartTime = TimeSystem.GetCurTime() };
        sale.Create();
        Player.ShopData.packageDatas.Add(sale);
        Assert.Equal(ShopComponentVip.StandardOffer, OfferedVip());
        sale.RemainTimeProperty.Value = 60;
        Assert.Equal(ShopComponentVip.SaleOffer, OfferedVip());
    }

    [Fact]
    public void Vip_taken_from_the_sale_closes_the_sale_too_and_then_shows_it_is_in_use()
    {
        // The sale's time is counted from the first second on.
        game.Play(new(Stage: 8)).Wait(seconds: 1.1);
        game.Tap("HUDLeft/VipSale");
        game.Tap("VipPerks");
        game.WaitFor<PopupVip>();
        game.Wait(seconds: 0.3);
        Assert.Equal(ShopComponentVip.SaleOffer, game.All<ShopComponentVip>().Single().purchaseIdx);

        // An impatient second tap lands on a popup that is already going.
        var spot = Screen.FromWorld(game.Find("PopupVip/TakeVip").WorldRect.Center);
        // Both taps use a point worked out beforehand, since the button may no longer be found
        // after the first. A purchase count of 1 then proves that the second tap bought nothing.
        game.TapAt(spot);
        game.TapAt(spot);
        game.WaitUntil(() => !game.Shows<PopupVip>() && !game.Shows<PopupPackage>());
        Assert.Equal((true, 1), (game.Root.ShopSystem.VIP, Player.IAPCount));
        Assert.False(game.CanTap("HUDLeft/VipSale"));

        game.Open<PopupVip>();
        Assert.Equal((false, false), (game.CanTap("PopupVip/TakeVip"), Shown("PopupVip/Promotion")));
        Assert.Equal(Tables.Text("str_applying"), TextOf("PopupVip/TakeVip"));
    }

    /// <summary>
    /// The amounts sit on the edges: one gem below the active amount cannot be taken, exactly that
    /// amount can, and a full bank changes the picture.
    /// </summary>
    [Fact]
    public void The_piggy_bank_shows_how_full_it_is_and_opens_from_its_mark()
    {
        game.Play(new(Stage: 6));
        int capacity = Tables.Setting("piggy_bank_save_max");
        (int Gems, string Picture, bool CanTake)[] cases =
        [
            (PiggyActive - 1, "Dynamic_Piggybank_1", false),
            (PiggyActive, "Dynamic_Piggybank_2", true),
            (capacity, "Dynamic_Piggybank_3", true),
        ];
        foreach (var (gems, picture, canTake) in cases)
        {
            Player.PiggyCash.Value = gems;
            // Closes the bank left from the case before, so Open builds one for the new amount.
            game.ClosePopups();
            var bank = game.Open<PopupPiggyBank>();
            var drawn = bank.Node.Descendants().Single(node => node.Name == "Piggy").Get<Image>()!.Sprite;
            Assert.Equal((picture, canTake), (drawn?.Name, game.CanTap("PopupPiggyBank/Take")));
        }
    }

    [Fact]
    public void The_set_waits_for_the_next_reset_after_any_meal_but_not_after_the_gift()
    {
        game.Play(new(Stage: 6));
        // The latest reset is the next one less a day: at 14:00 the next is 06:00 tomorrow, so
        // this gives 06:00 today. The cases lie one minute to either side of it.
        var lastReset = TimerSystem.NextDailyReset(TimeSystem.GetCurTime()).AddDays(-1);
        (int Package, DateTime Taken, bool CanTakeSet)[] cases =
        [
            (Breakfast, default, true),
            (Breakfast, lastReset.AddMinutes(1), false),
            (Breakfast, lastReset.AddMinutes(-1), true),
            (Gift, lastReset.AddMinutes(1), true),
        ];
        foreach (var (package, taken, canTakeSet) in cases)
        {
            game.ClosePopups();
            game.Open<PopupDailyPackage>();
            // Clears the records first, so only the package under test can close the set. A
            // default time stands for never taken.
            Player.ShopData.packageDatas.ForEach(record => record.LastPurchaseTime = default);
            ItemDailyPackage.FindRecord(package)!.LastPurchaseTime = taken;
            game.Wait(seconds: 1.1);
            Assert.Equal(canTakeSet, game.CanTap("TakeAll"));
        }
    }

    [Fact]
    public void The_sets_goods_are_kept_by_a_quit_while_they_are_still_flying()
    {
        game.Play(new(Stage: 6));
        OpenDaily();
        // Restarts right after the tap, with no wait for the goods to land. Gained reads the
        // holdings again afterwards, so it counts only what was saved.
        var meals = Gained(() =>
        {
            game.Tap("TakeAll");
            game.Restart();
        });
        Assert.Equal(Sum(PopupDailyPackage.DailyRows.Where(PopupDailyPackage.IsOffer).Select(row => row.idx)), meals);
    }

    private void OpenDaily()
    {
        game.Tap("HUDBottom/Daily");
        game.WaitFor<PopupDailyPackage>();
        game.Wait(seconds: 0.3);
    }

    /// <summary>
    /// An open popup may hold an earlier offer, so it is closed and opened again to have the offer
    /// chosen anew.
    /// </summary>
    private int OfferedVip()
    {
        game.ClosePopups();
        game.Open<PopupVip>();
        return game.All<ShopComponentVip>().Single().purchaseIdx;
    }

    private static List<(int Idx, int Count)> Goods(int package) => Sum([package]);

    // What a player holding nothing would count on the HUD from these packages, kind by kind.
    private static List<(int Idx, int Count)> Sum(IEnumerable<int> packages) =>
    [
        .. packages.SelectMany(idx => ItemDailyPackage.RewardsOf(Tables.GetTable<ShopPackage>().GetData(idx).reward_group[0]))
            .GroupBy(reward => reward.idx).Select(kind => (kind.Key, kind.Sum(reward => reward.count))).OrderBy(kind => kind.Key),
    ];

    /// <summary>What the player's counters rose by during an action, for each currency and item that rose.</summary>
    private List<(int Idx, int Count)> Gained(Action action)
    {
        int[] currencies = [Config.HOTDOG_ITEM_IDX, Gems];
        var items = Tables.GetTable<Item>().DataList.Select(row => row.idx).ToArray();
        var before = Holdings();
        action();
        var after = Holdings();
        // Sorted by index as in Sum, so the two lists compare directly. Going from 10 gems to 45
        // gives (Gems, 35), and a counter that fell is left out.
        return [.. after.Where(held => held.Value > before[held.Key]).Select(held => (held.Key, held.Value - before[held.Key]))
            .OrderBy(held => held.Item1)];

        // An item without a record counts as 0. Both calls use the same keys, so the lookup in
        // before cannot miss; an index in both lists would make ToDictionary throw.
        Dictionary<int, int> Holdings() => currencies
            .Select(idx => (idx, (int)Player.GetReward((int)Config.RewardType.Currency, idx)))
            .Concat(items.Select(idx => (idx, Player.GetItemData(idx)?.CountProperty.Value ?? 0)))
            .ToDictionary(held => held.Item1, held => held.Item2);
    }

    private bool Shown(string name) => game.FindAll(name).Any();

    /// <summary>
    /// Joins the non-empty texts of the active labels with spaces, so an extra visible label under
    /// the node changes the result.
    /// </summary>
    private string TextOf(string name) => string.Join(' ', game.Find(name).Descendants()
        .Where(node => node.IsActive).Select(node => node.Get<Label>()?.Text).OfType<string>().Where(text => text != ""));
}
