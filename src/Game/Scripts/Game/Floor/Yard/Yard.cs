namespace HardTimber;

/// <summary>The yard below the end room: where everything in it stands, from that room's centre, and its scenery.</summary>
public static class Yard
{
    public static readonly Vector2 BusStop = new(20, -361);
    public static readonly Vector2 Book = new(-386, -258);
    public static readonly Vector2 Wheel = new(-280, -258);
    public static readonly Vector2 Exchange = new(-174, -258);
    public static readonly Vector2 Pond = new(-340, -392);
    public static readonly Vector2 EventPond = new(-340, -250);
    public static readonly Vector2 SeasonalTree = new(-180, -644);
    public static readonly Vector2 Roulette = new(-156, -570);

    /// <summary>The stake-out officers' posts, along the near side of the road.</summary>
    public static readonly IReadOnlyList<Vector2> Posts = [new(212, -440), new(84, -508), new(-46, -574)];

    // From the back to the front. Each picture has a twin for each season's theme.
    private static readonly (string Picture, float X, float Y)[] FarSide =
    [
        ("YardPatch", -300, -300), ("YardPatch", -330, -450), ("YardBush", 160, -176),
        ("YardFlowers", -160, -340), ("YardLamp", 100, -256), ("YardRock", -206, -366),
    ];

    // What grows where an attraction will stand, until the stage that opens it; each clear of the attractions already
    // open beside it, so the tower stands low enough to keep its roof off the book stand.
    private static readonly (string Gate, string Picture, float X, float Y)[] StandIns =
    [
        ("collection", "YardFence", -358, -206), ("collection", "YardTree", -286, -345),
        ("card_exchange", "YardProp", -176, -230), ("fly_ads", "YardTower", -384, -494),
    ];

    private static readonly (string Picture, float X, float Y)[] NearSide =
    [
        ("YardPatch", 170, -610), ("YardFlowers", 190, -520), ("YardRock", 40, -610), ("YardBush", 96, -660),
        ("YardProp", -290, -650), ("YardPine", 250, -610), ("YardTree", 190, -690), ("YardPine", -400, -730),
    ];

    private static readonly (string Picture, float X, float Y)[] EventNearSide =
    [
        ("YardProp", 232, -410), ("YardPatch", -200, -790), ("YardBush", -250, -760), ("YardFlowers", -150, -750),
        ("YardRock", 60, -750), ("YardTree", 200, -860), ("YardPine", -380, -860),
    ];

    public static Node Create()
    {
        var yard = new Node("Yard").With(Themed("Apron").Pivoted(Anchor.Top).At(-32, -128), Themed("Road").At(-78, -410));
        yard.With(Dressing(FarSide));
        var front = new Node("Near side").Under(yard).With(Dressing(GameRoot.isEventMode ? EventNearSide : NearSide));
        if (GameRoot.isEventMode)
            return yard;

        yard.With(StandIns.Select(piece =>
            Themed(piece.Picture).Footed(piece.X, piece.Y).Having(new ContentsOpenComponent(piece.Gate) { reverse = true })));
        front.Sorted(FloorOrder.Foreground - 1);
        front.With(Posts.Select((post, i) => Kit.Picture($"StakeOutPost{i + 1}").Footed(post.X, post.Y, feet: 18)));
        return yard;
    }

    /// <summary>Makes a picture in the yard a button with its name under it, there from the stage that opens it.</summary>
    public static Button Attraction(string name, Node picture, string captionKey, string gate) =>
        Kit.Group(96, 140).Named(name).Footed(0, 0, feet: 28).Unmirrored()
            .With(picture.Pinned(Anchor.Bottom, 0, 20), Kit.Text(captionKey, 19).Outlined().Within(98).Pinned(Anchor.Bottom))
            .OpensAt(gate).Having(new KeptClear()).Tappable();

    [Template("InGame/ChristmasTree")]
    private static Node CreateChristmasTree() => Kit.Picture("ChristmasTree").Footed(0, 0).Sorted(FloorOrder.Foreground);

    [Template("InGame/ExchangeObject")]
    private static Node CreateExchange()
    {
        var trader = FloorKit.Frames("Trader", feet: 0, height: 120).Sized(110, 120);
        var button = Attraction("Exchange", trader, "str_yard_exchange", "card_exchange");
        return button.Badged(GameNotificationSystem.NotificationCategory.CardExchangeComplete)
            .TutorialTarget(TutorialIdent.CardExchangeIngameBtn).Having(new CardExchangeCall { btn = button, anim = trader });
    }

    private static Image Themed(string picture) => Kit.Picture(picture + FloorKit.Theme);

    private static IEnumerable<Image> Dressing((string Picture, float X, float Y)[] pieces) =>
        pieces.Select(piece => Themed(piece.Picture).Footed(piece.X, piece.Y));
}
