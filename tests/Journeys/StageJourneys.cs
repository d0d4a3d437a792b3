/*
 * Plays the game through a Driver to check what surrounds a change of stage: the chain of screens
 * after a clear, package offers, the world map, the intro, the reset for gems and the rebirth
 * after the last stage. xUnit builds a new instance for each case, so each has its own driver and
 * list of metrics, and Dispose ends the driver. A journey typically prepares a save with Play,
 * acts through named controls and waits in game time, then compares the player's data with what
 * the screens show. The instance is also the sink for metrics, so recorded events can be checked
 * as plain lines of text.
 */
using HardTimber.Playtest;

namespace HardTimber.Tests;

public sealed class StageJourneys : IDisposable, IEventSink
{
    /// <summary>
    /// Used as the daily offer: the choice of an offer has to pass over this index even with time
    /// left and nothing bought.
    /// </summary>
    private const int DailyPackage = 80001;

    /// <summary>
    /// Filled by Record in the order events arrive. The reset test filters it by prefix, so other
    /// events may be recorded alongside.
    /// </summary>
    private readonly List<string> metrics = [];
    private readonly Driver game;

    /// <summary>
    /// The callback refers to this, which a field initializer may not do, so the driver is created
    /// here. It is set before a test calls Play.
    /// </summary>
    public StageJourneys() => game = new() { PrepareServices = services => services.Metrics = this };

    private UserDataSystem Player => game.Player;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Turns an event into one line: its name, a space, then name=value pairs in the order given,
    /// with Text where it is set and Number otherwise. A reset with stage 012, count 1 and amount
    /// 100 reads "m_reset stage=012 count=1 amount=100".
    /// </summary>
    void IEventSink.Record(string eventName, params EventParameter[] parameters) =>
        metrics.Add($"{eventName} {string.Join(' ', parameters.Select(each => $"{each.Name}={each.Text ?? $"{each.Number}"}"))}");

    /// <summary>
    /// A world holds ten stages, so going from 10 to 11 also enters a new world, which adds the map
    /// and its gem prize to the chain. The order checked is clear popup, level up, reward, scratch
    /// game, world map, loading page, intro, package.
    /// </summary>
    [Fact]
    public void Clearing_stage_ten_leads_through_every_screen_of_the_chain_into_stage_eleven()
    {
        game.Play(new(Stage: 10) { OpenRooms = 3, Gems = 20, Also = AllQuestsDone });
        // Row 2 is the world being entered, not the one just finished; its name and prize are what
        // the map has to show and pay.
        var prize = Tables.GetTable<WorldInfo>().GetData(2);
        var cleared = Tables.GetTable<StageClear>().GetData(10);
        // Counted before the clear, so that later checks can ask for exactly one reward_value more
        // than this.
        int keys = ItemCount(cleared.reward_idx);

        game.Tap("NextStage");
        game.WaitFor<PopupStageClear>();
        game.Tap("PopupStageClear/Next");
        // Checked without a wait: the stage has to move with the tap on Next, not when the screens
        // after it have been read.
        Assert.Equal(11, Player.StageIdx.Value);

        game.WaitFor<PopupLevelUp>();
        game.Wait(seconds: 0.5);
        Assert.True(game.Sees("Lv.11"));
        game.Tap("PopupLevelUp/Close");

        game.WaitFor<PopupReward>();
        game.Tap("Reward/Continue");
        game.WaitUntilGone<PopupReward>();
        game.WaitUntil(() => ItemCount(cleared.reward_idx) == keys + cleared.reward_value);

        var scratch = game.WaitFor<PopupScratchGame>();
        // Waits for the game to begin before waiting for its end. With the second wait alone, a
        // scratch game that had not started yet would pass as finished.
        game.WaitUntil(() => scratch.IsPlaying);
        game.WaitUntil(() => !scratch.IsPlaying, withinSeconds: 30);
        game.Tap("Receive");

        // The map of the new world cannot be sent away; it pulses on the first stage and hands out the world's prize.
        game.WaitFor<PopupWorldmap>();
        game.Wait(seconds: 0.5);
        Assert.True(game.Sees(Tables.Text(prize.name)));
        Assert.False(game.CanTap("PopupWorldmap/Close"));
        // The back key must not dismiss the map either, so it is still expected on screen once the
        // prize text has come up.
        game.Back();
        game.WaitUntil(() => game.Sees(Tables.Text("str_world_clear")));
        Assert.True(game.Shows<PopupWorldmap>());
        game.Tap("Reward/Continue");
        game.WaitUntilGone<PopupWorldmap>();
        game.WaitUntil(() => Player.Cash.Value == 20 + prize.reward_value);

        game.WaitFor<LoadingPage>();
        ReadIntro();

        game.WaitFor<PopupPackage>(withinSeconds: 5);
        game.Tap("Package/Close");
        game.Wait(seconds: 2);
        // Screens on their way out are still listed, so hiding ones are left out. What remains
        // would be a popup opened after the package was closed.
        Assert.DoesNotContain(game.All<UIBase>(), screen => screen.UIType == UIBaseType.Popup && !screen.IsHiding);
        Assert.True(game.Sees(Tables.Text("str_stage_no", 11)));
        Assert.Equal(11, GameRoot.CurStageIdx);

        // Paid with the advance, shown by the screens, and not paid again by them or by a quit.
        var paid = (keys + cleared.reward_value, 20 + prize.reward_value, 20 + prize.reward_value);
        Assert.Equal(paid, (ItemCount(cleared.reward_idx), Player.Cash.Value, Player.UICash.Value));
        game.Restart();
        Assert.Equal(paid, (ItemCount(cleared.reward_idx), Player.Cash.Value, Player.UICash.Value));
    }

