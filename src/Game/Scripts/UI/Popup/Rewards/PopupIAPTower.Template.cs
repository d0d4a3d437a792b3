/*
 * Builds the tower's window, the points held and the climb button. The floors hang under
 * towerTrans, and towerTrans and the climber both under towerObj, so moving towerObj shifts them
 * together inside the clipped window. AddFloor stacks tiles upwards as OnShowBefore asks for them.
 */
namespace HardTimber;

public sealed partial class PopupIAPTower
{
    private const float WindowHeight = 600;
    /// <summary>
    /// The visible height of the grass. Its box is 84 high but sunk by 20, which leaves its top at
    /// 64.
    /// </summary>
    private const float GroundHeight = 64;

    /// <summary>How far below the climber's place its feet are, so that it stands on a balcony beside the prize.</summary>
    private const float FeetDrop = 44;

    private Node towerObj = null!;
    private Node towerTrans = null!;
    private KitButton JumpBtn = null!;
    private Node climber = null!;
    private Label remainPointText = null!;

    protected override void Build()
    {
        // Floor 0 is pinned 44 below this node, so it starts at 64 + 44 - 44 = 64, right on the
        // grass. A climber placed at the node itself has its feet there too.
        towerTrans = Kit.Group(Kit.ContentWidth, 0).Named("Floors").Pinned(Anchor.Bottom, 0, GroundHeight + FeetDrop);
        // Hidden until OnShowAfter has found its place, so it is not seen standing at the origin.
        climber = Kit.Group().Named("Climber").Hidden()
            .With(Kit.Rig("Prisoner2", "Idle").Scaled(1.3f).At(0, 58 - FeetDrop));
        towerObj = Kit.Group(Kit.ContentWidth, WindowHeight).Named("Tower").With(towerTrans, climber);
        var window = Kit.Group(Kit.ContentWidth, WindowHeight).Clipped().With(
            Kit.Box(Color.Hex("#bfe6ff"), 20, Kit.Outline).Stretched(),
            Kit.Icon("Icon_Star", 40).Tinted(Color.White).At(-220, 220).Pulsing(0.2f, 1.6f),
            Kit.Icon("Icon_Star", 28).Tinted(Color.White).At(230, 150).Pulsing(0.2f, 2.1f),
            Kit.Box(Palette.Green, 20, Kit.Outline).Sized(Kit.ContentWidth, GroundHeight + 20).Pinned(Anchor.Bottom, 0, -20),
            towerObj);

        remainPointText = Kit.Text(null, 34).Named("PointsHeld").Outlined();
        var points = Kit.Column(0, Kit.Text("str_tower_points", 20).Outlined(), remainPointText)
            .Padded(24, 8).Backed(Palette.Navy, 20, Kit.Outline);
        JumpBtn = Kit.Button(Tone.Confirm, "str_tower_climb", 300, 96).Named("Jump");
        this.AsDialog("str_tower_title", Kit.Body("str_tower_desc", size: 22).Tinted(Palette.Muted), window,
            Kit.Row(24, points, JumpBtn));
    }

    /// <summary>A new floor on top of the others: the one at <paramref name="index"/>, counted from the lowest.</summary>
    private ItemTower AddFloor(int index) =>
        ItemTower.Create().Under(towerTrans).Pinned(Anchor.Bottom, 0, index * ItemTower.Height - FeetDrop).Get<ItemTower>()!;
}
