/*
 * Sets up the pictures of choosing an officer for a room. Open loads the Workshop save and brings
 * up the popup for one room, and Choose goes on from there to pick a card and tap Equip. Nothing
 * is settled until a shot taps Apply or Close, and the card chosen decides which question follows.
 */
namespace HardTimber.Playtest;

/// <summary>Choosing a room's officers: the choice and its preview, the two questions, and the result on the floor.</summary>
public sealed class EquipShots : IShots
{
    private const int Saw = 32301;
    private const int Joinery = 32304;
    private const int SawExpert = 41306;
    private const int Joiner = 41302;

    /// <summary>
    /// Joiner already works in Joinery, which is why applying him to Saw brings up PopupCardChange,
    /// while SawExpert is free and goes straight to the result.
    /// </summary>
    private static readonly PreparedSave Workshop = new(Stage: 7)
    {
        OpenRooms = 5,
        Level = 12,
        Gems = 140,
        Hotdogs = 300,
        Cards = [(41301, 2, 3), (Joiner, 2, 4), (41304, 1, 1), (SawExpert, 2, 2), (41303, 2, 4)],
        Also = player => player.EquipManager(Joinery, Joiner),
    };

    public IEnumerable<Shot> Shots =>
    [
        Shot.Of<PopupEquipCard>(game => Choose(game, Saw, SawExpert)),
        Shot.Of<PopupEquipCard>(game => Open(game, Saw).Tap("PopupEquipCard/Sort"), "Sorting"),
        Shot.Of<PopupEquipCard>(game => Open(game, 32202), "NoneOwned"),
        Shot.Of<PopupEquipCard>(game =>
        {
            // The roulette's officers come from the event's own Cards, so this shot can't start
            // from Workshop. Its index is read after Play, once there is a current event.
            game.Play(new(6) { Event = new() { OpenRooms = 2, Cards = [(41198, 1, 0), (41200, 1, 0)] } });
            game.UI.OpenUI<PopupEquipCard>(popup => popup.Init(GameRoot.CurEventInfo.roulette_idx));
            game.WaitFor<PopupEquipCard>();
            game.Wait(seconds: 0.5);
            game.Tap("PopupEquipCard/Card41200");
            game.Tap("PopupEquipCard/Equip");
        }, "Roulette"),
        Shot.Of<PopupCardChange>(game => Choose(game, Saw, Joiner).Tap("PopupEquipCard/Apply")),
        Shot.Of<PopupEquipCloseConfirm>(game => Choose(game, Saw, SawExpert).Tap("PopupEquipCard/Close")),
        new("EquipResult", game =>
        {
            Choose(game, Saw, SawExpert).Tap("PopupEquipCard/Apply");
            game.Wait(seconds: 1.2);
        }),
    ];

    private static Driver Open(Driver game, int roomIdx)
    {
        game.Play(Workshop);
        game.UI.OpenUI<PopupEquipCard>(popup => popup.Init(roomIdx));
        game.WaitFor<PopupEquipCard>();
        // Gives the popup time to settle before the taps that follow.
        game.Wait(seconds: 0.5);
        return game;
    }

    private static Driver Choose(Driver game, int roomIdx, int cardIdx)
    {
        Open(game, roomIdx).Tap($"OwnedRow/Card{cardIdx}");
        game.Tap("OwnedRow/Equip");
        return game;
    }
}
