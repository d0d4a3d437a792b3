/*
 * Exercises the timed ad offers in a running game: the flyer, the fish by the pier of waits they
 * share with the saved player data, and the store offer. Tests start the game through the base
 * class, move its clock with Skip for long waits and Wait for short ones, then read the offer's
 * fields or look for its popup. Flyer tests go through StartFlying, which fixes the reward
 * weights, so a draw has a known outcome. The other tests take their limits from the game's
 * tables.
 */
namespace HardTimber.Tests;

public class OfferTests : ServiceTest
{
    private static FlyADSystem Fly => Root.FlyADSystem;

    private static FishAdSystem Fish => Root.FishADSystem;

    /// <summary>
    /// Gives the player the ability behind an effect at level 1, then applies it. The game must be
    /// started first, because the row comes from its tables and the ability goes into its player
    /// data.
    /// </summary>
    private static void Learn(int effect)
    {
        var row = Tables.GetTable<Ability>().DataList.Find(ability => ability.type_idx == effect);
        Player.AbilityData.Add(new() { AbilityIdx = row.idx, AbilityLv = 1 });
        AbilityData.ApplyEffect(effect);
    }

    /// <summary>
    /// The four arguments are the draw weights, where 0 rules a reward out. The key counts 1001 and
    /// 7 are the ones that the weight test expects back, so change them together.
    /// </summary>
    private void StartFlying(int money, int hotdog, int silver, int gold)
    {
        Start(settings: $$"""
            { "remote": { "fly_ads": 1, "fly_ads_sliverkey": 1001, "fly_ads_goldkey": 7, "fly_ads_money_ratio": {{money}},
              "fly_ads_hotdog_ratio": {{hotdog}}, "fly_ads_silverkey_ratio": {{silver}}, "fly_ads_goldkey_ratio": {{gold}} } }
            """);
        // Start-up applies the overrides after the offer has read its settings.
        Fly.Init();
    }

    [Fact]
    public void The_first_flyer_comes_after_the_start_time_and_a_stage_change_restarts_the_longer_wait()
    {
        StartFlying(1, 1, 1, 1);
        // Skip and Wait together stop half a second before the start time, so the flyer must still
        // be absent and then come within the next second.
        Game.Skip(Tables.Setting("fly_ads_starttime") - 1);
        Game.Wait(0.5);
        Assert.False(Game.Shows<FlyAds>());
        Game.WaitFor<FlyAds>(withinSeconds: 1);
        Game.Wait(0.2);

        // The stage change comes after the first flyer, so the wait measured from here is the cool
        // time and no longer the start time.
        Fly.ChangeStageIdx(2);
        Game.Skip(Fly.fly_ads_cooltime - 1);
        Game.Wait(0.5);
        Assert.False(Game.Shows<FlyAds>());
        Game.WaitFor<FlyAds>(withinSeconds: 1);

        // The clock runs a second and a half past a full wait, so a flyer that ignored the switch
        // would be seen.
        Fly.SetEnabled(false);
        Game.Skip(Fly.fly_ads_cooltime + 1);
        Game.Wait(0.5);
        Assert.False(Game.Shows<FlyAds>());
    }

    /// <summary>
    /// The first row gives weight to two rewards that must both pay the same money item, hence no
    /// fixed count: its amount is worked out from the offer's money time. The key rows carry their
    /// own counts.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0, Config.MONEY_ITEM_IDX, 0)]
    [InlineData(0, 0, 1, 0, Config.NORMAL_KEY_ITEM_IDX, 1001)]
    [InlineData(0, 0, 0, 1, Config.GOLD_KEY_ITEM_IDX, 7)]
    public void Weights_choose_the_reward_and_an_ability_scales_it(int money, int hotdog, int silver, int gold, int idx, int count)
    {
        StartFlying(money, hotdog, silver, gold);
        Learn(AbilityEffect.FlyOfferMoney);
        // The percentage is read after the ability is learnt, so it includes it. At 200 percent,
        // for instance, 7 keys would become 14.
        int percent = Root.BuffManager.GetAbilityBuffValue(AbilityEffect.FlyOfferMoney).buffValue;
        var amount = idx == Config.MONEY_ITEM_IDX ? Player.GetOfflineValue(Fly.fly_ads_money_time) : count;

        // Each pass draws anew. Twenty passes make it very likely that both weighted rewards of
        // the first row turn up.
        for (int draw = 0; draw < 20; draw++)
        {
            Fly.ResetCoolTime(refreshReward: true);
            Assert.Equal((idx, amount * percent / 100), (Fly.rewardIdx, Fly.rewardCnt));
        }
    }

