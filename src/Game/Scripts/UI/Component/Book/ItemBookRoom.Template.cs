using System.Globalization;

namespace HardTimber;

public sealed partial class ItemBookRoom
{
    public const float Width = Kit.ContentWidth;
    public const float Height = 566;

    private const float RoomWidth = 252;
    private const float RoomHeight = 218;

    // Each world's page has a paper of its own; worlds past these take them again.
    private static readonly Color[] Papers = [Color.Hex("#fbe3c0"), Color.Hex("#e9dcfb"), Color.Hex("#dde3ef")];
    private static readonly Color[] Ribbons = [Palette.Red, Palette.Purple, Palette.Blue];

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
        var wall = Kit.Box(Palette.Cream.WithAlpha(0.7f), 22).Sized(Width - 40, RoomHeight + 20).Pinned(Anchor.Top, 0, -12);
        var pattern = Kit.Picture("Book_Wallpaper").Named("Wallpaper").Stretched(8, 8, 8, 50).Tinted(paper);
        pattern.Mode = ImageMode.Tile;
        wall.With(pattern);
        var ribbon = Kit.Box(Ribbons[(world - 1) % Ribbons.Length], 4, Kit.Outline).Sized(28, 84)
            .Pinned(Anchor.TopRight, -30, 14);
        var floor = Kit.Box(paper, 20).Named("Floor").Sized(Width - 40, 50).Pinned(Anchor.Bottom).Faded(0.9f);
        floor.Node.Effect = new(Brightness: 0.88f);
        wall.With(floor.With(Kit.Box(Palette.Ink.WithAlpha(0.15f), 0).Sized(Width - 40, 3).Pinned(Anchor.Top)));
        var shelf = Kit.Box(Palette.Sand, 16).Sized(Width - 28, 2 * BookSlot.Height + 30).Pinned(Anchor.Bottom, 0, 12);
        var grid = Kit.Grid(FurnitureCount / 2, 10, room.Slots.Take(FurnitureCount)).Named("Shelf").Pinned(Anchor.Bottom, 0, 20);
        room.Slots[^1].Node.Name = "Slot11";
        var roomSlot = room.Slots[^1].Node.Pinned(Anchor.Top, 0, -10);

        room.heart = Kit.Icon("Icon_Heart", 64).Named("Heart").Hidden();
        return Kit.Group(Width, Height).Named($"Room_{world}")
            .With(page, spine, wall, ribbon, shelf, grid, roomSlot, room.heart).Having(room);
    }

    private static int StageOf(int world, int idx) => (world - 1) * FurnitureCount + idx;
}
