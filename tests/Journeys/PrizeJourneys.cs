/*
 * Plays the boxes, the roulette and the reward popup through a Driver and checks that a prize is
 * credited once, whether its screen is closed, closed twice or cut off by a quit. A test typically
 * prepares a save, opens a popup, taps its buttons by path and calls Restart, so that the counts
 * read afterwards come from what was saved. The class is also the event sink of its driver: Record
 * turns events into text lines, and Metrics picks them out by name. xUnit builds a new instance
 * for each test, so neither the driver nor the lines carry over.
 */
using HardTimber.Playtest;

namespace HardTimber.Tests;

/// <summary>Boxes, spins and rewards whose price is taken at once and whose goods come when their screen closes.</summary>
public sealed class PrizeJourneys : IDisposable, IEventSink
{
    private const int Sawyer = 41301;
    private const int Joiner = 41302;
    private const int GoldChest = 60003;
    private const int Cash = 50;

    private readonly List<string> metrics = [];
    private readonly Driver game;

    public PrizeJourneys() => game = new() { PrepareServices = services => services.Metrics = this };

    private UserDataSystem Player => game.Player;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// An event becomes one line such as "name a=1 b=x". The number is written where a parameter
    /// has no text.
    /// </summary>
    void IEventSink.Record(string eventName, params EventParameter[] parameters) =>
        metrics.Add($"{eventName} {string.Join(' ', parameters.Select(each => $"{each.Name}={each.Text ?? $"{each.Number}"}"))}");

    [Fact]
    public void A_box_given_while_another_is_open_waits_its_turn_and_a_quit_keeps_both()
    {
        game.Play(new(Stage: 4) { Cards = [(Sawyer, 1, 0), (Joiner, 1, 0)] });
        PopupGacha.Open(PopupGacha.RewardBoxIdx, [new(Sawyer, 2)]);
        PopupGacha.Open(PopupGacha.RewardBoxIdx, [new(Joiner, 3)]);
        var first = game.WaitFor<PopupGacha>();
        game.Wait(seconds: 1);
        // Single also proves that the second box has not opened on top of the first after a second
        // of play.
        Assert.Equal(Sawyer, Assert.Single(game.All<PopupGacha>()).RandomGroupDatas.Single().ItemIdx);

        game.Tap("PopupGacha/Skip");
        game.Tap("PopupGacha/Receive");
        game.WaitUntil(() => game.All<PopupGacha>().Any(box => box != first));
        Assert.Equal(Joiner, game.All<PopupGacha>().Single(box => box != first).RandomGroupDatas.Single().ItemIdx);
        // Closing the first box credits its two copies, while the three in the box now on screen
        // are still owed.
        Assert.Equal((2, 0), (Copies(Sawyer), Copies(Joiner)));

        // The quit comes with the second box open, so its three copies must come from the save and
        // the box must not open again.
        game.Restart();
        Assert.Equal((2, 3), (Copies(Sawyer), Copies(Joiner)));
        Assert.False(game.Shows<PopupGacha>());
    }

    [Fact]
    public void One_more_box_bought_with_gems_is_kept_with_the_first_when_the_game_quits_before_the_close()
    {
        game.Play(new(Stage: 4) { Cards = [(Sawyer, 1, 0), (Joiner, 1, 0)] });
        // The five spare gems show that the price is taken exactly once, since they are what must
        // remain.
        Player.Cash.Value = Tables.GetTable<ShopChest>().GetData(GoldChest).gem_price + 5;
        // The first draw gives one Sawyer and the second a Joiner and another Sawyer, so two and
        // one are expected after the quit.
        PopupGacha.Open(GoldChest, [new(Sawyer, 1)], moreGacha: box => box.MoreOpenGacha([new(Joiner, 1), new(Sawyer, 1)]),
            onLoad: box => box.SetRetryType(false, GoldChest));
        game.Tap("PopupGacha/Skip");
        game.Tap("PopupGacha/OneMore");
        Assert.Equal(5, Player.Cash.Value);

        game.Restart();
        Assert.Equal((5, 2, 1), (Player.Cash.Value, Copies(Sawyer), Copies(Joiner)));
    }

    [Fact]
    public void A_quest_box_closed_twice_while_its_gauge_fills_is_credited_and_reported_once()
    {
        game.Play(new(Stage: 4) { Cards = [(Sawyer, 1, 0), (Joiner, 1, 0)] });
        game.Root.ShopSystem.VIP = true;
        PopupGacha.Open(PopupGacha.RewardBoxIdx, [new(Sawyer, 1)], moreGacha: box => box.MoreOpenGacha([new(Joiner, 2)]),
            onLoad: box => box.SetRetryType(true, -1));
        game.Tap("PopupGacha/Skip");
        // The box cannot be received yet at this point; it can be after the extra draw has been
        // taken and skipped.
        Assert.False(game.CanTap("PopupGacha/Receive"));
        game.Tap("PopupGacha/Vip");
        game.Tap("PopupGacha/Skip");

        game.Tap("PopupGacha/Receive");
        game.Wait(seconds: 0.3);
        // The back key asks for a second close 0.3 seconds after the first, while the box is still
        // on screen.
        game.Back();
        Assert.True(game.Shows<PopupGacha>());
        game.WaitUntilGone<PopupGacha>();
        game.Wait(seconds: 1);
        Assert.Equal((1, 2), (Copies(Sawyer), Copies(Joiner)));
        // The first 16 characters end just after "gauge=", which leaves the gauge's own value out
        // of the comparison. Single fails if the event was reported twice.
        Assert.Equal("stage=004 gauge=", Assert.Single(Metrics("m_quest_reward_ads_2"))[..16]);
        Assert.EndsWith("view=2", Metrics("m_quest_reward_ads_2").Single());

        game.Restart();
        Assert.Equal((1, 2), (Copies(Sawyer), Copies(Joiner)));
    }

