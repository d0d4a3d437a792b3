using static HardTimber.FloorKit;

namespace HardTimber;

// A pavilion in the yard, on the near side of the road. Points are from its centre.
public sealed partial class Event_Roulette
{
    private Jailer[] jailers = [];
    private Button btnSlot = null!;
    private Image coolTime = null!;
    private Node marks = null!;
    private Node objClickNoti = null!;
    private Node objWalk = null!;
    private RigPlayer slotSkeleton = null!;
    private Node rouletteCoinObj = null!;
    private Label rouletteCoinTxt = null!;
    private Label haveRouletteCoinTxt = null!;
    private Button RouletteBtn = null!;
    private Button EmptyRouletteBtn = null!;
    private Node uiTrans = null!;
    private Node scrollTrans = null!;
    private Node notiTrans = null!;
    private Image rouletteCoin = null!;
    private GetPoint getPointEff = null!;

    [Template("Event/Event_Roulette_*")]
    private static Node Create(string theme) => new Event_Roulette().Build(theme);

    private Node Build(string theme)
    {
        // The pavilion has one drawing order for all in it, so the middle seat, which is further back, comes first.
        var seats = Jailer.Seats();
        jailers = [.. seats.Select(seat => Jailer.Create().Under(seat))];
        foreach (var node in seats.SelectMany(seat => seat.Descendants()))
            node.SortOrder = null;

        slotSkeleton = FramedRig("RouletteSlot" + theme).At(-2, -5);
        btnSlot = Kit.Group(200, 190).Named("RouletteSlot").At(8, -5).Tappable(sound: null)
            .TutorialTarget(TutorialIdent.Roulette);
        marks = new Node("Marks").With(
            CoolTimeBar(out coolTime, 120, 18).At(0, -118),
            objClickNoti = TapHand().At(10, -10),
            getPointEff = GetPoint.Create().At(0, 40));
        return Kit.Group(RoomWidth, Config.ROOM_PER_SIZE).Named("Roulette").With(
            Kit.Picture("RouletteRoom" + theme), Eaves(theme), seats[1], seats[0], seats[2], slotSkeleton, btnSlot,
            GuestPath(theme), rouletteCoinObj = CoinCounter().At(-194, 46), marks,
            uiTrans = Spot("Panel", Screen.Width / 2, 0), scrollTrans = Spot("Toasts", 0, 110), notiTrans = Spot("Notice", 0, 0))
            .Having(this);
    }

    private static Image Eaves(string theme) =>
        Kit.Box(Config.Instance.GetColor($"Event_Header_{theme}"), 12, Kit.Outline)
            .Sized(RoomWidth + 20, 26).Anchored(Anchor.Top, -4, 8);

    // The guest comes down a 2:1 slope. Tilting its path by as much lays that along the floor.
    private Node GuestPath(string theme)
    {
        float slope = float.RadiansToDegrees(MathF.Atan(0.5f));
        objWalk = FramedRig("RouletteWalker" + theme, "Walk").Footed(0, 0, feet: 4).Rotated(-slope);
        return new Node("Guests").Stretched(Kit.Outline).Clipped().With(new Node().At(-120, -106).Rotated(slope).With(objWalk));
    }

    private Node CoinCounter()
    {
        var coins = Kit.Row(0, rouletteCoin = Kit.Icon(side: 30),
            haveRouletteCoinTxt = Kit.Text(null, 20).Outlined().Within(58),
            rouletteCoinTxt = Kit.Text(null, 19).Outlined().Within(62));
        RouletteBtn = Kit.Button(Tone.Special, "str_yard_spin", 150, 60).Named("Spin").At(0, -26);
        // Short of coins it still opens the wheel, so it is the second choice and not the grey of what cannot be pressed.
        EmptyRouletteBtn = Kit.Button(Tone.Second, "str_yard_spin", 150, 60).Named("Spin").At(0, -26);
        return new Node("Coins").With(
            Kit.Box(Palette.Night.WithAlpha(0.85f), 18).Sized(160, 36).At(0, 28).With(coins),
            RouletteBtn.TutorialTarget(TutorialIdent.RouletteBtn), EmptyRouletteBtn);
    }
}
