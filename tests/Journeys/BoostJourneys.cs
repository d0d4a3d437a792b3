/*
 * Plays the flying sack, the pond and the timed boost by tapping controls in a driven game, then
 * compares goods, gems and metrics with what was expected. The constructor starts a phone game for
 * each test case, and Start hands this class to it as the event sink, so Record fills the list
 * that Metrics searches. Tests call Play with a prepared save, open a popup through a helper, note
 * the holdings, tap, and read them again. Several restart the game before the final check, so the
 * result must have been saved too.
 */
using HardTimber.Playtest;

namespace HardTimber.Tests;

public sealed class BoostJourneys : IDisposable, IEventSink
{
    private const int Free = Config.BOOST_TOKE_ITEM;
    private const int Triple = 60002;
    private const int Fivefold = 60003;

    /// <summary>
    /// One line per event, as "name key=value key=value". The list belongs to the test and not to
    /// the game, so it spans restarts and counts events from before and after them.
    /// </summary>
    private readonly List<string> metrics = [];
    /// <summary>
    /// Not readonly, because the PC test disposes the phone game and puts another in its place.
    /// </summary>
    private Driver game;

    public BoostJourneys() => game = Start();

    /// <summary>
    /// Asked of the driver at each use and not cached, so checks after a restart read the player
    /// the driver holds then.
    /// </summary>
    private UserDataSystem Player => game.Player;

    private FlyADSystem Fly => game.Root.FlyADSystem;

    private static int BoostGems => Tables.Setting("2x_boost_gem");

    private static int Step => Tables.Setting("2x_boost_time_per_ads");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A parameter's Text is written when it has one, otherwise its Number. Parameters keep the
    /// order they were sent in, so the expected lines in the tests depend on that order as well as
    /// on the values.
    /// </summary>
    void IEventSink.Record(string eventName, params EventParameter[] parameters) =>
        metrics.Add($"{eventName} {string.Join(' ', parameters.Select(each => $"{each.Name}={each.Text ?? $"{each.Number}"}"))}");

    [Fact]
    public void Take_two_flying_sacks_one_by_ad_and_one_for_gems_each_paying_once()
    {
        game.Play(new(Stage: 4) { Gems = 100 });
        var (type, idx, count) = CatchTheSack();
        var before = Held(type, idx);
        TapTwice("PopupAdsCurrency/Ad");
        WatchTheAd();
        game.WaitUntilGone<PopupAdsCurrency>();
        Assert.Equal(before + count, Held(type, idx));
        Assert.False(game.Shows<FlyAds>());

        // The next sack comes only after the cooldown, and CatchTheSack skips the start delay on
        // top of this.
        game.Skip(Fly.fly_ads_cooltime);
        (type, idx, count) = CatchTheSack();
        before = Held(type, idx);
        // The price is read from the button because it depends on the reward drawn, and before the
        // tap because the popup then closes.
        int price = int.Parse(game.Find("PopupAdsCurrency/Cash/Price/Text").Get<Label>()!.Text!);
        TapTwice("PopupAdsCurrency/Cash");
        game.WaitUntilGone<PopupAdsCurrency>();

        game.Restart();
        // The gem offer pays twice the count. With 5 held after the first sack and a count of 3,
        // the player must end with 11, and a second tap that paid again would give 17.
        Assert.Equal((before + 2 * count, 100 - price), (Held(type, idx), Player.Cash.Value));
        string reference = idx switch
        {
            Config.MONEY_ITEM_IDX => "fly_money",
            Config.NORMAL_KEY_ITEM_IDX => "fly_silver",
            _ => "fly_gold",
        };
        // Two taps on the ad button and a later purchase for gems must leave exactly one ad
        // reward.
        Assert.Single(Metrics("m_ad_reward"));
        Assert.Equal([$"stage=004 season=000 quantity={price} ref={reference}"], Metrics("m_spend_gem"));
    }