    [Fact]
    public void A_second_tap_on_the_clear_popup_does_not_skip_a_stage()
    {
        // Stage 5 must become 6 and not 7, whichever way the second request reaches the popup.
        game.Play(new(Stage: 5) { OpenRooms = 3, Also = AllQuestsDone });
        game.Tap("NextStage");
        var popup = game.WaitFor<PopupStageClear>();
        game.Wait(seconds: 0.3);

        game.Tap("PopupStageClear/Next");
        Assert.False(game.CanTap("PopupStageClear/Next"));
        // The button no longer takes taps, so GoNext is called directly to reach the popup past
        // it. The popup itself has to ignore the repeat.
        popup.GoNext();

        Assert.Equal(6, Player.StageIdx.Value);
        game.WaitFor<PopupLevelUp>();
        game.Wait(seconds: 0.5);
        Assert.True(game.Sees("Lv.6"));
    }

    [Fact]
    public void Reaching_the_review_stage_asks_for_a_review_on_the_way_in()
    {
        // Comes before the setting is read, so that the review stage and the save built one stage
        // below it rest on the same tables.
        TestTables.Real();
        int reviewStage = Tables.Setting("review_popup_stage");
        game.Play(new(Stage: reviewStage - 1) { OpenRooms = 3, Also = AllQuestsDone });
        game.Tap("NextStage");
        game.WaitFor<PopupStageClear>();
        game.Tap("PopupStageClear/Next");

        // The helper has no step for the review popup, so the condition has to end the loop as
        // soon as the prompt is shown.
        PlayThroughChain(until: game.Shows<PopupReview>, what: "the review prompt");
        Assert.Equal(reviewStage, Player.StageIdx.Value);
    }

    [Fact]
    public void The_chain_passes_over_a_daily_package_and_offers_nothing_when_no_other_qualifies()
    {
        game.Play(new(Stage: 3) { OpenRooms = 3, Also = AllQuestsDone });
        OfferDaily();
        // The callback leaves a trace even if the popup has gone again by the end, which asking
        // Shows once would miss.
        bool offered = false;
        game.UI.GetUI<PopupPackage>(onLoadWait: _ => offered = true);

        game.Tap("NextStage");
        game.WaitFor<PopupStageClear>();
        game.Tap("PopupStageClear/Next");
        PlayThroughChain();
        // Leaves time for a package popup that would come late, after the last popup of the chain
        // has gone.
        game.Wait(seconds: 3);

        Assert.Equal(4, Player.StageIdx.Value);
        Assert.False(game.Shows<PopupPackage>());
        Assert.False(offered);
    }

    [Fact]
    public void The_first_package_on_offer_is_the_first_that_has_time_left_and_copies_to_sell()
    {
        game.Play(new(Stage: 6));
        var offers = Player.ShopData.packageDatas;
        offers.Clear();
        // The first three give separate reasons to be passed over: the daily index, a copy already
        // bought, and no seconds left. The list order decides among the rest, so 90004 is chosen
        // before 70002. With both removed only the unsuitable three remain, and the answer is null
        // rather than one of them.
        var (daily, soldOut, expired, endless, second) =
            (Offer(DailyPackage, 500), Offer(70001, 500, bought: 1), Offer(70003, 0), Offer(90004, 500, bought: 0), Offer(70002, 500));
        offers.AddRange([daily, soldOut, expired, endless, second]);
        game.Frame();

        Assert.Same(endless, InGameBase.FirstOfferWorthShowing());
        offers.Remove(endless);
        Assert.Same(second, InGameBase.FirstOfferWorthShowing());
        offers.Remove(second);
        Assert.Null(InGameBase.FirstOfferWorthShowing());
    }

