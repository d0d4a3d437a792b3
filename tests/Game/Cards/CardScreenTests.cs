/*
 * Plays the card screens as a player would: starts a game with chosen cards and currencies, opens
 * a popup, taps by name, and reads texts, balances and metrics. The helpers of CardTest give
 * copies, look up needs and open the detail popup. Expected numbers are worked out from the game's
 * tables, so most checks survive a change of balance. Waits between taps matter, as the popups
 * animate before they show their final state.
 */
namespace HardTimber.Tests;

public sealed class CardScreenTests : CardTest
{
    [Fact]
    public void A_tile_counts_only_the_copies_beyond_its_level_and_picks_no_more_than_those()
    {
        Game.Play(new(4) { Cards = [(Sawyer, 3, 0)] });
        // Copies are counted in total, so those that led to level 3 stay in the count. Needs of 10
        // and then 25, say, would leave 15 to collect, and 12 copies would show as 2/15.
        var (kept, needed) = (Need(Sawyer, 2).needCard, Need(Sawyer, 3).needCard);
        GiveCopies(Sawyer, kept + 2);
        var tile = ItemCard.Create().Selectable().Under(Scene.Root);
        tile.Init(Sawyer, true);
        Assert.Equal(($"2/{needed - kept}", 2f / (needed - kept), false), Shown());

        // Two copies are spare, so the third pick is refused. The picks are taken off the number
        // shown, which falls to 0.
        Assert.Equal([true, true, false], [tile.CountingSelect(), tile.CountingSelect(), tile.CountingSelect()]);
        Assert.Equal(($"0/{needed - kept}", 0, false), Shown());

        // Brings the total to exactly what the level needs. Cancelling returns the picks, so the
        // bar is full and the upgrade mark appears.
        GiveCopies(Sawyer, needed - kept - 2);
        tile.CancelAllSelect();
        Assert.Equal(($"{needed - kept}/{needed - kept}", 1, true), Shown());

        // The first copy drawn becomes the card itself.
        tile.Init(Painter, true);
        Assert.Equal((true, false), (tile.DimEnabled, tile.Button.Enabled));
        // Two copies of a card not owned before: one makes it level 1, and the other is left as
        // the single copy counted.
        tile.StartGachaAni(2);
        Game.Wait(seconds: 1.1);
        Assert.Equal(("1", "1"), (tile.Gauge.CardLevel.Text, tile.Gauge.CardExp.Text));

        (string, float, bool) Shown() => (tile.Gauge.CardExp.Text + tile.Gauge.CardMaxExp.Text, tile.Gauge.CardExpSlider.Value,
            tile.Gauge.EnableUpgradeObj.ActiveSelf);
    }

    [Fact]
    public void The_list_puts_owned_cards_first_by_grade_then_level_and_leaves_out_the_other_stages()
    {
        Game.Play(new(4) { Cards = [(41201, 1, 0), (Sawyer, 1, 0), (Joiner, 2, 2), (Painter, 1, 0)] }).Open<PopupCardInventory>();
        Game.Wait(seconds: 1.5);
        var listed = Game.All<ItemCard>().Select(tile => Cards.GetData(tile.Idx)).ToList();

        // Painter comes before Joiner in spite of its lower level, because grade decides first.
        // The cards are given in another order, so the list cannot pass by keeping that.
        Assert.Equal([Painter, Joiner, 41201, Sawyer], listed.Take(4).Select(card => card.idx));
        // The sort is stable, so the two sequences are equal exactly when the grades already fall
        // from first to last.
        Assert.Equal(listed.Skip(4).OrderByDescending(card => card.grade), listed.Skip(4));
        Assert.Equal(Cards.DataList.Count(card => card.open_type != 1), listed.Count);
        Assert.True(Game.Sees($"4/{listed.Count}"));
    }

