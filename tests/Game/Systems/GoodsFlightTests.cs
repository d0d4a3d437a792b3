/*
 * Checks the effects that UtilityVelnor plays: goods flying to their counter, a box that locks the
 * screen, and the arrow over a room. The tests compare the player's data with what is on screen at
 * set moments of game time.
 */
namespace HardTimber.Tests;

public sealed class GoodsFlightTests : SystemTest
{
    private const int Currency = (int)Config.RewardType.Currency;
    private const int Box = (int)Config.RewardType.Gacha;

    [Theory]
    [InlineData(0, "", 2.3)]
    [InlineData(0.5f, "Bonus", 4.3)]
    public void GoodsAreCreditedAtOnceAndShownOnArrival(float delay, string caption, double arrival)
    {
        Game.Play();
        UtilityVelnor.PlayGoodsEffect(new(100, -200), Currency, Config.MONEY_ITEM_IDX, 1_500_000, null, delay, caption);

        // The two waits look 0.2 seconds before and after the arrival. Money is credited from the
        // start, while UIMoney, the figure on display, changes when the goods land.
        Game.Wait(arrival - 0.2);
        Assert.Equal((1_500_000, 0), (Player.Money.Value, Player.UIMoney.Value));
        Assert.Contains(Game.WaitFor<GoodsEffect>().Node.AllInChildren<Label>(), label => label.Text == "1.5b");
        Game.Wait(seconds: 0.4);
        Assert.Equal(1_500_000, Player.UIMoney.Value);
        Game.WaitUntilGone<GoodsEffect>(withinSeconds: 1.1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABoxLocksTheScreenUntilItsCallbackRunsEvenWithoutItsTemplate(bool hasTemplate)
    {
        Game.Play();
        var template = Templates.Find(GoodsEffect.Address)!;
        int arrivals = 0;
        try
        {
            // The template is taken out of the shared register for one row, and the finally block
            // puts it back so that later tests find it. Without it the callback must still run
            // once and the lock must go.
            Templates.Register(GoodsEffect.Address, hasTemplate ? template : null!);
            Game.ExpectError("Missing template");
            UtilityVelnor.PlayGoodsEffect(default, Box, 60000, 1, () => arrivals++);
            Assert.True(Game.Shows<LockScreen>());
            Game.Wait(seconds: 3);
        }
        finally
        {
            Templates.Register(GoodsEffect.Address, template);
        }

        Assert.Equal((1, false, false), (arrivals, Game.Shows<LockScreen>(), Game.Shows<PopupGacha>()));
    }

    [Fact]
    public void AnArrowPointsAtARoomOrTheRouletteForAMoment()
    {
        Game.Play(new(Stage: 5) { Event = new() { OpenRooms = 2 } });
        // The roulette's index belongs to the current event, so it is read after the game has
        // started with one.
        foreach (int room in new[] { Saw, GameRoot.CurEventInfo.roulette_idx })
        {
            UtilityVelnor.FoucusRoomByIdx(room);
            Game.Wait(seconds: 2);
            Assert.True(Screen.Bounds.Contains(Game.Find("RoomArrow").WorldPosition));
            // The arrow is still there after 2 seconds and gone after 3.2, before the next room is
            // pointed at.
            Game.Wait(seconds: 1.2);
            Assert.Empty(Game.FindAll("RoomArrow"));
        }
    }
}
