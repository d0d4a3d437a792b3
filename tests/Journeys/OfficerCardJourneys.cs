/*
 * Plays the officer screens by taps, from hiring and levelling up to trading spare copies and
 * buying abilities, and checks balances and records, often after a restart. CardTest supplies the
 * driver, the player and the card helpers. A starting card is given as index, level and copies.
 * The three showcase tests level up an officer through LevelUpFromTheList and must call
 * SeeShowcase straight after it, because that helper expects the input lock to be on already.
 */
namespace HardTimber.Tests;

public sealed class OfficerCardJourneys : CardTest
{
    /// <summary>
    /// The first LevelUp tap only brings up the shortfall, because the new officer has neither
    /// copies nor hotdogs to spend. Purchase fills the gap and the second tap levels up.
    /// </summary>
    [Fact]
    public void Hire_an_officer_buy_the_shortfall_and_level_up()
    {
        const int gems = 5000;
        Game.Play(new(4) { Gems = gems }).Tap("HUDBottom/Officers");
        var (card, need) = (Cards.GetData(Painter), Need(Painter, 1));
        Game.Tap($"Card{Painter}/Dim");
        Game.Tap("Hire");
        Game.Tap("PopupNewCard/Close");
        Game.Tap("PopupCardUpgrade/LevelUp");
        Game.Tap("Purchase");
        Game.Tap("PopupCardUpgrade/LevelUp");

        // The currency bar, lifted over the detail and the shortfall, must not cover the result.
        Assert.True(Game.WaitFor<PopupLevelUpCard>().Node.SortOrder > Game.UI.GetUI<HUD>()!.Node.SortOrder);
        Game.Tap("PopupLevelUpCard/Close");
        Game.Tap("PopupCardUpgrade/Close");
        Game.WaitUntilGone<PopupCardUpgrade>();
        Assert.Equal(Painter, Game.All<ItemCard>().First().Idx);
        Assert.NotEqual(SortLayer.Popup, Game.UI.GetUI<HUD>()!.Node.SortLayer);

        Game.Restart();
        // One copy for the hire plus the copies for level 2, and the missing hotdogs at their gem
        // price. With 3 copies needed at 50 gems and 20 hotdogs at 2 gems, that is 4 * 50 + 20 * 2
        // = 240. Hotdogs end at 0 because just the shortfall was bought.
        int spent = (1 + need.needCard) * card.gem_price + need.needCurrency * Tables.Setting("hotgot_gem_price");
        Assert.Equal((2, gems - spent, 0), (Player.GetManagerData(Painter)!.ManagerLv, Player.Cash.Value, Player.Hotdog.Value));
    }

    [Fact]
    public void A_level_up_that_automates_a_room_is_shown_on_the_floor_and_gives_input_back()
    {
        const int joinery = 32304;
        Game.Play(new(3) { OpenRooms = 9, Hotdogs = 500, Cards = [(Joiner, 1, 20)] }).Player.EquipManager(joinery, Joiner);
        // Makes sure the room is not automatic at level 1, so the showcase must come from the step
        // to level 2.
        Assert.False(Player.isRoomAuto(joinery));
        LevelUpFromTheList(Joiner);

        // Read for level 2, the level being reached. The value is divided by 100 for the text, so
        // 150 is shown as 1.5.
        var buff = Game.Root.BuffManager.GetCardBuff(Joiner, 2);
        string room = Tables.Text(Tables.GetTable<RoomInfo>().GetData(joinery).name);
        SeeShowcase(Tables.Text("str_officer_hire_text_2", CardLook.BuffName(buff.buffType), buff.buffValue / 100f),
            Tables.Text("str_officer_hire_text_1", room));
    }

    [Fact]
    public void A_stake_out_officers_level_up_is_shown_in_the_yard()
    {
        const int lookout = 41501;
        Game.Play(new(6) { Hotdogs = 500, Cards = [(lookout, 1, 20)] });
        LevelUpFromTheList(lookout);
        SeeShowcase(Tables.Text("str_desc_buff_4", UserDataSystem.StakeOutAmount(Cards.UpgradeProduceTD(lookout), 2)));
    }

