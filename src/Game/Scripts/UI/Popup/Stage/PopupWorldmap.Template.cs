/*
 * Lays out the world map popup: the board, ten stage places, the player's marker, a reward tooltip
 * and the two world arrows. Places drives both the territory pictures and the empty nodes named
 * Item_Stage1 to Item_Stage10. Their parent groups share one size, so the same coordinates land on
 * the same spot in each. Build also gives the rest of the class its title label, the item factory
 * and the map colours.
 */
namespace HardTimber;

public sealed partial class PopupWorldmap
{
    private const float MapWidth = Kit.ContentWidth;
    private const float MapHeight = 780;

    /// <summary>The stages wind up the map from the bottom left. The board's footpath is drawn through these places.</summary>
    private static readonly Vector2[] Places =
    [
        new(-178, -314), new(2, -326), new(180, -304), new(176, -150), new(0, -166),
        new(-176, -146), new(-174, 16), new(2, 4), new(178, 24), new(2, 186),
    ];

    // Small enough that neighbours never touch and the footpath shows between them.
    private const float TerritoryScale = 0.78f;

    // Inside the board's top corners, clear of its outline and of the stages.
    private const float ArrowInset = 14;

    protected override void Build()
    {
        var dialog = this.AsDialog(null, Map());
        WorldTitle = dialog.Title;
        worldObj = ItemWorldmap.Create;
        mapColors = [Palette.Grey, Palette.Gold, Color.Hex("#c8efb4")];
    }

    private Node Map()
    {
        var stage = Kit.Group(MapWidth, MapHeight).Named("Stage");
        foreach (var (i, place) in Places.Index())
        {
            // Varies one picture by mirroring and flattening it. Odd indices are mirrored, and
            // those not divisible by 3 are 8% lower: index 0 is scaled (0.78, 0.78), index 1 about
            // (-0.78, 0.72).
            Kit.Picture("WorldMap_Territory").Named($"WorldMap_Territory{i + 1}")
                .Scaled(TerritoryScale * (i % 2 == 0 ? 1 : -1), TerritoryScale * (i % 3 == 0 ? 1 : 0.92f)).At(place.X, place.Y).Under(stage);
        }
        MapObj = Kit.Group(MapWidth, MapHeight).Named("Map").With(Kit.Picture("WorldMap_Board"), stage);

        posTrans = Kit.Group(MapWidth, MapHeight).Named("Nodes");
        // These nodes hold nothing yet; they mark where a stage's item belongs.
        foreach (var (i, place) in Places.Index())
            Kit.Group().Named($"Item_Stage{i + 1}").At(place.X, place.Y).Under(posTrans);

        // The bobbing is on the inner pin, so it doesn't disturb the position of the marker that
        // holds it.
        var pin = Kit.Group().With(Kit.Picture("WorldMap_Pin").At(0, 92), Kit.Icon("Guide_Portrait", 60).At(0, 105)).Bobbing(6, 1);
        userObj = Kit.Group().Named("Marker").With(pin);

        rewardIcon = Kit.Icon(null, 44);
        rewardCnt = Kit.Text(null, 28);
        // Sits 124 above the last place, at (2, 310), so it follows if that place is moved.
        ToolTip = Kit.Bubble(Kit.Text("str_worldmap_reward", 19).Tinted(Palette.Muted), Kit.Row(6, rewardIcon, rewardCnt))
            .Named("Tooltip").At(Places[^1].X, Places[^1].Y + 124);

        LeftBtn = Kit.BlankButton(Tone.Second, 64, 72).Named("PrevWorld");
        // The same icon as on the right, mirrored to point left.
        leftArrow = Kit.Icon(Icons.Next, 44).Scaled(-1, 1).At(0, 3).Under(LeftBtn);
        RightBtn = Kit.BlankButton(Tone.Second, 64, 72).Named("NextWorld");
        rightArrow = Kit.Icon(Icons.Next, 44).At(0, 3).Under(RightBtn);

        return Kit.Group(MapWidth, MapHeight).With(
            MapObj, posTrans, userObj, ToolTip,
            LeftBtn.Pinned(Anchor.TopLeft, ArrowInset, -ArrowInset).Floating(),
            RightBtn.Pinned(Anchor.TopRight, -ArrowInset, -ArrowInset).Floating());
    }
}