    [Fact]
    public void A_sack_left_alone_flies_on_and_keeps_its_reward_while_a_vip_takes_one_without_an_ad()
    {
        game.Play(new(Stage: 4));
        var drawn = CatchTheSack();
        var sack = game.WaitFor<FlyAds>();
        float caught = sack.Node.WorldPosition.X;
        game.Tap("PopupAdsCurrency/Close");
        game.Wait(seconds: 1);
        // Closing the popup without taking the reward must not stop the sack, so its X keeps
        // growing.
        Assert.True(sack.Node.WorldPosition.X > caught);
        Assert.Equal(drawn, (Fly.rewardType, Fly.rewardIdx, Fly.rewardCnt));

        game.WaitUntilGone<FlyAds>(Fly.fly_ads_flytime);
        // Set only after the first sack has gone, so that the next popup opens for a VIP from the
        // start.
        game.Root.ShopSystem.VIP = true;
        game.Skip(Fly.fly_ads_cooltime);
        var (type, idx, count) = CatchTheSack();
        var before = Held(type, idx);
        Assert.False(game.CanTap("PopupAdsCurrency/VipBanner"));
        TapTwice("PopupAdsCurrency/Vip");
        // A VIP gets the single count, not the double one that gems buy, and the sack leaves with
        // the reward.
        Assert.Equal((before + count, false), (Held(type, idx), game.Shows<FlyAds>()));
        Assert.Empty(Metrics("m_ad_reward"));
    }

    /// <summary>
    /// In the third row 600 seconds at 3600 per pack is a sixth of 12, so 2, and the expected 4 is
    /// twice that. In the second, 3 * 5 / 2 is 7.5 and 14 is twice 7, so the fraction goes before
    /// the doubling. A pack worth 0 gives 0 instead of a division by zero, and the last row falls
    /// back to otherPrice.
    /// </summary>
    [Theory]
    [InlineData(false, true, 3, 2, 5, 10)]
    [InlineData(true, false, 3, 2, 5, 14)]
    [InlineData(true, false, 12, 3600, 600, 4)]
    [InlineData(true, false, 12, 0, 600, 0)]
    [InlineData(false, false, 12, 3600, 600, 7)]
    public void The_flying_offers_gem_price(bool isMoney, bool isPc, int price, int currency, int seconds, int expected)
    {
        // GemPrice takes no edition argument, so the row's choice is passed through this static
        // flag before the call.
        GameRoot.isPC = isPc;
        var row = new ShopCurrencyData { price_value = price, currency_value = currency };
        Assert.Equal(expected, PopupAdsCurrency.GemPrice(isMoney, row, seconds, otherPrice: 7));
    }

    [Fact]
    public void Reel_in_the_pond_twice_one_by_ad_and_one_for_gems_each_paying_once()
    {
        game.Play(new(Stage: 4) { Gems = 100 });
        int fish = Player.CurFishData.fish_cnt;
        game.Tap("Pond");
        TapTwice("PopupAdsFish/Ad");
        WatchTheAd();
        game.WaitUntilGone<PopupAdsFish>();
        // The save starts with no hotdogs, so the total equals one catch and a second payout would
        // show as twice that.
        Assert.Equal(fish, Player.Hotdog.Value);
        Assert.False(game.CanTap("Pond"));

        // One second past the cooldown, so the pond is surely open again.
        game.Skip(game.Root.FishADSystem.fish_ads_cooltime + 1);
        // Read again and not reused, since the catch may differ from the first one.
        int second = Player.CurFishData.fish_cnt;
        game.Tap("Pond");
        TapTwice("PopupAdsFish/Cash");
        game.WaitUntilGone<PopupAdsFish>();

        game.Restart();
        int price = Tables.Setting("ads_fish_2x_gem");
        Assert.Equal((fish + 2 * second, 100 - price), (Player.Hotdog.Value, Player.Cash.Value));
        Assert.Equal(["stage=004 season=000 ref=fish_ads skip=N"], Metrics("m_ad_reward"));
        Assert.Equal([$"stage=004 season=000 quantity={price} ref=fish_ads"], Metrics("m_spend_gem"));
    }