    [Fact]
    public void A_reward_on_screen_when_the_game_quits_is_credited_once()
    {
        game.Play(new(Stage: 4));
        game.Open<PopupReward>(popup => popup.Set((int)Config.RewardType.Currency, Config.CASH_ITEM_IDX, Cash));
        // Nothing has been tapped, so the amount can reach the balance only through the restart.
        game.Restart();
        Assert.Equal(Cash, Player.Cash.Value);
        Assert.False(game.Shows<PopupReward>());
    }

    [Fact]
    public void The_back_key_while_the_bonus_gauge_fills_credits_the_doubled_quest_reward_once()
    {
        game.Play(new(Stage: 4));
        game.Root.ShopSystem.VIP = true;
        game.Open<PopupReward>(popup =>
            popup.Set((int)Config.RewardType.Currency, Config.CASH_ITEM_IDX, Cash, PopupReward.REWARD_TYPE.QUEST));
        game.Tap("Reward/Vip");
        game.Tap("Reward/Receive");
        game.Wait(seconds: 0.3);
        Assert.True(game.Shows<PopupReward>());
        // Receive has already started the close, so the back key is a second request. The doubled
        // reward is 2 * 50 = 100, and a second credit would show as more.
        game.Back();
        game.WaitUntilGone<PopupReward>();
        game.Wait(seconds: 3);
        Assert.Equal(2 * Cash, Player.Cash.Value);

        game.Restart();
        Assert.Equal(2 * Cash, Player.Cash.Value);
    }

    [Fact]
    public void A_spin_cut_short_by_a_quit_pays_its_price_and_its_prize_once_as_a_finished_spin_does()
    {
        // Both runs use the same seed and the same save, so they draw the same prize and differ
        // only in when the game is quit.
        Assert.Equal(Spin(quitsMidSpin: false), Spin(quitsMidSpin: true));

        static string Spin(bool quitsMidSpin)
        {
            using var run = new Driver(new(Seed: 7));
            run.Play(new(Stage: 4) { Also = player => player.RouletteCoin.Value = 100 }).Open<PopupRoulette>();
            run.Tap("PopupRoulette/Spin");
            if (quitsMidSpin)
            {
                run.Wait(seconds: 2);
            }
            else
            {
                run.Tap("PopupRoulette/Skip");
                run.Tap("Reward/Receive");
                run.WaitUntilGone<PopupReward>();
                run.Wait(seconds: 2);
            }

            // The finished run is restarted too, so both results are read from a save.
            run.Restart();
            var player = run.Player;
            string cards = string.Join(' ', player.ManagerData.Select(card => $"{card.ManagerIdx}:{card.ManagerCount}"));
            // The roulette coins stand beside the prizes in the result, so a price taken twice or
            // not at all also makes the runs differ.
            return $"{player.Money.Value} {player.Hotdog.Value} {player.Cash.Value} {player.RouletteCoin.Value} {cards}";
        }
    }

    [Fact]
    public void The_prize_flown_from_a_spin_shows_its_amount_at_rest_and_never_over_the_wheel_s_copy_of_it()
    {
        game.Play(new(Stage: 4) { Also = player => player.RouletteCoin.Value = 100 }).Open<PopupRoulette>();
        game.Tap("PopupRoulette/Spin");
        game.Tap("PopupRoulette/Skip");
        game.Tap("Reward/Receive");
        var effect = game.WaitFor<GoodsEffect>();
        string amount = Shown(effect.Node).Single().Text;
        // The wheel's label need only end with the amount, so it may carry something in front.
        // Single demands that one label alone matches.
        var onWheel = Shown(game.Find("PopupRoulette/Wheel"))
            .Single(label => label.Text.EndsWith(amount, StringComparison.Ordinal)).Node.WorldRect;
        var rest = Screen.ToWorld(Screen.Size / 2);

        int framesShown = 0;
        // The check is repeated frame by frame until the effect is gone, and labels at 5 percent
        // opacity or less count as unseen.
        while (effect.IsAlive())
        {
            foreach (var label in Shown(effect.Node).Where(label => Opacity(label.Node) > 0.05f))
            {
                framesShown++;
                // Two rectangles that do not overlap give an intersection with no width or no
                // height.
                Assert.True(label.Node.WorldRect.Intersect(onWheel) is { Width: <= 0 } or { Height: <= 0 });
                var at = effect.Node.WorldPosition;
                Assert.True(Vector2.Distance(at, rest) < 1, $"{amount} shown on the way, at {at}");
            }

            game.Frame();
        }

        // Without this the test would pass even if the amount had not been shown at all.
        Assert.True(framesShown > 0);

        static IEnumerable<Label> Shown(Node root) =>
            root.AllInChildren<Label>().Where(label => label.Node.IsActive && !string.IsNullOrEmpty(label.Text));
        // Multiplies the alpha of the node with that of its ancestors: 0.5 under a parent at 0.08
        // gives 0.04, which counts as unseen.
        static float Opacity(Node? node) => node is null ? 1 : node.Alpha * Opacity(node.Parent);
    }

    /// <summary>The copies gathered beyond the first, which the prepared save gives.</summary>
    private int Copies(int cardIdx) => Player.GetManagerData(cardIdx)!.ManagerCount;

    /// <summary>
    /// The space after the name keeps out longer names that begin the same way, and the slice drops
    /// name and space, so "m_x a=1" gives "a=1".
    /// </summary>
    private IEnumerable<string> Metrics(string eventName) =>
        metrics.Where(line => line.StartsWith(eventName + " ")).Select(line => line[(eventName.Length + 1)..]);
}