    [Fact]
    public void Every_card_can_be_shown_and_offers_the_action_of_its_kind()
    {
        Game.Play(new(4));
        // One popup is reused for all cards, so anything left over from the card before would show
        // up here.
        var detail = Game.Open<PopupCardUpgrade>(popup => popup.SetData(Cards.DataList[0]));
        foreach (var card in Cards.DataList)
        {
            detail.SetData(card);
            Game.Frame();
            Game.CheckTexts();
            string[] expected = (Config.E_CARDTYPE)card.type switch
            {
                Config.E_CARDTYPE.StakeOut => ["Get"],
                Config.E_CARDTYPE.MiniGame => [],
                _ => ["Hire"],
            };
            // Reduces the three possible buttons to those that can be tapped, which also proves
            // that the other ones cannot.
            Assert.Equal(expected, ((string[])["Get", "Hire", "LevelUp"]).Where(name => Game.CanTap($"PopupCardUpgrade/{name}")));
        }
    }

    [Fact]
    public void The_effect_compares_two_levels_only_where_they_differ()
    {
        Game.Play(new(4) { Cards = [(Sawyer, 1, 0)] });
        var detail = Game.Open<PopupCardUpgrade>(popup => popup.SetData(Cards.GetData(Joiner)));
        Game.Frame();
        // Joiner is not owned, so there is one value, that of level 1. Sawyer is owned at level 1
        // and shows the values of levels 1 and 2 side by side.
        Assert.Equal([CardEffect.Of(Cards.GetData(Joiner), 1).Value], Effects());

        detail.SetData(Cards.GetData(Sawyer));
        Game.Frame();
        Assert.Equal([CardEffect.Of(Cards.GetData(Sawyer), 1).Value, CardEffect.Of(Cards.GetData(Sawyer), 2).Value], Effects());

        // Effect values are the running labels whose text begins with x. The query is run anew at
        // each comparison, after the popup has changed.
        IEnumerable<string> Effects() => Game.Find("PopupCardUpgrade/Levels").AllInChildren<Label>()
            .Where(label => label.IsRunning && label.Text?.StartsWith('x') == true).Select(label => label.Text!);
    }