    [Fact]
    public void The_pond_ignores_a_gem_tap_it_cannot_afford_and_pays_a_new_vip_without_an_ad()
    {
        game.Play(new(Stage: 4) { Gems = 1 });
        int fish = Player.CurFishData.fish_cnt;
        game.Tap("Pond");
        game.Tap("PopupAdsFish/Cash");
        // The tap changes nothing and does not open the popup about missing gems either.
        Assert.Equal((0, 1, false), (Player.Hotdog.Value, Player.Cash.Value, game.Shows<PopupInsufficient>()));

        game.Tap("PopupAdsFish/VipBanner");
        game.WaitFor<PopupVip>();
        game.Root.ShopSystem.VIP = true;
        game.Tap("PopupVip/Close");
        // The fish popup stayed open beneath PopupVip, so it has to notice the new status by
        // itself and drop its banner.
        game.WaitUntil(() => !game.FindAll("PopupAdsFish/VipBanner").Any());
        // The same button that shows an ad to others now pays a VIP directly, which the check for
        // AdCard proves.
        game.Tap("PopupAdsFish/Ad");
        game.WaitUntilGone<PopupAdsFish>();
        Assert.Equal((fish, false), (Player.Hotdog.Value, game.Shows<AdCard>()));
        Assert.Equal(["stage=004 season=000 ref=fishadspopup"], Metrics("m_click_vip"));
    }

    [Fact]
    public void Boost_for_gems_switch_to_a_stronger_token_and_watch_the_boost_run_out()
    {
        game.Play(new(Stage: 4) { Gems = 100, Items = [(Triple, 1), (Fivefold, 1)] });
        OpenBoost();
        game.Tap("PopupBoostToken/Gem");
        game.WaitFor<PopupUseTokenToast>();
        game.Wait(seconds: 0.5);
        // The toast must not cover the panel. The half second before lets both come to rest, since
        // their rectangles are compared where they stand.
        Assert.False(game.Find("PopupUseTokenToast/Notice").WorldRect.Overlaps(game.Find("PopupBoostToken/Panel").WorldRect));
        Assert.Equal((100 - BoostGems, Free), (Player.Cash.Value, Player.InUseBoostTokenIDX.Value));

        game.Tap($"Token{Triple}");
        game.Tap("PopupBoostToken/Use");
        var upgrade = game.WaitFor<PopupTokenUpgrade>();
        // Worked out before the confirming tap, because it depends on the boost time still left at
        // this moment.
        int converted = game.Root.BuffManager.preCalculateAfterBoostRemainTime(Triple);
        var shown = upgrade.Node.Descendants().Select(node => node.Get<Label>()?.Text).ToHashSet();
        // The label may have been written a second before the value was calculated, so one second
        // more is accepted too.
        Assert.True(shown.Contains(Utility.GetTimeStringFormattingLong(converted))
            || shown.Contains(Utility.GetTimeStringFormattingLong(converted + 1)));
        TapTwice("PopupTokenUpgrade/Confirm");
        // The token is spent once despite two taps, and its item entry stays with a count of 0.
        Assert.Equal((Triple, 0), (Player.InUseBoostTokenIDX.Value, Player.GetItemData(Triple)!.Count));
        Assert.InRange(Player.RemainBoostTimeProperty.Value, converted - 2, converted);
        Assert.Equal(1, Player.GetItemData(Fivefold)!.Count);

        // The free boost would be weaker than the token that runs.
        game.Tap($"Token{Free}");
        game.Tap("PopupBoostToken/Gem");
        game.WaitUntil(() => game.Sees(Tables.Text("str_booster_toast")));
        Assert.Equal(100 - BoostGems, Player.Cash.Value);

        game.Tap("PopupBoostToken/Close");
        game.Skip(converted);
        game.Wait(seconds: 2);
        // When the time runs out the token in use falls back to the free one, so the gem boost can
        // be bought again below.
        Assert.Equal((false, Free), (Player.IsInBoost.Value, Player.InUseBoostTokenIDX.Value));
        Assert.True(game.FindAll("HUDBottom/Boost/Badge").Any());
        OpenBoost();
        game.Tap("PopupBoostToken/Gem");
        Assert.Equal(100 - 2 * BoostGems, Player.Cash.Value);
        string paid = $"stage=004 season=000 quantity={BoostGems} ref=Booster_2";
        // Two purchases leave two equal lines, so the refused tap in between recorded nothing.
        Assert.Equal([paid, paid], Metrics("m_spend_gem"));
        Assert.Equal(["stage=4 booster_type=60002"], Metrics("m_boost_token"));
    }

