/*
 * Builds the bottom menu's node tree: a row of tiles, and above it a shelf with shortcuts at both
 * ends. Build puts the pieces together, and the methods below it make them and assign the fields
 * on which OnCreate, SetButtons and the drawing methods rely. Some children are found again by
 * name, such as the open and locked looks, so those names must match the constants used in the
 * search. EventBooster stands apart: it is a template that is loaded by theme for the open season.
 */
using static HardTimber.GameNotificationSystem.NotificationCategory;

namespace HardTimber;

public sealed partial class HUDBottom
{
    /// <summary>
    /// The tiles' part alone; the node is taller by HudKit.ShelfHeight.
    /// </summary>
    public const float Height = 110;

    private const float TileWidth = 136;
    private const float TileHeight = 94;

    protected override void Build()
    {
        uiType = UIBaseType.Page;
        // The shortcuts stand on a shelf of the menu's own, above its tiles.
        Node.Pinned(Anchor.Bottom).Sized(Screen.Width, Height + HudKit.ShelfHeight).With(
            EarnMoneyEffect(),
            Kit.Fill(Palette.Ink).Named("Ground").Blocking(),
            Kit.Fill(Palette.Navy).Stretched(0, Kit.Outline, 0, 0),
            Kit.Fill(Palette.Ink).Stretched(0, HudKit.ShelfHeight, 0, Height - Kit.Outline),
            Kit.Row(5, OfficersTile(), ShopTile(), BoostTile(), AbilitiesTile(), EventTiles())
                .Toward(Anchor.Bottom).Pinned(Anchor.Bottom, 0, 6),
            LeftShortcuts().Anchored(Anchor.BottomLeft, 14, Height + 12).Pivoted(Anchor.BottomLeft)
                .Sorted(SortLayer.Page, HudKit.ShelfButtonOrder),
            RightShortcuts().Anchored(Anchor.BottomRight, -14, Height + 12).Pivoted(Anchor.BottomRight)
                .Sorted(SortLayer.Page, HudKit.ShelfButtonOrder));
    }

    /// <summary>The shelf above the tiles, where the shortcuts stand, in world units.</summary>
    public Rect Shelf => Node.WorldRect with { Min = Node.WorldRect.Max - new Vector2(Node.WorldRect.Width, HudKit.ShelfHeight) };

    [Template("Event/Event_Booster_*")]
    private static Node EventBooster(string theme)
    {
        // The names Image, EventProgress and EventTime form the path in BoosterTimerPath. If one
        // changes, LoadCompBoost no longer finds the label and the button shows no countdown.
        var timer = new Node("EventProgress").With(HudKit.Caption().Named("EventTime")).Anchored(Anchor.Bottom, 0, 3);
        var button = HudKit.Shortcut("EventBooster", Kit.Icon("Hud_Trophy"), null)
            .With(new Node("Image").Stretched().With(timer));
        button.Node.Get<Image>()!.Color = Config.Instance.GetColor("Event_Color_" + theme);
        return button;
    }

    private static Button Tile(string name, params IEnumerable<IHasNode?> content) =>
        Kit.BlankButton(Tone.Menu, TileWidth, TileHeight).Named(name).With(content);

    /// <summary>
    /// One state of a tile, kept under a single named child so that it can be shown or hidden as a
    /// whole.
    /// </summary>
    private static Image Look(string name, Tone tone, string icon, params IEnumerable<Label> captions) =>
        new Node(name).Stretched().Add(new Image { Sprite = KitButton.SpriteOf(tone) })
            .With(Kit.Icon(icon, tone == Tone.Muted ? 42 : 54).At(0, 14))
            .With(captions);

    private static Label TileCaption(string? key = null) =>
        Kit.Text(key, 21).Outlined().Within(TileWidth - 14).Anchored(Anchor.Bottom, 0, 22);

    // A button of its own, or the tap would go on to the tile beneath; it says when the feature opens.
    private static Button Lock(string feature, out Label stage)
    {
        // The caption goes out to the caller, because its text depends on the feature's gate and
        // is filled in elsewhere.
        var button = Look(LockedLook, Tone.Muted, Icons.Lock, stage = TileCaption()).Tappable("deny");
        button.Clicked += () => ToastMessagePopup.OpenText(OpensAt(feature));
        return button;
    }

    // The rules show and hide the button itself, so its gate goes on a holder.
    private static Node Gated(string feature, Node button) => Kit.Row(0, button).OpensAt(feature);

    private Button OfficersTile() => InvenBtn = Tile("Officers",
        Look(OpenLook, Tone.Menu, "Icon_Cards", TileCaption("str_hud_officers")), Kit.Badge(CardLevelUpPossible));

    /// <summary>
    /// The badges sit on the open look and so vanish with it while the shop is locked, whereas
    /// those of the officers and abilities hang on the tile itself.
    /// </summary>
    private Button ShopTile() => ShopBtn = Tile("Shop",
            Look(OpenLook, Tone.Menu, "Icon_Shop", TileCaption("str_hud_shop"))
                .Badged(NewPackage, FreeADCardBox, FreeRandomCardADCount),
            Lock("shop", out ShopLockTxt))
        .TutorialTarget(TutorialIdent.ShopBtn);

    /// <summary>
    /// SetButtons does not touch this lock; the ContentsOpenComponent is given the feature, the
    /// caption and the format. A gate of 5 put into the format reads "Lv.5", the same form as
    /// LockText gives.
    /// </summary>
    private Button AbilitiesTile() => SharedBtn = Tile("Abilities",
        Look(OpenLook, Tone.Menu, "Icon_Shield", TileCaption("str_hud_abilities")),
        Kit.Badge(AbilityLevelPossible),
        Lock("ability", out var stage).Having(new ContentsOpenComponent("ability")
        {
            reverse = true,
            contentsOpenText = stage,
            contentsOpenTextFormatKey = "Lv.{0}",
        }));