    [Fact]
    public void A_roulette_officers_level_up_is_shown_at_the_roulette()
    {
        const int croupier = Config.EVENT_FALLBACK_CARD_IDX;
        // The hotdogs and the card are given to the event, not to the normal stage.
        Game.Play(new(6) { Event = new() { Hotdogs = 500, Cards = [(croupier, 1, 20)] } });
        Player.EquipRouletteManager(croupier);
        LevelUpFromTheList(croupier);
        SeeShowcase(Tables.Text("str_officer_hire_text_1", Tables.Text("str_room_roulette")));
    }

    [Fact]
    public void Trade_spare_copies_for_hotdogs_shorten_the_wait_restart_and_claim_once()
    {
        const int copies = 100;
        Game.Play(new(4) { Cards = [(Sawyer, 1, copies)] }).Open<PopupCardInventory>();
        // Index 2 is the third offer, which is why Next is tapped twice below.
        var offer = ExchangeOffers.OfType(ExchangeData.HotdogExchange)[2];
        int saved = Tables.Setting("card_exchange_save_time");
        Game.Tap("PopupCardInventory/Exchange");
        Game.Tap("PopupCardExchange/Next");
        Game.Tap("PopupCardExchange/Next");
        Game.Tap("AutoSelect");
        Game.Tap("PopupCardExchange/Start");
        Game.Tap("PopupCardExchangeConfirm/Close");
        // Closing the confirmation must start nothing and leave the record list empty.
        Assert.Empty(Player.ExchangeData);

        Game.Tap("PopupCardExchange/Start");
        // The double tap must spend the points once and leave one record, as the next checks show.
        TapTwice("PopupCardExchangeConfirm/Confirm");
        Assert.Equal(copies - offer.need_point, Player.GetManagerData(Sawyer)!.ManagerCount);
        Assert.Equal((1f, true), (Game.Find("PopupCardExchange/Scroll").Alpha, Game.Find("PopupCardExchange/Veil").IsActive));
        var started = Assert.Single(Player.ExchangeData).StartTime;

        Game.Tap("PopupCardExchange/Ad");
        Game.WaitUntil(() => Game.CanTap("AdCard/Leave"), withinSeconds: 40);
        Game.Tap("AdCard/Leave");
        // The ad shortens the wait by moving the start back, not by changing the length.
        Game.WaitUntil(() => Player.ExchangeData[0].StartTime == started.AddSeconds(-saved));

        // Leaves 20 seconds to go. With a length of 3600 and 600 saved, the game is closed for
        // 2980 seconds; with the 600 already gained that makes 3580. Claim is therefore still
        // shut, and opens after the wait.
        Game.Restart(secondsClosed: offer.time - saved - 20);
        Game.Open<PopupCardExchange>();
        Assert.False(Game.CanTap("PopupCardExchange/Claim"));
        Game.Wait(seconds: 20);
        TapTwice("PopupCardExchange/Claim");
        Game.Restart();
        Assert.Equal((offer.reward_value, 0), (Player.Hotdog.Value, Player.ExchangeData.Count));
        // One line for the start and one for the claim, although both buttons were tapped twice.
        Assert.Equal(["stage=004 season=000 isfin=N", "stage=004 season=000 isfin=Y"], Metrics("m_exchange_hotdog"));
    }

    [Fact]
    public void With_no_spare_copy_the_exchange_says_so_and_offers_nothing_to_pick()
    {
        Game.Play(new(4)).Open<PopupCardExchange>();
        Assert.True(Game.Sees(Tables.Text("str_exchange_no_spare")));
        Assert.False(Game.Find("AutoSelect").Get<KitButton>()!.Interactable);
    }

