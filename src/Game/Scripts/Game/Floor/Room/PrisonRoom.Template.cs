using static HardTimber.FloorKit;

namespace HardTimber;

// Points are from the room's centre, as it stands with its panel on the left.
public sealed partial class PrisonRoom
{
    // Walkers keep to a lane on the near edge of the floor, in front of the benches' feet, and are drawn over the
    // benches: one passing a bench's worker reads as a prisoner walking past it, not as one stacked on the other.
    private const float Lane = -109;
    private const float Hole = 108;
    private const float BayMiddle = -32;

    // Over the officers, so that a reward hovers clear of the toasts in the room's middle.
    private const float Officers = 204;

    private static readonly float[] Benches = [-210, -122, -34, 54];

    // A toast rises from just above the floor line and ends below the room's ceiling, so that it never crosses into
    // the next room.
    private const float ToastsFrom = -Config.ROOM_PER_SIZE / 2 + FloorLine + ToastMessageSmallPopup.PillHeight / 2;
    private const float FloorLine = 22;
    private static readonly ColorEffect ClosedLook = new(Saturation: 0, Brightness: 0.78f);

    private Node mirroredTrans = null!;
    private Node roomTrans = null!;
    private Node fxOpenTrans = null!;
    private Node fxTrans = null!;
    private Node rewardTrans = null!;
    private Node startTrans = null!;
    private Node endTrans = null!;
    private Node floorTrans = null!;
    private Node createSlotTrans = null!;
    private Node[] slotsTrans = [];
    private Node[] enterTrans = [];
    private Node[] workTrans = [];
    private Node[] jailerTran = [];
    private Node busStopTrans = null!;
    private Node busDoorTrans = null!;
    private Node finishTrans = null!;
    private Node rouletteTrans = null!;
    private Node fishTrans = null!;
    private Node evtfishTrans = null!;
    private Node booksTrans = null!;
    private Node normalRouletteTrans = null!;
    private Node exchangeTrans = null!;
    private Node TreeTrans = null!;
    private Node[] stakeOutJailersTrans = [];
    private SideRoots floatingLeftUIRoot = null!;
    private SideRoots floatingRightUIRoot = null!;
    private Image roomTypeIcon = null!;
    private Label roomNameText = null!;
    private Animator btnOpenAni = null!;
    private Node AddSlotUI = null!;
    private KitButton AddSlotBtn = null!;
    private LineLayout slotBubble = null!;
    private Node storeMoneyUI = null!;
    private Label storeMoneyText = null!;

    public KitButton btnOpen { get; private set; } = null!;

    [Template("InGame/PrisonRoom")]
    private static Node Create() => new PrisonRoom().Build();

    private Node Build()
    {
        mirroredTrans = new Node("Mirrored").With(roomTrans = new Node("Visuals"))
            .With(WayPoints()).With(jailerTran = Jailer.Seats()).With(YardSpots())
            .With(AddSlotUI = AddSlotPanel(), fxTrans = EffectSpot("RiseEffect"), fxOpenTrans = EffectSpot("OpenEffect"))
            .With(rewardTrans = Spot("Reward", Officers, 10));
        var room = Kit.Group(RoomWidth, Config.ROOM_PER_SIZE).Anchored(Anchor.Top).With(mirroredTrans);
        floatingLeftUIRoot = Side(room, (int)E_DIR.E_LEFT);
        floatingRightUIRoot = Side(room, (int)E_DIR.E_RIGHT);
        btnOpen = OpenButton().Under(floatingLeftUIRoot.OpenButton);
        storeMoneyUI = StoredMoneyPanel().Under(floatingLeftUIRoot.StoredMoney);
        return room.Having(this);
    }

    // A walker turns 10 short of a point, so a work point lies that much above where it should stand.
    private Node[] WayPoints() =>
    [
        startTrans = Spot("Pole", -264, Lane),
        endTrans = Spot("Hole", Hole, Lane),
        floorTrans = Spot("WayDown", Hole, -116),
        createSlotTrans = Spot("Gate", -112, -84),
        .. slotsTrans = [.. Benches.Select((x, i) => Spot($"Place{i}", x, -104))],
        .. enterTrans = [.. Benches.Select(x => Spot("Entry", x + 23, Lane))],
        .. workTrans = [.. Benches.Select(x => Spot("Work", x + 23, -73))],
        finishTrans = Spot("Bay", BayMiddle, Lane),
        busDoorTrans = Spot("Store", BayMiddle, -68),
    ];

    private Node[] YardSpots() =>
    [
        TreeTrans = Spot("Tree", Yard.SeasonalTree),
        booksTrans = Spot("BookSpot", Yard.Book),
        normalRouletteTrans = Spot("WheelSpot", Yard.Wheel),
        exchangeTrans = Spot("ExchangeSpot", Yard.Exchange),
        fishTrans = Spot("PondSpot", Yard.Pond),
        evtfishTrans = Spot("EventPondSpot", Yard.EventPond),
        busStopTrans = Spot("BusStop", Yard.BusStop),
        rouletteTrans = Spot("RouletteSpot", Yard.Roulette),
        .. stakeOutJailersTrans = [.. Yard.Posts.Select(post => Spot("Post", post).Sorted(FloorOrder.Foreground))],
    ];

