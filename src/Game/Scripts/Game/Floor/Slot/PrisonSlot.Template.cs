using SpriteAnimation;
using static HardTimber.FloorKit;

namespace HardTimber;

// A slot's place is where it touches the floor.
public sealed partial class PrisonSlot
{
    private const float TapHeight = 140;

    private Button btnAddSlot = null!;
    private Image addSlotFace = null!;
    private Image coolTime = null!;
    private Node objClickNoti = null!;
    private Node objOpend = null!;
    private Node objClosed = null!;
    private Node UIObj = null!;
    private SpriteAnimatorComponent frontSprite = null!;
    private SpriteAnimatorComponent backSprite = null!;

    // The bus's alone.
    private RigPlayer bus = null!;
    private Node? busLoadUI;
    private Image takeOverProgress = null!;
    private Label inBusMoneyText = null!;
    private GetPoint busPointAni = null!;

    public Button btnSlot { get; private set; } = null!;

    public Node inTrans => Node;

    public static PrisonSlot Create() => new PrisonSlot().Build();

    private PrisonSlot Build()
    {
        addSlotFace = Kit.Box(Palette.Green, 23, Kit.Outline).Sized(46).With(Kit.Icon("Icon_Plus", 30));
        btnAddSlot = Kit.Box(Color.White.WithAlpha(0.4f), 14).Sized(74).Named("AddSlot").At(0, 52).With(addSlotFace).Tappable();
        objOpend = new Node("Open slot").With(
            btnSlot = new Node().Pivoted(Anchor.Bottom).Tappable(sound: null),
            UIObj = new Node("Marks").With(objClickNoti = TapHand()));
        return new Node("Slot").With(
            backSprite = Frames("Back", feet: 8, height: 150).Hidden(),
            frontSprite = Frames("Front", feet: 8, height: 150).Hidden(),
            objClosed = new Node("Closed slot").With(btnAddSlot),
            objOpend).Add(this);
    }

    private void BuildDoor()
    {
        frontSprite.Pivoted(new(0.5f, 0.04f));
        btnSlot.Named("Door").Sized(200, TapHeight + 40);
        objClickNoti.At(0, 76);
        UIObj.Sorted(FloorOrder.SlotMarks).With(Gauge(out coolTime, 110, 16).At(0, 196));
    }

    private void BuildWorkPlace()
    {
        btnSlot.Named("Bench").Sized(100, TapHeight);
        objClickNoti.At(-14, -66);
        // Over the bench's middle and above the worker's head, clear of walkers on the pole and at the hole.
        UIObj.At(0, 118).Sorted(FloorOrder.SlotMarks).With(CoolTimeBar(out coolTime, 50, 14));
    }

    private void BuildBus()
    {
        busLoadUI = new Node("Load").Hidden().With(
            Gauge(out takeOverProgress, 130, 30).With(inBusMoneyText = Kit.BarText(19)));
        takeOverProgress.Color = Palette.Green;
        var wheels = new Vector2(0.5f, 0.305f);
        bus = Kit.Rig(mRoomInfo.room_name).Pivoted(wheels).With(busLoadUI.Anchored(wheels, 0, 150)).Under(Node);
        bus.Node.SetAsFirstSibling();

        const float height = TapHeight * 1.7f;
        btnSlot.Named("Bus").Sized(300, height).At(0, -0.2f * height);
        objClickNoti.At(10, 50);
        UIObj.With(CoolTimeBar(out coolTime, 130, 18).At(0, 150), busPointAni = GetPoint.Create().At(0, 36));
    }
}