    [Fact]
    public void The_world_map_browses_between_worlds_with_the_marker_only_on_the_current_one()
    {
        game.Play(new(Stage: 25));
        game.Tap("Worldmap");
        var map = game.WaitFor<PopupWorldmap>();
        game.Wait(seconds: 0.5);
        Assert.True(game.Sees(Tables.Text(Tables.GetTable<WorldInfo>().GetData(3).name)));
        // Stage 25 is item 5 of world 3, which holds stages 21 to 30. Items 1 to 4 are therefore
        // passed, 5 is current, and 6 to 10, stages 26 to 30, are locked.
        Assert.Equal([Passed, Passed, Passed, Passed, Current, Locked, Locked, Locked, Locked, Locked], Territories());
        Assert.True(Marker.IsActive);
        Assert.Equal(game.Find("PopupWorldmap/Item_Stage5").WorldPosition, Marker.WorldPosition);
        Assert.False(game.CanTap("PopupWorldmap/NextWorld"));

        // Territories keep apart, and the arrows stay inside the board rather than on its frame.
        var lands = Enumerable.Range(1, 10).Select(k => game.Find($"PopupWorldmap/WorldMap_Territory{k}").WorldRect).ToList();
        // Compares each territory only with those after it, so each of the 45 pairs is checked
        // once and none is compared with itself.
        Assert.All(lands.Index(), land => Assert.DoesNotContain(lands.Skip(land.Index + 1), other => other.Overlaps(land.Item)));
        var board = game.Find("PopupWorldmap/Map").WorldRect;
        Assert.All(["PrevWorld", "NextWorld"], arrow => Assert.True(board.Contains(game.Find($"PopupWorldmap/{arrow}").WorldRect)));

        // A stage still ahead says what opens it; the current one has nothing to say.
        game.Tap("PopupWorldmap/Item_Stage5/Stage");
        game.Tap("PopupWorldmap/Item_Stage7/Stage");
        // Item 7 is stage 27, and its note names the stage before it, 26. By the same rule a note
        // for item 5, stage 25, would have named 24, which is why that text must be absent.
        game.WaitUntil(() => game.Sees(Tables.Text("str_worldmap_locked", 26)));
        Assert.False(game.Sees(Tables.Text("str_worldmap_locked", 24)));

        // Two steps back from world 3 reach world 1: all its stages are passed, the marker has no
        // place there, and no earlier world is left to go to.
        game.Tap("PopupWorldmap/PrevWorld");
        game.Tap("PopupWorldmap/PrevWorld");
        Assert.All(Territories(), colour => Assert.Equal(Passed, colour));
        Assert.False(Marker.IsActive || game.CanTap("PopupWorldmap/PrevWorld"));
        // Out of reach, the button still shows its arrow, not a bare grey square.
        Assert.True(game.FindAll($"PopupWorldmap/PrevWorld/{Icons.Next}").Any());
        Assert.True(game.FindAll("PopupWorldmap/Item_Stage10/Prize").Any());
        Assert.True(game.FindAll("PopupWorldmap/Item_Stage9/Cleared").Any());

        // The prize's note stays three seconds after the last tap.
        game.Tap("PopupWorldmap/Item_Stage10/Stage");
        game.Wait(seconds: 2);
        game.Tap("PopupWorldmap/Item_Stage10/Stage");
        game.Wait(seconds: 2);
        // The second tap came two seconds after the first, so four seconds have passed since the
        // first and two since the second. The note is still up only if the second tap restarted
        // its three seconds; 1.5 seconds later it has run out.
        Assert.True(game.Sees(Tables.Text("str_worldmap_reward")));
        game.Wait(seconds: 1.5);
        Assert.False(game.Sees(Tables.Text("str_worldmap_reward")));

        game.Tap("PopupWorldmap/Close");
        // Closing may switch the node off or destroy the popup, and either counts as gone.
        game.WaitUntil(() => !map.Node.IsActive || map.IsDestroyed);
    }

