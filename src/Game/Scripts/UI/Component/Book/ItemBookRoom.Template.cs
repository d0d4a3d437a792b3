using System.Globalization;

namespace HardTimber;

public sealed partial class ItemBookRoom
{
    public const float Width = Kit.ContentWidth;
    public const float Height = 566;

    private const float RoomWidth = 252;
    private const float RoomHeight = 218;
    private const float RoomTop = 36;

    // Each world's page has a paper of its own; worlds past these take them again.
    private static readonly Color[] Papers = [Color.Hex("#fbe3c0"), Color.Hex("#e9dcfb"), Color.Hex("#dde3ef")];
    private static readonly Color[] Ribbons = [Palette.Red, Palette.Purple, Palette.Blue];

    // Where each placed piece stands on the room's floor, from the room picture's centre: five along the wall, five in
    // front of them.
    private const float FurnishingSide = 30;
    private static readonly Vector2[] Spots =
    [
        new(-58, -58), new(-29, -58), new(0, -58), new(29, -58), new(58, -58),
        new(-72, -77), new(-43, -77), new(-14, -77), new(15, -77), new(44, -77),
    ];

    private ItemBookRoom() { }

    [Template("BookItem/Room*")]
    private static Node Create(string address)
    {
        int world = int.Parse(address, CultureInfo.InvariantCulture);
        var room = new ItemBookRoom { World = world };
        var slots = new List<BookSlot> { BookSlot.ForRoom($"{RoomSprite}{world:D2}", RoomWidth, RoomHeight) };
        for (int idx = 1; idx <= FurnitureCount; idx++)
            slots.Add(BookSlot.ForFurniture(idx, Config.Instance.GEtBigFurnitureImg(FurnitureSprite(StageOf(world, idx)))));
        room.Slots = [.. slots.OrderBy(slot => slot.Idx)];
        if (world == 1)
            room.Slots[0].Button.TutorialTarget(TutorialIdent.Book_1World_1Idx);

        Color paper = Papers[(world - 1) % Papers.Length];
        var page = Kit.Box(paper, 26, Kit.Outline).Named("Paper").Stretched();
        var spine = Kit.Box(Palette.Ink.WithAlpha(0.08f), 0).Sized(12, Height - 6).Pinned(Anchor.Left, 3);
        // The room hangs a little lower than the page's top to leave the bubble above its roof some air.
        var wall = Kit.Box(Palette.Cream.WithAlpha(0.7f), 22).Sized(Width - 40, RoomHeight + 16).Pinned(Anchor.Top, 0, -RoomTop + 6);
        var pattern = Kit.Picture("Book_Wallpaper").Named("Wallpaper").Stretched(8).Tinted(paper);
        pattern.Mode = ImageMode.Tile;
        wall.With(pattern);
        var ribbon = Kit.Picture("Book_Ribbon").Named("Bookmark").Tinted(Ribbons[(world - 1) % Ribbons.Length])
            .Pinned(Anchor.TopRight, -30, 10);
        var shelf = Kit.Box(Palette.Sand, 16).Sized(Width - 28, 2 * BookSlot.Height + 30).Pinned(Anchor.Bottom, 0, 12);
        var grid = Kit.Grid(FurnitureCount / 2, 10, room.Slots.Take(FurnitureCount)).Named("Shelf").Pinned(Anchor.Bottom, 0, 20);
        room.Slots[^1].Node.Name = "Slot11";
        var roomSlot = room.Slots[^1].Node.Pinned(Anchor.Top, 0, -RoomTop);
        room.furnishings = [.. Spots.Select((spot, i) => Furnishing(world, i + 1, spot).Under(room.Slots[^1].Furniture))];

        room.heart = Kit.Icon("Icon_Heart", 64).Named("Heart").Hidden();
        return Kit.Group(Width, Height).Named($"Room_{world}")
            .With(page, spine, wall, ribbon, shelf, grid, roomSlot, room.heart).Having(room);
    }

    private static int StageOf(int world, int idx) => (world - 1) * FurnitureCount + idx;

    /// <summary>A placed piece in small, standing where it belongs in the room.</summary>
    private static Image Furnishing(int world, int idx, Vector2 spot) =>
        new Node($"Placed{idx:D2}").Add(new Image { Sprite = Config.Instance.GEtBigFurnitureImg(FurnitureSprite(StageOf(world, idx))) })
            .Sized(FurnishingSide).Pivoted(Anchor.Bottom).At(spot.X, spot.Y).Hidden();
}