    /// <summary>
    /// Both tiles take the same place, and the mode decides which is shown: Event in the normal
    /// game, Home during the event. The event's lock is a button of its own because the tile is not
    /// interactable while shut, yet a tap should still say why.
    /// </summary>
    private Node EventTiles() => Kit.Group(TileWidth, TileHeight).With(
        EventBtn = Tile("Event",
                EventLockBtn = Look("Locked", Tone.Muted, Icons.Lock, EventLockTxt = TileCaption()).Tappable("deny"),
                Look(OpenLook, Tone.Menu, "Icon_Flag", EventText = TileCaption("str_hud_event"), EventTimerText = TileCaption()),
                EventNotiObj = Kit.RedDot())
            .TutorialTarget(TutorialIdent.EventBtn),
        HomeBtn = Tile("Home", Look(OpenLook, Tone.Second, "Icon_Home", TileCaption("str_hud_home"))));

    private Button BoostTile()
    {
        var bolt = Kit.Icon("Icon_Bolt", 68).At(-26, 18);
        var sparkles = Kit.Sparkles(TileWidth, 50).At(0, 30);
        BoostBtn = Kit.BlankButton(Tone.Boost, TileWidth + 6, 116).Named("Boost").With(
            BoostImage = Kit.Icon(null, 44).At(28, 30),
            bolt,
            BoostTokenValue = Kit.Text(null, 26).Outlined().At(28, -2),
            BoostRemainTimeText = TileCaption("str_icon_title_2xboost"),
            sparkles,
            Kit.Badge(BoostCnt));

        // DrawBoostTime drives this through the flag: true leads to the resting pose, false to the
        // looping one.
        var animator = BoostBtn.Node.Add(new Animator());
        animator.State("Normal", 0, _ => Pose(isBoosting: false, 0));
        animator.State("Boosting", 0.6f, t => Pose(isBoosting: true, t)).Looping();
        animator.OnFlag(NoBoostFlag, true, "Normal");
        animator.OnFlag(NoBoostFlag, false, "Boosting");
        return BoostBtn;

        void Pose(bool isBoosting, float t)
        {
            sparkles.SetActive(isBoosting);
            // As t goes from 0 to 1, the bolt grows from 1 to 1.2 at t = 0.5 and shrinks back to
            // 1, so the loop closes without a jump. The resting state passes 0 and gets the plain
            // size.
            bolt.Node.Scale = new(1 + 0.2f * float.SinPi(t));
        }
    }

    private LineLayout LeftShortcuts()
    {
        CollectionBtn = HudKit.Shortcut("Book", Kit.Icon("Icon_Book"), HudKit.Caption("str_hud_book"))
            .Badged(EarnRoomRewardPossible);
        DailyPackageBtn = HudKit.Shortcut("Daily", Kit.Icon("Dynamic_Icon_Package_Daily"), DailyTimeRemainTime = HudKit.Caption())
            .Badged(DailyPackageADsPossible);
        // An empty holder; loadEventBoostBtn puts the season's button in it, and SetEventButtons
        // shows it only in event mode.
        EventBoostObj = Kit.Group(74, 74).Named("EventProgress");
        return Kit.Row(14, EventBoostObj, Gated("collection", CollectionBtn), Gated("shop", DailyPackageBtn));
    }

    private LineLayout RightShortcuts()
    {
        // The starting "0" agrees with shownPiggyCash, which also begins at zero. CountPiggyTo
        // scales the label's parent, the row built below, so the gem swells along with the number.
        PiggyCashText = HudKit.Caption().Saying("0");
        PiggyBtn = HudKit.Shortcut("Piggy", PiggyIcon = Kit.Icon(), Kit.Row(0, Kit.Icon(Icons.Gem, 24), PiggyCashText))
            .With(PiggyEffect = Kit.Sparkles(80, 80));
        return Kit.Row(14, MaxSwitch(), Gated("shop", PiggyBtn)).Tall(PiggyBtn.Node.Size.Y);
    }

    private ToggleController MaxSwitch()
    {
        // SetButtons finds this plate by the name SwitchGround and tints its image; a white ground
        // takes on the tint unchanged.
        var plate = Kit.Row(0, Kit.Text("str_hud_max", 19).Within(96)).Padded(9, 1).Backed(Color.White, 12, Kit.Outline);
        return maxUpgradeToggle = Kit.Switch(96, 48).Named("MaxUpgrade")
            .With(plate.Named(SwitchGround).Anchored(Anchor.Bottom, 0, -10));
    }

    private Node EarnMoneyEffect()
    {
        (normalMoneyMat, eventMoneyMat) = (Art.Sprite(Icons.Money), Art.Sprite("Dynamic_Icon_Event_Money"));
        // With PlaysOnEnable off, activating the holder throws no notes; they wait for
        // PlayEarnMoneyEffect. SetButtons sets the sprite, since it differs between the normal
        // game and the event.
        var notes = Kit.Group(420, 0).Add(new Particles
        {
            PlaysOnEnable = false,
            Burst = 8,
            Direction = (65, 115),
            Speed = (380, 560),
            Gravity = 1100,
            Life = (0.7f, 0.95f),
            Size = (34, 46),
            Spin = 220,
        });
        moneyParticle = [notes];
        return earnMoneyEffect = new Node("EarnMoney").Anchored(Anchor.Top, 0, -20).With(notes);
    }
}
