/*
 * Poses the collection book on prepared saves and lists the shots of it. Each shot pairs a popup
 * type with the taps that bring it up, and a label tells apart shots of the same type. The taps
 * start from OpenBook, which plays a save whose Also hook, if it has one, has filled the book
 * through Place.
 */
namespace HardTimber.Playtest;

/// <summary>The collection book and the detail of its pieces.</summary>
public sealed class BookShots : IShots
{
    /// <summary>Stage 8: five pieces placed, two waiting to be placed and three out of reach.</summary>
    private static readonly PreparedSave Halfway = new(Stage: 8)
    {
        OpenRooms = 3,
        Also = player =>
        {
            Place(player, 1, 1, claimed: true, hoursAgo: 5);
            Place(player, 1, 2, claimed: true, hoursAgo: 1);
            Place(player, 1, 3, claimed: true, hoursAgo: 3.5);
            Place(player, 1, 4, claimed: false, hoursAgo: 0.5);
            Place(player, 1, 5, claimed: true, hoursAgo: 6);
        },
    };

    /// <summary>Stage 24: the second world's room is complete and two of its pieces are ready.</summary>
    private static readonly PreparedSave SecondWorldDone = new(Stage: 24)
    {
        OpenRooms = 3,
        Also = player =>
        {
            for (int idx = 1; idx <= ItemBookRoom.WorldPieceIdx; idx++)
            {
                Place(player, 1, idx, claimed: true, hoursAgo: 2);
                // Ages decide what is ready: pieces 5 and 10 were earned 7 hours ago, the others
                // 1.5, so only multiples of five have waited long enough.
                Place(player, 2, idx, claimed: true, hoursAgo: idx % 5 == 0 ? 7 : 1.5);
            }
            Place(player, 3, 1, claimed: true, hoursAgo: 4);
        },
    };

    public IEnumerable<Shot> Shots =>
    [
        Shot.Of<PopupBook>(game => OpenBook(game, SecondWorldDone).Tap("PopupBook/Prev"), "Complete"),
        Shot.Of<PopupBook>(game => OpenBook(game, Halfway)),
        Shot.Of<PopupBook>(game => OpenBook(game, Halfway).Tap("PopupBook/Next"), "NextPage"),
        Shot.Of<PopupBook>(game => OpenBook(game, new(Stage: 8) { OpenRooms = 3 }), "Empty"),
        Shot.Of<PopupCollectionInfo>(game =>
        {
            OpenBook(game, Halfway).Tap("Room_1/Slot6");
            game.Wait(seconds: 1);
        }, "New"),
        Shot.Of<PopupCollectionInfo>(game => OpenBook(game, Halfway).Tap("Room_1/Slot2")),
        Shot.Of<PopupCollectionInfo>(game =>
        {
            OpenBook(game, new(Stage: 11)
            {
                OpenRooms = 3,
                Also = player =>
                {
                    // Each piece is as many hours old as its index, so piece 1 has waited one hour
                    // and piece 3 three.
                    for (int idx = 1; idx <= ItemBookRoom.FurnitureCount; idx++)
                        Place(player, 1, idx, claimed: true, hoursAgo: idx);
                },
            }).Tap("PopupBook/Prev");
            game.Tap("Room_1/Slot11");
            game.Wait(seconds: 1);
        }, "Room"),
    ];

    /// <summary>
    /// Returns the driver with the book already up, so a shot can chain its next tap. The tap needs
    /// the running game's HUD, so Play comes first.
    /// </summary>
    private static Driver OpenBook(Driver game, PreparedSave save)
    {
        game.Play(save).Tap("HUDBottom/Book");
        game.WaitFor<PopupBook>();
        game.Wait(seconds: 1.5);
        return game;
    }

    /// <summary>
    /// Changes the record that AddBookData returns, so the piece must be added before its claim and
    /// age are set. The age is taken off the time already on the record: 3.5 moves it back three
    /// and a half hours.
    /// </summary>
    private static void Place(UserDataSystem player, int world, int idx, bool claimed, double hoursAgo)
    {
        var piece = player.AddBookData(world, idx);
        piece.isReceive = claimed ? 1 : 0;
        piece.earnItemTime = piece.earnItemTime.AddHours(-hoursAgo);
    }
}
