/*
 * Builds two horizontal shelves, one for free rewards and one for pass rewards held back. Both
 * start empty: rewardTile and passTile hold functions that make a new tile on each call. Shelf
 * makes the scrolling row and Frame the coloured border around it.
 */
namespace HardTimber;

public sealed partial class PopupEventReward
{
    private const float TileSide = 120;
    private const float ShelfHeight = 196;

    protected override void Build()
    {
        rewardTile = () => ItemGoodsReward.Create(TileSide, withName: true, onDark: true).Named("StepReward").Node;
        passTile = HeldTile;
        rewardScroll = Shelf("Rewards");
        passScroll = Shelf("PassRewards");
        PassBtn = Kit.Button(Tone.Special, "str_event_get_pass", 300, 84).Named("Pass");

        // heldNote is assigned inside the argument list, which places the note and keeps it for
        // later use.
        this.AsDialog("str_popup_title_event_reward",
            Kit.Text("str_event_ladder_free", 24),
            Frame(rewardScroll, Palette.Navy),
            Kit.Text("str_event_ladder_pass", 24).Tinted(Palette.Purple),
            Frame(passScroll, Palette.Purple),
            heldNote = Kit.Body("str_event_reward_pass_held", size: 20).Aligned(Anchor.Center),
            PassBtn).Header.InSeasonColor("Event_Header_{0}");
    }

    /// <summary>On a pass reward the mark says that it is held back, so it is a padlock rather than a tick.</summary>
    private static Node HeldTile()
    {
        // Relies on the tile having a child named "Check" with an image, whose own first child is
        // an image too; renaming or reordering them breaks this with a null reference or a wrong
        // picture.
        var tile = ItemGoodsReward.Create(TileSide, withName: true, onDark: true).Named("PassReward").Node;
        var mark = tile.Find("Check")!;
        mark.Get<Image>()!.Color = Palette.Purple;
        mark.Children[0].Get<Image>()!.Sprite = Art.Sprite(Icons.Lock);
        return tile;
    }

    private static ScrollView Shelf(string name)
    {
        var content = Kit.Row(14).Padded(14, 12);
        return Kit.Group(Kit.ContentWidth - 2 * Kit.Outline, ShelfHeight).Named(name)
            .Add(new ScrollView(content.Pinned(Anchor.Left).Node) { IsHorizontal = true });
    }

    /// <summary>
    /// Larger than the shelf by one outline on each side, so the colour stays visible as a border.
    /// </summary>
    private static Image Frame(ScrollView shelf, Color color) =>
        Kit.Box(color, 20, Kit.Outline).Sized(Kit.ContentWidth, ShelfHeight + 2 * Kit.Outline).With(shelf);
}
