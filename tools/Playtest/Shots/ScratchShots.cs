/*
 * Plays the scratch game with simulated mouse input and stops at chosen moments of a round. The
 * entries share Open, which plays the save and returns once the popup is there, so their waits
 * count from that point. What follows decides the picture: no input, a stroke still held, or
 * enough strokes to finish.
 */
namespace HardTimber.Playtest;

/// <summary>The scratch game: the count-down, a stroke in full swing, the hint to drag, and the coins at the end.</summary>
public sealed class ScratchShots : IShots
{
    private static readonly PreparedSave AfterStageThree = new(Stage: 4) { OpenRooms = 3, Cards = [(Config.MINIGAME_CARD_IDX, 3, 4)] };

    public IEnumerable<Shot> Shots =>
    [
        new("PopupScratchGameStart", game =>
        {
            // The plain constructor adds no wait, so the picture is taken at 0.9 seconds; Shot.Of
            // would make it 1.4.
            Open(game);
            game.Wait(seconds: 0.9);
        }),
        new(nameof(PopupScratchGame), game =>
        {
            Open(game).Wait(seconds: 2);
            for (int stroke = 0; stroke < 6; stroke++)
                game.Drag(new(120, 300), new(620, 800), new(120, 800), new(600, 300));
            // The last stroke is still held, so the trail shows.
            Input.ReportMove(new(160, 420));
            // The pointer is moved first, so the press begins at (160, 420) and not where the last
            // drag ended. No release follows.
            Input.ReportButton(down: true);
            game.Frame();
            foreach (var point in new Vector2[] { new(260, 560), new(380, 700), new(520, 560), new(560, 400) })
            {
                Input.ReportMove(point);
                game.Frame();
                game.Frame();
            }
        }),
        Shot.Of<PopupScratchGame>(game => Open(game).Wait(seconds: 4), "Hint"),
        Shot.Of<PopupScratchGame>(game =>
        {
            Open(game).Wait(seconds: 2);
            for (int stroke = 0; stroke < 10; stroke++)
                game.Drag(new(120, 300), new(620, 800), new(120, 800), new(600, 300));
            // The round ends in its own time after the strokes, so this waits for its state, for
            // at most 30 seconds.
            game.WaitUntil(() => !game.UI.GetUI<PopupScratchGame>()!.IsPlaying, withinSeconds: 30);
        }, "Result"),
    ];

    private static Driver Open(Driver game)
    {
        game.Play(AfterStageThree).UI.OpenUI<PopupScratchGame>();
        game.WaitFor<PopupScratchGame>();
        return game;
    }
}