    /// <summary>
    /// Stage 10 ends world 1, so arriving there stays inside the world: the map plays the step from
    /// 9 to 10 and leaves by itself, with no prize and no reward popup.
    /// </summary>
    [Fact]
    public void Clearing_into_the_last_stage_of_a_world_walks_the_marker_there_and_pays_no_prize()
    {
        game.Play(new(Stage: 10));
        game.UI.OpenUI<PopupWorldmap>(map =>
        {
            map.DontCloseInteraction = true;
            map.Show(true);
        });
        game.WaitFor<PopupWorldmap>();
        // Index 8 is stage 9. The map opens one stage behind the save, which already stands on 10,
        // so that the step can be shown; the marker stays hidden at first.
        Assert.Equal(Current, Territories()[8]);
        game.Wait(seconds: 0.5);
        Assert.False(Marker.IsActive);
        game.Tap("PopupWorldmap/Item_Stage10/Stage");
        // Stage 10 has only been reached, not cleared, so tapping it must not bring up the note
        // about the prize.
        Assert.False(game.Sees(Tables.Text("str_worldmap_reward")));

        // Together with the half second above this is about 5.2 seconds after opening: the marker
        // has arrived and stage 10 is coloured as current, but the map has not yet closed.
        game.Wait(seconds: 4.7);
        Assert.Equal(game.Find("PopupWorldmap/Item_Stage10").WorldPosition, Marker.WorldPosition);
        Assert.Equal(Current, Territories()[9]);
        Assert.True(game.FindAll("PopupWorldmap/Item_Stage1/Stage").Any());
        game.WaitUntilGone<PopupWorldmap>(withinSeconds: 2);
        Assert.False(game.Shows<PopupReward>());
    }

    [Fact]
    public void The_intro_fills_in_the_stages_customer_and_can_be_hurried_line_by_line()
    {
        game.Play(new(Stage: 3));
        game.UI.OpenUI<PopupStageStart>();
        game.WaitFor<PopupStageStart>();
        var npc = Tables.GetTable<StageNpc>().GetData(3);
        var text = game.Find("PopupStageStart/Speech").GetInChildren<Label>()!;

        game.Tap("PopupStageStart");
        Assert.Equal(Tables.Text("str_conversation_1"), text.Text);
        // A value of 1 means the whole line is out. The first tap completes the line being typed;
        // it does not move on to the next.
        Assert.Equal(1, text.Revealed);

        // Too soon after hurrying: the line stays.
        game.Tap("PopupStageStart");
        Assert.Equal(Tables.Text("str_conversation_1"), text.Text);
        game.Wait(seconds: 0.3);
        game.Tap("PopupStageStart");
        game.Wait(seconds: 1);
        game.Tap("PopupStageStart");
        Assert.Contains(Tables.Text(npc.name), text.Text);
        Assert.Contains(Tables.Text(npc.desc), text.Text);
        // Finding the name and description does not prove that nothing was left unfilled, so the
        // start of the placeholder is looked for as well.
        Assert.DoesNotContain("{npc", text.Text);

        // The third line waits for the picture of what will be made, unless the player taps.
        game.Wait(seconds: 0.3);
        game.Tap("PopupStageStart");
        Assert.True(game.Find("PopupStageStart/Order").IsActive);
        // The greeting has been switched off in favour of the order, so it is fetched with Part,
        // which also finds hidden nodes.
        Assert.False(Part<PopupStageStart>("Greeting").ActiveSelf);
        game.Tap("PopupStageStart");
        Assert.Equal(Tables.Text("str_conversation_3"), text.Text);

        ReadIntro();
        game.WaitUntilGone<PopupStageStart>();
    }

    /// <summary>
    /// The taps are 0.1, 0.1 and 0.3 seconds apart. At the end the second line, the one that names
    /// the customer, must stand there in full: quick taps may complete it, but must not carry the
    /// player beyond it.
    /// </summary>
    [Fact]
    public void Hurrying_a_line_twice_does_not_let_the_next_one_be_passed_unread()
    {
        game.Play(new(Stage: 3));
        game.UI.OpenUI<PopupStageStart>();
        game.WaitFor<PopupStageStart>();
        var text = game.Find("PopupStageStart/Speech").GetInChildren<Label>()!;

        game.Tap("PopupStageStart");
        game.Wait(seconds: 0.1);
        game.Tap("PopupStageStart");
        game.Wait(seconds: 0.1);
        game.Tap("PopupStageStart");
        game.Wait(seconds: 0.3);
        game.Tap("PopupStageStart");

        Assert.Equal(1, text.Revealed);
        Assert.Contains(Tables.Text(Tables.GetTable<StageNpc>().GetData(3).name), text.Text);
    }