    [Fact]
    public void No_flyer_starts_without_a_reward_to_carry()
    {
        // With all weights at zero there is nothing to draw, so passing the start time by a second
        // must bring no flyer.
        StartFlying(0, 0, 0, 0);

        Game.Skip(Tables.Setting("fly_ads_starttime"));
        Game.Wait(1);

        Assert.False(Game.Shows<FlyAds>());
    }

    [Fact]
    public void Taken_fish_come_back_after_the_wait_even_across_a_restart()
    {
        Start();
        // A remaining time of -1 marks fish that can be taken now.
        Assert.Equal((true, -1), (Fish.isPossible, Player.FishData.RemainTimeProperty.Value));

        Fish.Reset();
        int count = Player.FishData.fish_cnt;
        Assert.InRange(count, Tables.Setting("ads_fish_count_min"), Tables.Setting("ads_fish_count_max"));
        Assert.Equal(Fish.fish_ads_cooltime, Player.FishData.RemainTimeProperty.Value);
        Game.Restart();
        // The restart uses up some of the wait, so the time since the last view is taken off. Half
        // a second is left, which the remaining time shows as 1.
        Game.Skip(Fish.fish_ads_cooltime - 0.5 - (TimeSystem.GetCurTime() - Player.FishData.last_view_time).TotalSeconds);
        Assert.Equal((false, 1), (Fish.isPossible, Player.FishData.RemainTimeProperty.Value));
        Game.Skip(1);

        // The count is the one drawn by the reset: it survives both the restart and the end of the
        // wait.
        Assert.Equal((true, -1, count), (Fish.isPossible, Player.FishData.RemainTimeProperty.Value, Player.FishData.fish_cnt));
    }

    [Fact]
    public void A_wait_that_ran_out_on_the_other_stage_does_not_freeze_the_fish()
    {
        Start(save: new(Stage: 12));
        Fish.Reset();
        Game.EnterEvent();

        // The whole wait passes inside the event, so the fish must become available on the return
        // without having counted down on their own stage.
        Game.Skip(Fish.fish_ads_cooltime);
        Game.Floor.ReturnToNormalGame();
        Game.WaitUntil(() => !Game.Floor.IsSwitching);

        Assert.Equal((true, -1), (Fish.isPossible, Player.FishData.RemainTimeProperty.Value));
    }

    [Fact]
    public void There_are_fish_again_after_a_reset()
    {
        Start();

        // The reset replaces the player's progress behind a lock. The count is read a frame after
        // the lock lifts.
        Player.Reset(paidGems: 0);
        Game.WaitUntil(() => !IsLocked);
        Game.Frame();

        Assert.True(Player.FishData.fish_cnt >= Tables.Setting("ads_fish_count_min"));
    }

    [Fact]
    public void The_store_offer_needs_both_a_pile_of_stored_money_and_its_wait()
    {
        Start();
        var offer = new StoreADSystem();
        offer.Init();
        var endRoom = Game.Floor.GetPrisonRoomByType(Config.E_ROOMTYPE.E_END_ROOM)!;
        // The threshold is a multiple of what the last room yields at its current upgrade, so it
        // follows the tables.
        var pile = endRoom.CurUpgradeInfo.ObjectValue * Tables.Setting("exit_ads_condition");

        // Enough money before the wait is over shows nothing. After it, exactly the threshold is
        // enough, and one less takes the offer and its popup away.
        Player.StoreMoney.Value = pile + 1;
        Assert.False(offer.isShown.Value);
        Game.Skip(Tables.Setting("exit_ads_cooltime") + 1);
        Player.StoreMoney.Value = pile;
        Game.WaitFor<StoreAds>();
        Player.StoreMoney.Value = pile - 1;

        Assert.False(offer.isShown.Value || Game.Shows<StoreAds>());
    }
}
