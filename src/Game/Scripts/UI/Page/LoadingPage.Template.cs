/*
 * Draws the two looks of the loading page: the title with its house, and the bus ride to the next
 * stage. Build makes both, hides the ride and gives each an animator state, so that SetClear
 * chooses a look by playing TitleState or BusState. TitleLook and BusLook put their scenes
 * together from smaller builders, and the order in which things are added is the order in which
 * they cover each other. The blades, hotdogs and road move on loops of their own, apart from the
 * animator.
 */
using static HardTimber.Scenery;

namespace HardTimber;

public sealed partial class LoadingPage
{
    protected override void Build()
    {
        uiType = UIBaseType.Page;
        Node title = TitleLook(), ride = BusLook().Hidden();
        // EndLoading fades this node with everything in it; FadesAsOne keeps the overlapping
        // pictures from showing through one another on the way.
        Node.Sorted(short.MaxValue).Blocking().With(title, ride).FadesAsOne = true;
        var animator = Animate(0, null, 0, null);
        // The states last no time and only run Switch, so one look is on and the other off
        // whichever was up before.
        animator.State(TitleState, 0, _ => Switch(title, off: ride));
        animator.State(BusState, 0, _ => Switch(ride, off: title));

        static void Switch(Node on, Node off)
        {
            off.SetActive(false);
            on.SetActive(true);
        }
    }

    /// <summary>The sprites and rigs of the title, which are read first at start-up so that the first picture comes sooner.</summary>
    public static IReadOnlyList<string> TitleArt { get; } =
    [
        "Spinner", "Background_1_Sky", "Background_1_Main", "Background_1_Color2", "Background_1_Cloud",
        "Room_Paint", "Room_Paint_Prop1", "Room_Paint_Prop2", "Room_Paint_Prop3", "Room_Paint_Prop4", "Room_Paint_Prop5",
        "Slot_Paint_Back", "Slot_Paint", "Card_Mental_04_Rare", "Card_Mental_02_Normal",
        "Room_Saw", "Room_Saw_Prop1", "Room_Saw_Prop2", "Room_Saw_Prop3", "Room_Saw_Prop4", "Room_Saw_Prop5",
        "Slot_Saw_Back", "Slot_Saw", "Card_Physica_01_Normal", "Card_Manager_01_Unique",
        "Roof", "YardPine", "YardTree", "YardProp", "YardFlowers", "YardBush", "Prisoner1", "Prisoner2", "Prisoner3",
        "furniture_006", "furniture_101", "furniture_013", "furniture_030", "furniture_001", "furniture_020", "furniture_004",
        "Guide", "Title_Blade", "Title_Sign", "Dynamic_Icon_Hotdog",
    ];

    // It is drawn before any table is read, so it has no text but the game's name.
    private static Node TitleLook() => Kit.Group().With(
        Landscape(1, horizon: -190, skyHeight: 830, hasSun: false),
        Cloud(-260, 270, 1.2f), Cloud(280, 215), Cloud(270, 590, 0.9f), Cloud(-290, 575, 0.7f),
        Kit.Group().At(0, -286).Scaled(0.92f).With(
            Workroom("Paint", "Card_Mental_04_Rare", "Card_Mental_02_Normal").Standing(0, 0, -1),
            Workroom("Saw", "Card_Physica_01_Normal", "Card_Manager_01_Unique").Standing(0, 260),
            Prop("Roof", 0, 516)),
        Prop("YardPine", -312, -300, 1.3f), Prop("YardTree", 312, -310, 1.25f), Prop("YardProp", 200, -352, 1.1f),
        Prop("YardFlowers", 40, -350), Prop("YardBush", -70, -330),
        Kit.Fill(Palette.Sand).Anchored(Anchor.Center, 0, -540).Sized(Screen.Width, 56),
        Parade(-552, 1.6f, "furniture_006", "furniture_101", "furniture_013", "furniture_030", "furniture_001", "furniture_020",
            "furniture_004"),
        Kit.Rig("Guide", "Cheer").Standing(-232, -640, 0.98f),
        Logo().At(0, 452),
        Hotdogs().At(110, -602));

