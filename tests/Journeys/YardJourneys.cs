/*
 * Checks the yard below the rooms, the map's movement, stake-out officers, the pond and the event
 * rooms. Apart from the background rows, each test prepares its own save with Driver.Play, then
 * taps the scene and compares the player's data or the nodes' places. Inked, Trimmed and Above
 * serve the overlap test, which measures what the pieces really draw. Amounts and times come
 * mostly from the game's own tables, so new figures there need no change here.
 */
namespace HardTimber.Tests;

public sealed class YardJourneys
{
    private const int StakeOutCard = 41501;

    /// <summary>
    /// Large enough that no price stands in the way of the upgrades under test.
    /// </summary>
    private static readonly BigInteger Fortune = BigInteger.Pow(10, 60);

    /// <summary>
    /// The rows are samples and not a formula: stages 20, 21 and 22 give 2, 6 and 4, so the order
    /// is not a plain count. Reordering the backgrounds changes these values.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(20, 2)]
    [InlineData(21, 6)]
    [InlineData(22, 4)]
    [InlineData(40, 4)]
    [InlineData(41, 2)]
    public void BackgroundsTakeTurns(int stage, int background) => Assert.Equal(background, InGameBg.BackgroundOf(stage));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(13)]
    [InlineData(20)]
    public void NoPieceOfTheYardStandsOnAnother(int stage)
    {
        using var game = new Driver().Play(new(Stage: stage) { Cards = [(StakeOutCard, 1, 0)] });
        game.Wait(seconds: 1);
        var room = game.Floor.Rooms[^1].Node;
        // The lower edge of the last room, half a room below its centre. Y grows upwards, so an
        // attraction belongs to the yard when its top is at or under this line.
        float floorLine = room.WorldPosition.Y - Config.ROOM_PER_SIZE / 2;
        var yard = room.Descendants().Single(node => node.Name == "Yard");
        // Ground is walked on and the dressing may stand in front of itself; an officer stands on his own post.
        string[] flat = ["Apron", "Road", "YardPatch", "StakeOutPost"];
        // Takes the yard's own children and those of its near side. Flat ground is left out by the
        // start of its name, so a node called Road2 would be passed over too. Holds marks the
        // pieces that open something.
        var dressing = yard.Children.Concat(yard.Children.Single(node => node.Name == "Near side").Children)
            .Where(node => node.IsActive && node.Get<Image>() is not null && !flat.Any(node.Name.StartsWith))
            .Select(node => (node.Name, Area: Inked(node), Holds: node.Get<ContentsOpenComponent>() is not null)).ToList();
        // The attractions and officers out in the yard, each taken whole: picture and caption together.
        var attractions = room.AllInChildren<KeptClear>().Select(mark => mark.Node)
            .Where(node => node.IsActive && node.WorldRect.Max.Y <= floorLine && !Above(node).Any(up => up.Get<KeptClear>() is not null))
            .Select(node => (node.Name, Area: Inked(node), Holds: true));
        // Inked folds its parts without a starting value, so it throws for a piece that draws
        // nothing; each piece needs at least one active graphic.
        var pieces = dressing.Concat(attractions).ToList();

        // Skipping i + 1 compares each pair once: three pieces give 0-1, 0-2 and 1-2. Two plain
        // pieces of dressing may overlap, so a pair counts only if one of them holds something.
        var overlaps = pieces.SelectMany((one, i) => pieces.Skip(i + 1)
            .Where(other => (one.Holds || other.Holds) && one.Area.Overlaps(other.Area))
            .Select(other => $"{one.Name} {one.Area.Min}-{one.Area.Max} on {other.Name} {other.Area.Min}-{other.Area.Max}")).ToList();
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }

    // What a node draws, its pictures trimmed of their empty margins.
    private static Rect Inked(Node node) => node.Descendants().Where(part => part.IsActive && part.Get<Graphic>() is not null)
        .Select(part => part.Get<Image>()?.Sprite is { } sprite ? Trimmed(part, sprite) : part.WorldRect)
        .Aggregate((all, part) => all.Union(part));

    /// <summary>
    /// Turns the picture's inked bounds into world space. A sprite 100 wide drawn 50 wide has a
    /// scale of 0.5, so ink from 10 to 80 lands 5 to 40 from the left. Mirrored, which a negative
    /// M11 shows, it becomes 20 to 90 and lands at 10 to 45. Pictures count Y downwards, hence the
    /// subtraction from the top.
    /// </summary>
    private static Rect Trimmed(Node part, Sprite sprite)
    {
        var (drawn, ink) = (part.WorldRect, sprite.Picture.CullRect);
        var scale = drawn.Size / sprite.Size;
        var (left, right) = part.LocalToWorld.M11 < 0 ? (sprite.Size.X - ink.Right, sprite.Size.X - ink.Left) : (ink.Left, ink.Right);
        return new(new(drawn.Min.X + left * scale.X, drawn.Max.Y - ink.Bottom * scale.Y),
            new(drawn.Min.X + right * scale.X, drawn.Max.Y - ink.Top * scale.Y));
    }

    /// <summary>
    /// Starts at the parent and leaves out the node itself. The attraction filter needs that: a
    /// marked node must not be dropped for its own mark, only for lying inside another marked one.
    /// </summary>
    private static IEnumerable<Node> Above(Node node)
    {
        for (var up = node.Parent; up is not null; up = up.Parent)
            yield return up;
    }

    [Fact]
    public void TheMapOpensOnTheYardCentresRoomsAndComesBackFromAZoom()
    {
        using var game = new Driver().Play(new(Stage: 12) { OpenRooms = PreparedStage.AllRooms });
        var (top, middle, end) = (game.Floor.Rooms[0], game.Floor.Rooms[2], game.Floor.Rooms[^1]);
        Assert.Equal((false, true), (game.Floor.CheckInViewRoom(top.RoomIndex), game.Floor.CheckInViewRoom(end.RoomIndex)));

        game.Floor.GotoRoom(top.RoomIndex);
        game.Wait(seconds: 0.6);
        // The map moves under a fixed view, so a centred room stands at world height 0, within
        // half a unit.
        Assert.Equal(0, top.Node.WorldPosition.Y, 0.5);

        game.Floor.FocusZoomInByRoomIdx(middle.RoomIndex, slotIdx: 0);
        game.Wait(seconds: 1.2);
        // Zooming centres the slot both ways, hence the distance from the origin and not the
        // height alone.
        Assert.Equal(0, middle.getSlot(0)!.Node.WorldPosition.Length(), 0.5);
        game.Floor.FocusZoomOut();
        game.Wait(seconds: 1.2);
        Assert.Equal(Config.ROOM_X_POS, middle.Node.WorldPosition.X, 0.5);
        Assert.True(game.Floor.CheckInViewRoom(middle.RoomIndex));
    }

    [Fact]
    public void AStakeOutOfficerPaysOnceWhenTheBarIsFull()
    {
        using var game = new Driver().Play(new(Stage: 6) { Cards = [(StakeOutCard, 3, 0)] });
        var row = Tables.GetTable<CardUpgrade_Produce>().GetData(StakeOutCard);
        // Closed for exactly the time the table gives, so the officer's bar is full on return.
        game.Restart(secondsClosed: row.time);
        // Read after the restart, so that nothing paid on the way back in counts towards the tap.
        var before = game.Player.GetReward(row.reward_type, row.reward_idx);

        game.Tap(game.Root.StakeOutSystem.GetOwnManager()!.Children[0]);
        game.Wait(seconds: 3);
        // The bar has been emptied by the first tap, so this one opens the officer's card. A
        // second payment would show in the total below.
        game.Tap(game.Root.StakeOutSystem.GetOwnManager()!.Children[0]);

        game.WaitFor<PopupCardUpgrade>();
        Assert.Equal(before + UserDataSystem.StakeOutAmount(row, 3), game.Player.GetReward(row.reward_type, row.reward_idx));
    }

    [Fact]
    public void AnArrivingOfficerHoldsTheScreenAndGivesItBack()
    {
        using var game = new Driver().Play(new(Stage: 6));
        game.Player.SetReward((int)Config.RewardType.Card, StakeOutCard, 1);

        game.Root.StakeOutSystem.ShowStackOutJailerAni([StakeOutCard]);
        game.Wait(seconds: 1);
        // One second in, the arrival covers the post and blocks its tap; at two and a half seconds
        // both have turned round.
        Assert.Equal((true, false), (game.FindAll("StakeOut/Arrival").Any(), game.CanTap("StakeOut")));
        game.Wait(seconds: 1.5);
        Assert.Equal((false, true), (game.FindAll("StakeOut/Arrival").Any(), game.CanTap("StakeOut")));
    }

    [Fact]
    public void ThePondCanBeTappedOnlyWhileItHasAnOffer()
    {
        using var game = new Driver().Play(new(Stage: 6));
        game.WaitUntil(() => game.CanTap("Pond"));

        game.Player.FishData.last_view_time = TimeSystem.GetCurTime();
        // 61 seconds is one minute and one second, so the label must show both parts.
        game.Player.FishData.RemainTimeProperty.Value = 61;

        Assert.Equal((false, true), (game.CanTap("Pond"), game.Sees("1m 1s")));
    }

    [Fact]
    public void TheRouletteRoomEarnsCoinsByTapAndShowsThePriceOfItsLevel()
    {
        using var game = new Driver().Play(new(Stage: 6) { Event = new() { Money = Fortune } });
        var roulette = game.Floor.GetRoulette()!;
        var coins = game.Player.EvtRouletteCoin.Value + roulette.CurUpgradeInfo.ObjectValue;

        game.Tap("RouletteSlot");
        // Waits for more than two production times yet expects a single payout, so a round nobody
        // tapped for would be noticed.
        game.Wait(2 * roulette.CurUpgradeInfo.ProductionSpeed + 1);
        Assert.Equal(coins, game.Player.EvtRouletteCoin.Value);

        game.Tap(game.All<RoomUI>().Last().UgradeBtn);
        Assert.Equal(2, game.Player.EvtRouletteData.Level);
        Assert.True(game.Sees("/" + Utility.CalculateMoneyToString(Tables.GetTable<RouletteUpgrade>().GetData(2).spin_cost)));
        // The added cost is a percentage that compounds: 100 becomes 150 after one spin and 225
        // after two. Adding 150 each time would give 400.
        Assert.Equal(225, Event_Roulette.SpinPrice(new() { spin_cost = 100, spin_cost_add = 150 }, spinsMade: 2));
    }

    [Fact]
    public void ARiseThatWouldEndAnEventRoomsAutomationAsksFirst()
    {
        using var game = new Driver().Play(new(Stage: 6) { Event = new() { Money = Fortune, Automated = true } });
        var room = game.Floor.Rooms[^1];
        var record = GameRoot.RoomData(room.RoomIndex)!;
        int harder = Tables.GetTable<EventRoomAuto>().DataList[1].level;
        // One level short of the table's second row, so the next rise is the one that the room's
        // automation does not cover.
        record.LevelProperty.Value = harder - 1;

        game.Tap(room.GetUpgradeBtn());
        game.Tap("PopupMessage/Cancel");
        game.WaitUntilGone<PopupMessage>();
        Assert.Equal((harder - 1, true), (record.Level, room.isAuto));

        game.Tap(room.GetUpgradeBtn());
        game.Tap("PopupMessage/OK");
        Assert.Equal((harder, false), (record.Level, room.isAuto));
    }
}