    private static Node EffectSpot(string name) => new Node(name).At(-78, -20).Sorted(FloorOrder.Bubbles);

    // Balloons and toasts stand in the middle of the screen; a reward hovers over the officers, clear of them. The
    // balloon is made smaller to burst under the ceiling and over the toasts, inside its own room.
    private static SideRoots Side(Node room, int dir)
    {
        Node At(string name, float x, float y) => Spot(name, x * dir, y).Sorted(FloorOrder.Panels).Under(room);

        return new(At("Panel", -Screen.Width / 2, 0), At("Sale", -78, -48), At("Stored", BayMiddle, 98),
            At("Notice", -78, 52).Scaled(0.62f), At("Toasts", -78, ToastsFrom).Sorted(FloorOrder.Bubbles));
    }

    private KitButton OpenButton()
    {
        var button = Kit.PriceButton(Tone.Confirm, "str_room_open", Icons.Money, 280, 96).Named("Open").Hidden();
        roomNameText = Kit.Text(null, 30).Outlined().Within(270);
        var sign = Kit.Row(12, Kit.OnDisc(roomTypeIcon = Kit.Icon(side: 48), 62), roomNameText)
            .Padded(24, 6).Backed(Palette.Navy, 22, Kit.Outline).Anchored(Anchor.Top, 0, 60);
        var padlock = Kit.Icon(Icons.Lock, 46).Anchored(Anchor.TopLeft, 6, -8).Node;

        // The padlock rattles once the room can be bought.
        btnOpenAni = button.Node.Add(new Animator());
        btnOpenAni.State("Disabled", 0, _ => padlock.Rotation = 0);
        btnOpenAni.State("Normal", 1.4f, t => padlock.Rotation = 16 * float.SinPi(10 * t) * MathF.Max(0, 1 - 2.5f * t)).Looping();
        btnOpenAni.OnTrigger("Disabled", "Disabled");
        btnOpenAni.OnTrigger("Normal", "Normal");
        return button.With(sign, padlock);
    }

    private Node AddSlotPanel()
    {
        AddSlotBtn = Kit.AmountButton(Tone.Confirm, Icons.Money, 160, 64).Named("BuySlot");
        slotBubble = Kit.Bubble(Kit.Text("str_room_add_slot", 20).Within(170), AddSlotBtn).Padded(14, 12);
        return new Node("SlotSale").Sorted(FloorOrder.Bubbles).Hidden()
            .With(slotBubble.Pivoted(Anchor.Bottom).At(0, SlotBubbleAbove).PoppingIn());
    }

    // Above its slot the bubble's foot clears the plus; below it, its top comes just under the plus.
    private const float SlotBubbleAbove = 100;
    private const float SlotBubbleBelow = -4;

    /// <summary>Where the top of the bench bubble is in the world, once it has popped in.</summary>
    private float SlotBubbleTop => slotBubble.Node.WorldPosition.Y + (1 - slotBubble.Node.Pivot.Y) * slotBubble.Node.Size.Y * AddSlotUI.LocalToWorld.M22;

    /// <summary>Opens the bench bubble above its slot, or below it with its tail turned up at it.</summary>
    private void PlaceSlotBubble(bool below)
    {
        slotBubble.Pivoted(below ? Anchor.Top : Anchor.Bottom).At(0, below ? SlotBubbleBelow : SlotBubbleAbove);
        Kit.PointTail(slotBubble, up: below);
    }

    private Node StoredMoneyPanel()
    {
        var amount = Kit.PriceTag(GameRoot.isEventMode ? "Dynamic_Icon_Event_Money" : Icons.Money, 24);
        storeMoneyText = amount.Amount.Within(110);
        var panel = Kit.Group(190, 60).Named("StoredMoney").Hidden()
            .With(Kit.Box(Palette.Night.WithAlpha(0.85f), 21).Sized(180, 42), amount);
        panel.Tappable().Clicked += onClickEarnStoreMoney;
        return panel;
    }

    private static Particles UpgradeFx() => Kit.Group(380, 120).Named("Rise").Add(new Particles
    {
        Sprite = Art.Sprite("Icon_Up"),
        Burst = 7,
        Duration = 0.3f,
        Life = (0.4f, 0.7f),
        Speed = (110, 190),
        Direction = (90, 90),
        Size = (26, 38),
    });

    private static Node OpenFx() => Kit.Group(420, 180).With(Kit.Burst(24), Kit.Confetti().At(0, -80)).Having(new Particles
    {
        Sprite = Art.Sprite("Puff"),
        Burst = 18,
        Life = (0.5f, 0.9f),
        Speed = (20, 90),
        Size = (60, 110),
    });

    /// <summary>Where the room's own interface goes while it faces one side. None of these is ever mirrored.</summary>
    private sealed record SideRoots(Node Panel, Node OpenButton, Node StoredMoney, Node Notice, Node Scroll);
}