    [Theory]
    [InlineData(1, 50)]
    [InlineData(10, 50)]
    [InlineData(11, 100)]
    [InlineData(30, 150)]
    [InlineData(31, null)]
    public void A_reset_costs_the_gems_of_the_band_that_holds_the_stage(int stage, int? gems)
    {
        // Each row gives the first stage of a band, so 10 still costs 50 and 11 costs 100. Stage
        // 31 has no price although its row says 200: the last row only ends the band before it.
        TestTables.Only(TestTables.Of<Reset>("stage,gem\n1,50\n11,100\n21,150\n31,200"));

        Assert.Equal(gems, PopupReset.PriceAt(stage));
    }

    [Fact]
    public void A_reset_for_gems_starts_the_player_over_on_the_first_stage()
    {
        game.Play(new(Stage: 12) { OpenRooms = 3, Gems = 60, Cards = [(41101, 2, 0)] });
        int price = PopupReset.PriceAt(12)!.Value;
        // Guards the premise: with 60 gems the first attempt has to be refused, whatever the table
        // in use charges.
        Assert.True(price > 60);

        game.Open<PopupReset>();
        Assert.True(game.Sees($"{price}"));
        game.Tap("PopupReset/Reset");
        game.WaitFor<PopupInsufficient>();
        // A refused reset leaves stage, gems and reset count as they were, and records neither a
        // reset nor any spending.
        Assert.Equal((12, 60, 0), (Player.StageIdx.Value, Player.Cash.Value, Player.ResetCnt));
        Assert.DoesNotContain(metrics, line => line.StartsWith("m_reset") || line.StartsWith("m_spend_gem"));
        game.ClosePopups();

        // Seven gems over the price tell an exact charge from a balance wiped along with the rest
        // of the progress.
        Player.Cash.Value = price + 7;
        game.Open<PopupReset>();
        game.Tap("PopupReset/Reset");
        game.WaitUntil(() => Player.StageIdx.Value == 1 && game.Floor.loadResourceComplete && Player.ResetCnt == 1);
        Assert.Equal(7, Player.Cash.Value);
        Assert.Null(Player.GetManagerData(41101));
        // The order counts: the spending is recorded before the reset. Both carry stage 012, the
        // one given up, although the player stands on stage 1 by now.
        Assert.Equal(
            [$"m_spend_gem stage=012 season=000 quantity={price} ref=reset", $"m_reset stage=012 count=1 amount={price}"],
            metrics.Where(line => line.StartsWith("m_reset") || line.StartsWith("m_spend_gem")));

        game.Restart();
        Assert.Equal((1, 7, 1), (Player.StageIdx.Value, Player.Cash.Value, Player.ResetCnt));
    }

    [Fact]
    public void After_the_ending_a_rebirth_starts_over_with_officers_who_work_better()
    {
        TestTables.Real();
        int last = Tables.GetTable<StageClear>().DataList.Max(row => row.stage);
        game.Play(new(last) { OpenRooms = 3, Hotdogs = 40, Also = AllQuestsDone });

        game.Tap("NextStage");
        game.ReadStory();
        game.WaitFor<PopupRebirth>();
        game.Tap("PopupRebirth/Yes");
        game.WaitFor<PageEnd>(withinSeconds: 15);
        game.Tap("PageEnd/Close");
        // The stage goes back to 1 and the rebirth is counted, while the 40 hotdogs of the
        // prepared save are kept.
        Assert.Equal((1, 1, 40), (Player.StageIdx.Value, Player.Rebirth, Player.Hotdog.Value));

        var bonus = Tables.GetTable<CardRebirth_Ability>().GetData(1, 1);
        // The card has to be of type 1, because the bonus row above was looked up under that type.
        var card = Tables.GetTable<Card>().DataList.First(row => row.type == 1);
        Player.SetReward((int)Config.RewardType.Card, card.idx, 1);
        PopupCardUpgrade.Open(card.idx);
        game.WaitFor<PopupCardUpgrade>();
        game.Wait(seconds: 0.5);
        Assert.True(game.Sees(Tables.Text("str_card_rebirth_bonus")));
        Assert.True(game.Sees(CardLook.Multiplier(bonus.buff_value)));

        game.Tap("PopupCardUpgrade/RebirthInfo");
        game.WaitFor<PopupRebirthInfo>();
        game.Wait(seconds: 0.5);
        // The list also shows what later rebirths bring: row 3 is expected although the player has
        // had only one.
        Assert.True(game.Sees(CardLook.Multiplier(Tables.GetTable<CardRebirth_Ability>().GetData(1, 3).buff_value)));
    }