    /// <summary>
    /// The negative turn time spins the right blade against the left one.
    /// </summary>
    private static Node Logo() => Kit.Group().With(
        Kit.Picture("Title_Blade").At(-200, 66).Scaled(0.66f).Spinning(secondsPerTurn: 8),
        Kit.Picture("Title_Blade").At(200, 66).Scaled(0.66f).Spinning(secondsPerTurn: -8),
        Kit.Picture("Title_Sign").Rotated(2)
            .With(Word("Hard", 104, Palette.Cream).At(0, 72), Word("Timber", 134, Palette.Gold).At(0, -56)));

    private static Node Word(string word, float size, Color color)
    {
        // The word is written twice: an ink copy 7 lower, then the coloured one over it, so that
        // the ink shows as a thick lower edge. Swapped, the ink would cover the colour.
        return Kit.Group().With(Letters(Palette.Ink).At(0, -7), Letters(color));

        Label Letters(Color fill)
        {
            // The key is null and the word goes in through Saying, because the title is drawn
            // before there is a table to look a key up in.
            var label = Kit.Text(null, size).Saying(word).Tinted(fill);
            label.Outline = 7;
            return label;
        }
    }

    /// <summary>Three hotdogs that hop in turn while the player waits.</summary>
    private static Node Hotdogs() => Kit.Group().With(Enumerable.Range(0, 3).Select(i =>
    {
        var hotdog = Kit.Icon(Icons.Hotdog, 56);
        // The three stand at x -70, 0 and 70. Max cuts off the lower half of the sine, so each is
        // in the air for half of the loop and rests for the other half. The shift of i / 6 puts
        // their peaks at about t = 0.25, 0.42 and 0.58. From 0.83 on all three are down, as they
        // are at t = 0, so the loop starts again without a jump.
        return hotdog.Looping(1, t => hotdog.Node.Position = new(70 * (i - 1), 16 * MathF.Max(0, float.SinPi(2 * (t - i / 6f)))));
    }));

    private static Node BusLook()
    {
        // Two equal stretches lie one RoadLength apart, and the loop below moves them by just that
        // length. At t = 1 the rear one is where the front one was at t = 0, so the jump back
        // cannot be seen. The bus itself stays in place.
        var land = Kit.Group().With(Roadside().At(-RoadLength.X, -RoadLength.Y), Roadside());
        return Kit.Group(Screen.Width, Screen.Height).With(
            Kit.Picture("Background_1_Color2").Stretched(),
            Kit.Group().At(0, -90).Scaled(1.6f).With(
                land.Looping(4, t => land.Position = RoadLength * t),
                Kit.Rig("Bus", "Bus_Run1").At(0, 43)),
            Kit.Ribbon(Kit.Text("str_loading_next_stage", 36), 640).At(0, 430));
    }

    private static Node Roadside()
    {
        string[] far = ["YardTree", "YardLamp", "YardPine", "YardProp", "YardTower", "YardPine", "YardLamp", "YardTree"];
        string[] near = ["YardFlowers", "YardBush", "YardRock", "YardFlowers", "YardProp", "YardBush", "YardFlowers", "YardRock"];
        // Added from the back of the scene to the front: the two verges above the road, the road,
        // then the two below it, so that the nearer things cover the farther ones.
        return Kit.Group().With(Verge(near, 340, 70)).With(Verge(far, 125, 20)).With(Kit.Picture("Road"))
            .With(Verge(near, -165, 50)).With(Verge(far, -400, 110));

        static IEnumerable<Image> Verge(string[] things, float offRoad, float shift) => things.Select((thing, i) =>
        {
            // The cast keeps i / things.Length from being cut to 0. Eight things stand an eighth
            // of the road apart, from a half down to minus three eighths, so the spacing carries
            // on into the next stretch. In the first verge, i = 4 gives x = -70 and y = -35 + 340
            // + 12 = 317; the last term, 0, 12 or 24, breaks up the straight line.
            float x = RoadLength.X * (0.5f - (float)i / things.Length) - shift;
            return Prop(thing, x, x / 2 + offRoad + i % 3 * 12);
        });
    }
}
