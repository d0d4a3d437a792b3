/*
 * Builds the room panel's node tree and fills the fields that the rest of the class reads and
 * writes. Create turns its flag into a side of 1 or -1, which Build applies to the parts whose
 * contents have to be flipped back. The helpers assign their controls as they build them, so the
 * panel's logic depends on every helper having run. The panel starts hidden, and its figures,
 * icons and prices stay blank until the room supplies them.
 */
namespace HardTimber;

// Laid out for the left of a room. The map mirrors the right-hand panel, so that one's faces are mirrored back.
public sealed partial class RoomUI
{
    /// <summary>
    /// Half of this, 73, is the panel's edge; the boost icon at 73 + 16 = 89 and the automation
    /// button at 73 + 42 = 115 are centred outside it.
    /// </summary>
    private const float Width = 146;
    private const float InnerWidth = 126;

    private Label ObjectValueTxt = null!;
    private Label UpgradePriceTxt = null!;
    private Label SpeedTxt = null!;
    private Label LevelTxt = null!;
    private Label NextLevelTxt = null!;
    private Image BG = null!;
    private Node SpeedMax = null!;
    private Slider LevelSlider = null!;
    private Slider NextLevelSlider = null!;
    private ButtonPressed pressedBtn = null!;
    private Animator upgradeAni = null!;
    private Node topMark = null!;
    private Node infoObjs = null!;
    private Node doubleObj = null!;
    private Button AutoBtn = null!;
    private Node AutoTooltip = null!;
    private Label AutoTooltipText = null!;
    private Image MoneyIcon = null!;
    private Image PriceMoneyIcon = null!;
    private Image QuestIcon = null!;
    private Image BoostIcon = null!;

    public KitButton UgradeBtn { get; private set; } = null!;

    public static Node Create(bool isMirrored) => new RoomUI().Build(isMirrored ? -1 : 1);

    private Node Build(int side)
    {
        BG = Kit.Picture("RoomPanel");
        infoObjs = new Node("Info").Scaled(side, 1).With(
            Header().At(0, 95),
            LevelBar().At(0, 54),
            Figure(MoneyIcon = Kit.Icon(side: 32), ObjectValueTxt = Kit.Text(null, 22)).At(0, 22),
            Figure(Clock(), SpeedTxt = Kit.Text(null, 22)).At(0, -11),
            RiseButton().At(0, -72));
        // Hidden until SetObjectValue finds a boost running in a room other than the roulette.
        doubleObj = (BoostIcon = Kit.Icon(side: 48)).At(Width / 2 + 16, 24).Scaled(side, 1).Hidden();
        return new Node("RoomPanel").Hidden().With(BG, infoObjs, doubleObj, Automation(side)).Having(this);
    }

    private Button Header()
    {
        // Tapping is silent here because OnClickManager plays the sound itself, and only once a
        // room has taken the panel.
        var header = Kit.Group(Width, 56).Named("Officers")
            .With(Kit.Row(3, QuestIcon = Kit.Icon(side: 38), LevelTxt = Kit.Text(null, 24).Outlined().Within(88)))
            .Tappable(sound: null);
        header.Clicked += OnClickManager;
        return header;
    }

    private Slider LevelBar()
    {
        // The planned level is the outer bar and the reached level lies inside it, so green shows
        // only for the levels still to be bought. At level 12 with a target of 15 in a grade from
        // 10 to 20, gold fills 0.2 and green 0.5.
        NextLevelSlider = Kit.Bar(InnerWidth, 18, Palette.Green);
        var reached = Kit.Box(Palette.Gold, 6);
        LevelSlider = new Node("Level").Stretched(Kit.Outline).With(reached).Add(new Slider(reached));
        return NextLevelSlider.With(LevelSlider);
    }

    private static Node Figure(Image icon, Label figure) =>
        Kit.Group(InnerWidth, 32).With(icon.Anchored(Anchor.Left, 15), figure.Within(InnerWidth - 33).Pinned(Anchor.Right));

    /// <summary>
    /// The bolt appears only when SetSpeed is told that the cool-time is at its minimum.
    /// </summary>
    private Image Clock() =>
        Kit.Icon(Icons.Clock, 28).With(SpeedMax = Kit.Icon("Icon_Bolt", 26).Anchored(Anchor.Right, 4, -2).Hidden());

    // Silent, because the rise plays its own sound, also while the button is held.
    private KitButton RiseButton()
    {
        UgradeBtn = Kit.PriceButton(Tone.Confirm, null, null, InnerWidth + 4, 82).Named("LevelUp");
        // The button's parts are also kept in the panel's own fields, so that SetLevel and
        // SetUpgradePrice can write to them directly.
        UgradeBtn.Node.Get<PlaySoundButtonClick>()!.keySound = "";
        (NextLevelTxt, UpgradePriceTxt, PriceMoneyIcon) = (UgradeBtn.Caption, UgradeBtn.Price.Amount, UgradeBtn.Price.Icon);
        PriceMoneyIcon.Sized(28);
        UpgradePriceTxt.Within(82);
        // OnCreate hooks the rise to this component's OnPressed and not to the button's Clicked;
        // hooking both could raise the level twice for one tap.
        pressedBtn = UgradeBtn.Node.Add(new ButtonPressed());
        upgradeAni = UgradeBtn.Node.Add(new Animator());
        upgradeAni.State("Normal", 0, _ => UgradeBtn.Scaled(1));
        // Swells to 1.08 at half time and returns, then hands over to Normal, which sets the scale
        // to exactly 1.
        upgradeAni.State("Pressed", 0.16f, t => UgradeBtn.Scaled(1 + 0.08f * float.SinPi(t))).Then("Normal");
        // SetLevel shows the star at the top level, where it also hides the price.
        return UgradeBtn.With(topMark = Kit.Icon("Icon_Star", 48).At(0, 3).Hidden());
    }

    // It hangs in the room's corner, and only from the stage that brings officers.
    private Node Automation(int side)
    {
        var gear = Kit.Icon("Icon_Auto", 36);
        gear.Node.Effect = ColorEffect.Grey;
        var face = Kit.Box(Palette.Cream, 24, Kit.Outline).Sized(48).With(gear, Kit.Icon("Icon_Question", 26).At(17, -15));
        // Stays hidden until SetUnAuto turns it on.
        AutoBtn = Kit.Group(60, 60).Named("Automation").At(Width / 2 + 42, 96).Scaled(side, 1).With(face).Tappable().Hidden();

        // Only the text is flipped back, not its box: the box grows from its top left corner, so
        // under a mirrored parent it still opens away from the panel.
        AutoTooltipText = Kit.Body(null, 280, 20).Scaled(side, 1);
        AutoTooltip = Kit.Column(0, AutoTooltipText).Padded(16, 12).Backed(Color.White, 16, Kit.Outline).Named("Tooltip")
            .Pivoted(Anchor.TopLeft).At(Width / 2 + 74, 122).Sorted(FloorOrder.Foreground + 1).Hidden();
        return new Node().With(AutoBtn, AutoTooltip).OpensAt("jailer_1st_slot");
    }
}