    [Fact]
    public void The_rebirth_bonus_list_closes_for_officers_without_one()
    {
        game.Play();
        game.UI.OpenUI<PopupRebirthInfo>(popup => popup.SetData(4));
        game.Wait(seconds: 0.5);
        // A popup that is already hiding counts as closed. GetUI is reached only when Shows is
        // true, so its result can be used without a check.
        Assert.False(game.Shows<PopupRebirthInfo>() && !game.UI.GetUI<PopupRebirthInfo>()!.IsHiding);
    }

    private static readonly Color Locked = Palette.Grey, Current = Palette.Gold, Passed = Color.Hex("#c8efb4");

    /// <summary>
    /// Goes through Part because tests also ask about the marker while it is hidden. The map must
    /// have been opened first, or there is no screen to search.
    /// </summary>
    private Node Marker => Part<PopupWorldmap>("Marker");

    /// <summary>A part of a screen, shown or not.</summary>
    private Node Part<T>(string name) where T : UIBase => game.UI.GetUI<T>()!.Node.Descendants().First(node => node.Name == name);

    /// <summary>
    /// Passed as Also by the tests that tap NextStage, so that no quest is left unclaimed when they
    /// do.
    /// </summary>
    private static void AllQuestsDone(UserDataSystem player) => player.QuestData.ForEach(quest => quest.ReceviedProperty.Value = true);

    /// <summary>
    /// Index 0 is territory 1, so index 8 is the ninth stage of whichever world the map is showing.
    /// </summary>
    private Color[] Territories() =>
        [.. Enumerable.Range(1, 10).Select(k => game.Find($"PopupWorldmap/WorldMap_Territory{k}").Get<Image>()!.Color)];

    /// <summary>
    /// An item the player has never had has no entry and counts as 0, so sums on top of it still
    /// hold.
    /// </summary>
    private int ItemCount(int idx) => Player.ItemData.FirstOrDefault(item => item.ItemID == idx)?.Count ?? 0;

    /// <summary>
    /// The remaining time is set after Create, so the value given here is the one that stands.
    /// </summary>
    private static PackageData Offer(int idx, int secondsLeft, int bought = 0)
    {
        var offer = new PackageData { PackageIdx = idx, BuyCount = bought };
        offer.Create();
        offer.RemainTimeProperty.Value = secondsLeft;
        return offer;
    }

    /// <summary>
    /// Goes to the front of the list with an hour left, so a choice by position alone would pick
    /// it.
    /// </summary>
    private void OfferDaily()
    {
        Player.ShopData.packageDatas.Insert(0, Offer(DailyPackage, 3600));
        Player.Save(SaveDataType.PackageData);
    }

    /// <summary>Taps through the intro until it has gone.</summary>
    private void ReadIntro()
    {
        game.WaitFor<PopupStageStart>(withinSeconds: 8);
        // Each tap completes a line or moves on, and the pause lets the next one through, since a
        // tap right after hurrying is ignored. A screen already on its way out is not tapped
        // again.
        while (game.Shows<PopupStageStart>() && !game.UI.GetUI<PopupStageStart>()!.IsHiding)
        {
            game.Tap("PopupStageStart");
            game.Wait(seconds: 0.3);
        }
    }

    /// <summary>Does what each screen of the chain asks, until none is left or the condition holds.</summary>
    private void PlayThroughChain(Func<bool>? until = null, string what = "the chain to end") => game.WaitUntil(() =>
    {
        // Takes at most one step per poll, and only on a button that can be tapped at that moment;
        // otherwise half a second passes so that animations can move on.
        if (game.CanTap("PopupLevelUp/Close"))
            game.Tap("PopupLevelUp/Close");
        else if (game.CanTap("Reward/Continue"))
            game.Tap("Reward/Continue");
        else if (game.CanTap("Receive"))
            game.Tap("Receive");
        else if (game.CanTap("PopupStageStart"))
            game.Tap("PopupStageStart");
        else
            game.Wait(seconds: 0.5);
        // A condition, when given, decides alone. Without one the null falls through to the second
        // test, where a popup that is still hiding keeps the chain going.
        return until?.Invoke() ?? !game.All<UIBase>().Any(screen => screen.UIType == UIBaseType.Popup);
    }, withinSeconds: 90, what: what);
}