    [Fact]
    public void Trade_for_an_officer_who_is_fixed_at_the_start_and_revealed_at_the_claim()
    {
        Game.Play(new(4) { Cards = [(Sawyer, 1, 2), (Painter, 1, 3)] }).Open<PopupCardExchange>();
        Game.Tap("PopupCardExchange/Tab1");
        Game.Tap("AutoSelect");
        Assert.False(Game.CanTap("PopupCardExchange/Start"));

        // One tap may pass the points needed; after that no more are taken.
        Game.Tap($"PopupCardExchange/Card{Painter}");
        Game.Tap($"PopupCardExchange/Card{Painter}");
        Game.Tap($"Card{Sawyer}/Deselect");
        Game.Tap("PopupCardExchange/Start");
        Game.Tap("PopupCardExchangeConfirm/Confirm");
        // From 2 and 3 copies, 1 and 2 are left: the trade took one of each, and the extra tap on
        // the painter cost nothing.
        Assert.Equal((1, 2), (Player.GetManagerData(Sawyer)!.ManagerCount, Player.GetManagerData(Painter)!.ManagerCount));
        // The reward is already in the record when the trade starts; the claim after the restart
        // must hand out this same officer.
        int drawn = Player.ExchangeData[0].exchangeReward;

        Game.Restart();
        Game.Root.ShopSystem.VIP = true;
        Game.Open<PopupCardExchange>();
        Game.Tap("PopupCardExchange/Tab1");
        Game.Tap("PopupCardExchange/Vip");
        Game.Tap("PopupCardExchange/Claim");
        Game.Tap("PopupNewCard/Close");
        Assert.Equal((1, 0), (Player.GetManagerData(drawn)?.ManagerLv, Player.ExchangeData.Count));
    }

    [Fact]
    public void Buy_an_ability_and_reset_it_for_one_price()
    {
        const int coins = 1000;
        Game.Play(new(4) { Also = player => player.MiniCoin.Value = coins }).Tap("HUDBottom/Abilities");
        var entrance = Game.Floor.Rooms[0];
        // Picks an ability that belongs to the entrance, since the test measures its effect on
        // that room's value.
        var row = Tables.GetTable<Ability>().DataList.First(row => row.type_idx == entrance.RoomIndex);
        var plain = entrance.CurUpgradeInfo.ObjectValue;
        Game.Tap($"Ability{row.idx}/LevelUp");
        Game.Tap($"Ability{row.idx}/LevelUp");
        // The first level costs cost, the second cost + upgrade_cost. With 100 and 50 that is 100
        // + 150, leaving 750 of 1000 coins.
        Assert.Equal(coins - 2 * row.cost - row.upgrade_cost, Player.MiniCoin.Value);
        Assert.True(entrance.CurUpgradeInfo.ObjectValue > plain);

        Game.Tap("PopupAbility/Reset");
        Game.Tap("PopupAbilityReset/Confirm");
        Game.Tap("PopupInsufficient/Close");
        Assert.NotEmpty(Player.AbilityData);

        // Gems for two resets, so a double tap that charged twice would succeed and show up as 0
        // gems instead of one price left.
        Player.EarnCash(2 * PopupAbilityReset.Price);
        TapTwice("PopupAbilityReset/Confirm");
        Assert.Equal(plain, entrance.CurUpgradeInfo.ObjectValue);
        Game.Restart();
        Assert.Empty(Player.AbilityData);
        Assert.Equal((PopupAbilityReset.Price, coins + 2 * row.upgrade_cost), (Player.Cash.Value, Player.MiniCoin.Value));
    }

    private void LevelUpFromTheList(int cardIdx)
    {
        Game.Tap("HUDBottom/Officers");
        Game.Tap($"Card{cardIdx}");
        Game.Tap("PopupCardUpgrade/LevelUp");
        Game.Tap("PopupLevelUpCard/Close");
    }

    /// <summary>
    /// Checks the lock and the closed popups at once, without waiting, then waits for the toasts in
    /// the order given and last for the lock to be released. A toast listed in the wrong order may
    /// be gone before it is looked for.
    /// </summary>
    private void SeeShowcase(params string[] toasts)
    {
        Assert.Equal((0, true), (Game.UI.GetOpenPopupCount(), Game.UI.LockObject.Node.ActiveSelf));
        foreach (string toast in toasts)
            Game.WaitUntil(() => Game.Sees(toast), what: toast);
        Game.WaitUntil(() => !Game.UI.LockObject.Node.ActiveSelf);
    }
}