    [Fact]
    public void The_token_in_use_adds_a_step_at_once_and_a_stronger_one_applies_at_once_when_no_boost_runs()
    {
        game.Play(new(Stage: 4) { Items = [(Triple, 3), (Fivefold, 1)] });
        OpenBoost();
        game.Tap($"Token{Triple}");
        game.Tap("PopupBoostToken/Use");
        // Gives an upgrade popup time to appear, so that its absence means something.
        game.Wait(seconds: 0.5);
        Assert.False(game.Shows<PopupTokenUpgrade>());
        game.Tap("PopupBoostToken/Use");
        // Using the token that already runs adds its step to the time left: two uses make two
        // steps, less up to 2 seconds of play.
        Assert.InRange(Player.RemainBoostTimeProperty.Value, 2 * Step - 2, 2 * Step);

        // Not while this one runs: a token is never swapped for a weaker one.
        game.Root.UserData.InUseBoostTokenIDX.Value = Fivefold;
        game.Tap("PopupBoostToken/Use");
        game.WaitUntil(() => game.Sees(Tables.Text("str_booster_toast")));
        // Three tokens less the two that were used; the refused one is kept.
        Assert.Equal(1, Player.GetItemData(Triple)!.Count);
    }

    [Fact]
    public void The_event_stage_locks_owned_tokens_and_the_premium_pass_doubles_the_boost_there_only()
    {
        game.Play(new(Stage: 6) { Gems = 100, Event = new() { Items = [(Triple, 3)] } });
        game.Root.ShopSystem.EventPassPremium = true;
        OpenBoost();
        Assert.False(game.CanTap($"Token{Triple}"));
        Assert.False(game.FindAll($"Token{Triple}/Add").Any());
        Assert.True(game.Sees(Utility.GetTimeStringFormattingTooShort(2 * Tables.Setting("2x_boost_time_max"))));
        game.Tap("PopupBoostToken/Gem");
        // One purchase gives two steps here because the premium pass doubles it in the event
        // stage.
        Assert.InRange(Player.RemainBoostTimeProperty.Value, 2 * Step - 2, 2 * Step);
        game.Tap("PopupBoostToken/Close");
        game.WaitUntilGone<PopupBoostToken>();
        game.Open<PopupAdsTime>();
        Assert.True(game.Sees("+" + Utility.GetTimeStringFormattingTooShort(2 * Step)));

        game.Floor.ReturnToNormalGame();
        game.WaitUntil(() => !game.Floor.IsSwitching);
        game.ClosePopups();
        game.Open<PopupAdsTime>();
        // The pass is still held, yet outside the event the offer is a single step again.
        Assert.True(game.Sees("+" + Utility.GetTimeStringFormattingTooShort(Step)));
        game.ClosePopups();
        OpenBoost();
        // The player owns none of this token, so the tap leads to PopupInsufficient and Use stays
        // closed.
        game.Tap($"Token{Fivefold}");
        game.WaitFor<PopupInsufficient>();
        Assert.False(game.CanTap("PopupBoostToken/Use"));
    }