    [Fact]
    public void New_cards_are_revealed_one_per_dismissal_and_the_opener_hears_once()
    {
        Game.Play(new(4));
        int closed = 0;
        var all = Cards.DataList;
        // The callback belongs to the whole series: it must stay silent while cards remain and be
        // called once after the last.
        Game.UI.OpenUI<PopupNewCard>(popup => popup.Show(all.ConvertAll(card => card.idx)), () => closed++);
        foreach (var card in all)
        {
            // Cuts the reveal short, so that the card's name is on show before Close moves on to
            // the next card.
            Game.Tap("PopupNewCard/Hurry");
            Game.Wait(seconds: 0.3);
            Assert.Equal((true, 0), (Game.Sees(Tables.Text(card.name)), closed));
            Game.CheckTexts();
            Game.Tap("PopupNewCard/Close");
        }
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_last_level_up_cannot_be_skipped_and_leaves_the_button_at_max()
    {
        const int last = Config.MAX_MANAGER_LEVEL - 1;
        Game.Play(new(4) { Cards = [(Sawyer, last, 0)] });
        GiveCopies(Sawyer, Need(Sawyer, last).needCard);
        // Twice the price, so that the remainder shows the level-up was paid for once.
        Player.EarnHotDog(2 * Need(Sawyer, last).needCurrency);
        OpenDetail(Sawyer);
        Game.Tap("PopupCardUpgrade/LevelUp");
        Game.Wait(seconds: 2);
        // Neither going back nor tapping the middle of the screen may close the popup, even after
        // two seconds; its Close button does.
        Game.Back();
        Game.TapAt(Screen.Size / 2);
        Assert.False(Game.WaitFor<PopupLevelUpCard>().IsHiding);

        Game.Tap("PopupLevelUpCard/Close");
        Game.WaitUntilGone<PopupLevelUpCard>();
        Assert.Equal((true, false), (Game.Sees("MAX"), Game.CanTap("PopupCardUpgrade/LevelUp")));
        Assert.Equal(Need(Sawyer, last).needCurrency, Player.Hotdog.Value);
        Assert.Equal([$"stage=004 season=000 grade=1 idx={Sawyer} lv=15"], Metrics("m_upgrade_card"));
    }

    [Theory]
    [InlineData(1, 0, "upgrade_card")]
    [InlineData(0, 3, "upgrade_hotdog")]
    [InlineData(2, 3, "upgrade_ch")]
    public void A_shortfall_is_sold_exactly_and_once(int copiesShort, int hotdogsShort, string reference)
    {
        Game.Play(new(4) { Cards = [(Sawyer, 1, 0)] });
        var need = Need(Sawyer, 1);
        // What is missing is priced piece by piece: in the last case two copies at the card's gem
        // price plus three hot dogs at theirs.
        int price = copiesShort * Cards.GetData(Sawyer).gem_price + hotdogsShort * Tables.Setting("hotgot_gem_price");
        GiveCopies(Sawyer, need.needCard - copiesShort);
        Player.EarnHotDog(need.needCurrency - hotdogsShort);
        // One gem too few, so the purchase must end in the popup for insufficient means and take
        // nothing.
        Player.EarnCash(price - 1);
        OpenDetail(Sawyer);
        Game.Tap("PopupCardUpgrade/LevelUp");
        Game.Tap("PopupCharge/Purchase");
        Game.Tap("PopupInsufficient/Close");

        // Together with the first amount this makes twice the price. If the second of the two
        // quick taps also bought, nothing would be left; instead one price remains.
        Player.EarnCash(price + 1);
        TapTwice("PopupCharge/Purchase");
        Assert.Equal((price, need.needCurrency), (Player.Cash.Value, Player.Hotdog.Value));
        Assert.Equal(need.needCard, Player.GetManagerData(Sawyer)!.ManagerCount);
        Assert.Equal([$"stage=004 season=000 quantity={price} ref={reference}"], Metrics("m_spend_gem"));
    }

    [Fact]
    public void The_advised_gem_pack_is_the_smallest_that_is_enough_and_its_bonus_is_paid_once()
    {
        Game.Play(new(4));
        var packs = Tables.GetTable<ShopCurrency>().DataList.FindAll(row => row.first_currency_value > 0);
        // The table's order is relied on: an amount that a pack meets exactly picks that pack, one
        // gem more picks the next, and an amount beyond them all falls back to the last.
        Assert.Equal(packs[1].idx, GemPackAdvice.PackFor(packs[1].first_currency_value));
        Assert.Equal(packs[2].idx, GemPackAdvice.PackFor(packs[1].first_currency_value + 1));
        Assert.Equal(packs[^1].idx, GemPackAdvice.PackFor(int.MaxValue));

        int price = Cards.GetData(Painter).gem_price;
        // Leaves a gap just as large as what the second pack pays on first purchase, so taking the
        // advice brings the balance to the exact price.
        Player.EarnCash(price - packs[1].first_currency_value);
        OpenDetail(Painter);
        Game.Tap("GemAdvice/Take");
        Assert.Equal((price, false), (Player.Cash.Value, Game.Shows<GemPackAdvice>()));
        // Buying one pack uses up the first bonus of all packs in the list.
        Assert.DoesNotContain(packs, ShopComponentCurrency.HasFirstBonus);
    }

    [Fact]
    public void An_ability_shows_its_gain_and_stops_one_level_past_its_max_level()
    {
        Game.Play(new(4) { Also = player => player.MiniCoin.Value = 100_000 }).Open<PopupAbility>();
        var row = Tables.GetTable<Ability>().DataList.First(row => row.type_idx == AbilityEffect.OfflineTime);
        string button = $"Ability{row.idx}/LevelUp";
        Assert.True(Game.Sees(Tables.Text(row.desc, row.basic_value / 60)));
        // One tap more than max_level. With a max_level of 2 there are three taps but two upgrades
        // on top of the basic value, as the first tap brings the basic value itself.
        for (int level = 0; level <= row.max_level; level++)
            Game.Tap(button);

        Assert.Equal((false, true), (Game.CanTap(button), Game.Sees("MAX")));
        Assert.True(Game.Sees(Tables.Text(row.desc + "_1", (row.basic_value + row.max_level * row.upgrade_value) / 60)));
    }
}
