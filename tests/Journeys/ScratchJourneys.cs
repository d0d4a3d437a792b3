/*
 * Plays the scratch minigame with real strokes and checks when its coins reach the player: at the
 * end of the time, once, and not after an early close. Open starts from a prepared save and
 * returns the popup once play has begun. Scratch then rubs the screen, and Shown and BoxLook read
 * back what it displays. Each test gets its own Driver, since xUnit builds a new instance for each
 * test and disposes of it afterwards.
 */
using HardTimber.Playtest;

namespace HardTimber.Tests;

public sealed class ScratchJourneys : IDisposable
{
    private const int Stage = 4;

    private static readonly PreparedSave AfterAClear = new(Stage) { OpenRooms = 3, Cards = [(Config.MINIGAME_CARD_IDX, 2, 0)] };

    private readonly Driver game = new();

    private UserDataSystem Player => game.Player;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Scratch_boxes_open_and_the_coins_are_credited_once_when_time_is_up()
    {
        var scratch = Open(AfterAClear);
        int coinsBefore = Player.MiniCoin.Value;
        Assert.Equal(("Lv.1", "0", "box_scratch_1"), (Shown("BoxLevel"), Shown("Coins"), BoxLook()));

        // Quick strokes one after another, as a player rubs at the screen.
        while (Shown("BoxLevel") != "2")
            Scratch();
        Assert.True(int.Parse(Shown("Hits")) > 0);
        game.Wait(seconds: 1);
        int firstBox = Tables.GetTable<Minigame>().GetData(1).reward_count;
        Assert.Equal($"{firstBox}", Shown("Coins"));
        // The coins of an opened box show in the popup while the player's own count stands still
        // until the time is up.
        Assert.Equal(coinsBefore, Player.MiniCoin.Value);

        game.WaitUntil(() => !scratch.IsPlaying, withinSeconds: 30);
        game.Wait(seconds: 1);
        Assert.True(game.Sees(Tables.Text("str_scratch_result")));
        Assert.Equal($"{scratch.EarnedCoins}", Shown("Earned"));
        Assert.Equal(coinsBefore + scratch.EarnedCoins, Player.MiniCoin.Value);

        // Strokes after the end count for nothing, and a quit with the result on screen pays no more.
        int earned = scratch.EarnedCoins;
        Scratch();
        game.Restart();
        Assert.Equal(coinsBefore + earned, Player.MiniCoin.Value);
    }

    [Fact]
    public void Receiving_closes_the_game_after_a_moment()
    {
        var scratch = Open(AfterAClear);
        game.WaitUntil(() => !scratch.IsPlaying, withinSeconds: 30);
        // Closing goes in steps: half a second after the tap the popup still shows, then it goes,
        // and only some seconds later is it destroyed.
        game.Tap("Receive");
        game.Wait(seconds: 0.5);
        Assert.True(game.Shows<PopupScratchGame>());

        game.WaitUntilGone<PopupScratchGame>();
        game.Wait(seconds: 3.5);
        Assert.True(scratch.IsDestroyed);
    }

    [Fact]
    public void Closing_early_earns_nothing_and_a_player_without_the_scratching_officer_is_given_one()
    {
        // This save holds no cards, so the officer found next must have come from opening the
        // game.
        var scratch = Open(new(Stage) { OpenRooms = 3 });
        Assert.NotNull(Player.GetManagerData(Config.MINIGAME_CARD_IDX));
        int coinsBefore = Player.MiniCoin.Value;
        // One box is opened first so that there are coins to forfeit.
        while (Shown("BoxLevel") != "2")
            Scratch();

        game.Tap("PopupScratchGame/Close");
        game.Back();
        game.WaitUntilGone<PopupScratchGame>();
        game.Wait(seconds: 3.5);
        Assert.True(scratch.IsDestroyed);
        Assert.Equal(coinsBefore, Player.MiniCoin.Value);
        game.Restart();
        Assert.Equal(coinsBefore, Player.MiniCoin.Value);
    }

    [Theory]
    [InlineData(2, 1, 40)]
    [InlineData(3, 1, 41.6f)]
    [InlineData(5, 2, 56)]
    public void A_boxs_hit_points_grow_with_each_stage_past_the_second(int stage, int level, float hp)
    {
        game.Launch().WaitUntil(() => game.Root.init);
        // The case lists stage before level, but BoxHp takes level first. A level 1 box goes from
        // 40 at stage 2 to 41.6 at stage 3, which is 4 percent more.
        Assert.Equal(hp, PopupScratchGame.BoxHp(level, stage), precision: 3);
    }

    /// <summary>
    /// The popup is returned so that a test can still ask whether it was destroyed after it has
    /// left the screen.
    /// </summary>
    private PopupScratchGame Open(PreparedSave save)
    {
        game.Play(save).UI.OpenUI<PopupScratchGame>();
        var scratch = game.WaitFor<PopupScratchGame>();
        game.WaitUntil(() => scratch.IsPlaying);
        return scratch;
    }

    /// <summary>
    /// One drag along both diagonals of the area from x 100 to 620 and y 350 to 850, joined by its
    /// side at y 850.
    /// </summary>
    private void Scratch() => game.Drag(new(100, 350), new(620, 850), new(100, 850), new(620, 350));

    private string Shown(string label) => game.Find(label).Get<Label>()!.Text;

    private string? BoxLook() => game.Find("ScratchBox").Get<Image>()!.Sprite?.Name;
}