    [Fact]
    public void On_the_pc_the_boost_has_no_gem_button_and_its_ad_costs_gems()
    {
        // The constructor has already started a phone game, which must be released before the
        // field is given a new one.
        game.Dispose();
        game = Start(Edition.Pc);
        game.Play(new(Stage: 4) { Gems = 20 });
        OpenBoost();
        Assert.False(game.FindAll("PopupBoostToken/Gem").Any());
        game.Tap("PopupBoostToken/Ad");
        game.WaitFor<PopupUseTokenToast>();
        Assert.Equal((20 - TolvAdsProp.PcGemPrice, true), (Player.Cash.Value, Player.IsInBoost.Value));
    }

    /// <summary>
    /// Only whole steps count. With 9000 of 14400 seconds used, 5400 are left and one step of 3600
    /// fits; with 12600 used, 1800 are left and none does. A step of 0 gives 0 and does not divide.
    /// </summary>
    [Theory]
    [InlineData(14400, 3600, 0, 4)]
    [InlineData(14400, 3600, 9000, 1)]
    [InlineData(14400, 3600, 12600, 0)]
    [InlineData(14400, 0, 0, 0)]
    public void Boost_steps_that_still_fit(int limit, int step, int remaining, int steps) =>
        Assert.Equal(steps, PopupAdsTime.StepsLeft(limit, step, remaining));

    [Fact]
    public void Boost_time_starts_from_now_then_stacks_up_to_the_limit_and_the_tracking_prompt_closes_either_way()
    {
        game.Play(new(Stage: 4));
        game.Root.ShopSystem.VIP = true;
        game.Open<PopupAdsTime>();
        int limit = Tables.Setting("2x_boost_time_max");
        for (int taken = 1; taken <= limit / Step; taken++)
        {
            game.Tap("PopupAdsTime/Vip");
            game.Wait(seconds: 1);
            // The first step counts from now and the later ones are added to it. Each round lets
            // about a second pass, so the allowance of 10 covers the time played since the first
            // tap.
            Assert.InRange(Player.RemainBoostTimeProperty.Value, taken * Step - 10, taken * Step);
        }
        Assert.False(game.CanTap("PopupAdsTime/Vip"));
        Assert.True(Player.isInBoost());

        foreach (string button in (string[])["Later", "Go"])
        {
            game.Open<PopupATT>();
            game.Tap($"PopupATT/{button}");
            game.WaitUntilGone<PopupATT>();
        }
    }

    /// <summary>
    /// Each row is a button whose popup takes a moment to hide, during which a second tap could
    /// still reach it.
    /// </summary>
    [Theory]
    [InlineData("PopupAdsCurrency/Cash", false)]
    [InlineData("PopupAdsCurrency/Vip", true)]
    [InlineData("PopupAdsFish/Cash", false)]
    [InlineData("PopupAdsFish/Vip", true)]
    [InlineData("PopupTokenUpgrade/Confirm", false)]
    public void A_second_tap_while_a_popup_hides_takes_and_charges_nothing_more(string button, bool isVip)
    {
        game.Play(new(Stage: 4) { Gems = 100, Items = [(Fivefold, 2)] });
        game.Root.ShopSystem.VIP = isVip;
        // Cash buttons pay double and the others single. This number also tells below whether
        // there is a gem price to read.
        int times = button.EndsWith("Cash", StringComparison.Ordinal) ? 2 : 1;
        var (type, idx) = ((int)Config.RewardType.Currency, Config.HOTDOG_ITEM_IDX);
        BigInteger count = Player.CurFishData.fish_cnt;
        int tokens = 2;
        switch (button.Split('/')[0])
        {
            case nameof(PopupAdsCurrency):
                (type, idx, count) = CatchTheSack();
                break;
            case nameof(PopupAdsFish):
                game.Tap("Pond");
                game.WaitFor<PopupAdsFish>();
                break;
            // The confirming popup appears only while a weaker boost runs, so the free one is
            // started first. Nothing is gained here, hence a count of 0, and one of the two tokens
            // is spent.
            default:
                game.Root.BuffManager.SetBoostEndTime(Free);
                OpenBoost();
                game.Tap($"Token{Fivefold}");
                game.Tap("PopupBoostToken/Use");
                (count, tokens) = (0, 1);
                break;
        }

        // Measured with the popup open and before the taps, so only their effect is compared.
        var (held, gems) = (Held(type, idx), Player.Cash.Value);
        int price = times == 2 ? int.Parse(game.Find($"{button}/Price/Text").Get<Label>()!.Text!) : 0;
        TapTwice(button);
        // Leaves time for a late second payout to arrive, which would otherwise escape the checks.
        game.Wait(seconds: 1);
        Assert.Equal((held + times * count, gems - price), (Held(type, idx), Player.Cash.Value));
        Assert.Equal(tokens, Player.GetItemData(Fivefold)!.Count);
    }

    /// <summary>
    /// Metrics is set in PrepareServices so that the game reports to this test; a game built
    /// without it would leave the metrics list empty.
    /// </summary>
    private Driver Start(Edition edition = Edition.Phone) =>
        new(new(edition)) { PrepareServices = services => services.Metrics = this };

    /// <summary>
    /// The space after the name keeps an event from matching a longer name that begins the same.
    /// The name is then cut off, so "m_x a=1" gives "a=1".
    /// </summary>
    private IEnumerable<string> Metrics(string eventName) =>
        metrics.Where(line => line.StartsWith(eventName + " ", StringComparison.Ordinal))
            .Select(line => line[(eventName.Length + 1)..]);

    /// <summary>
    /// An item the player has never had has no entry and counts as 0. Other reward types are read
    /// through GetReward.
    /// </summary>
    private BigInteger Held(int type, int idx) =>
        type == (int)Config.RewardType.Item ? Player.GetItemData(idx)?.Count ?? 0 : Player.GetReward(type, idx);

    /// <summary>
    /// Returns the reward as drawn, so tests hold for whichever one comes up. It leaves
    /// PopupAdsCurrency open and the sack still in flight.
    /// </summary>
    private (int Type, int Idx, BigInteger Count) CatchTheSack()
    {
        game.Skip(Tables.Setting("fly_ads_starttime"));
        var sack = game.WaitFor<FlyAds>();
        // The sack enters from the left, so the tap waits until its X has passed -100, for no
        // longer than one flight.
        game.WaitUntil(() => sack.Node.WorldPosition.X > -100, withinSeconds: Fly.fly_ads_flytime);
        game.TapOver(sack);
        game.WaitFor<PopupAdsCurrency>();
        game.Wait(seconds: 0.3);
        return (Fly.rewardType, Fly.rewardIdx, Fly.rewardCnt);
    }

    private void OpenBoost()
    {
        game.Tap("HUDBottom/Boost");
        game.WaitFor<PopupBoostToken>();
        game.Wait(seconds: 0.3);
    }

    /// <summary>
    /// Waits up to 40 seconds for the card's leave button to accept a tap, then leaves by it.
    /// </summary>
    private void WatchTheAd()
    {
        game.WaitUntil(() => game.CanTap("AdCard/Leave"), withinSeconds: 40);
        game.Tap("AdCard/Leave");
    }

    /// <summary>An impatient player's two taps on one spot.</summary>
    private void TapTwice(string control)
    {
        game.WaitUntil(() => game.CanTap(control));
        game.Wait(seconds: 0.3);
        // The spot is fixed before the first tap, so the second lands there even if the control
        // has begun to hide or is gone.
        var spot = Screen.FromWorld(game.Find(control).WorldRect.Center);
        game.TapAt(spot);
        game.TapAt(spot);
        game.Wait(seconds: 0.3);
    }
}
