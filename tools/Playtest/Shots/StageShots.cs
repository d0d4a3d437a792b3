/*
 * Opens the popups that belong to leaving, choosing and restarting a stage, from saves placed
 * where each makes sense. Most entries use MidWorld, at stage 15, which has stages behind it to
 * tap and an earlier world to turn back to. The clear and the rebirth use later or fuller saves
 * whose quests AllQuestsDone marks as received. Where a popup moves by itself, the length of the
 * wait picks the moment.
 */
namespace HardTimber.Playtest;

/// <summary>The way from one stage to the next: the clear, the world map, the new stage's order, and starting over.</summary>
public sealed class StageShots : IShots
{
    private static readonly PreparedSave MidWorld = new(Stage: 15) { OpenRooms = 4, Level = 12, Automated = true, Gems = 180 };

    public IEnumerable<Shot> Shots =>
    [
        Shot.Of<PopupStageClear>(game => game.Play(new(Stage: 10) { OpenRooms = 6, Level = 30, Also = AllQuestsDone })
            .Open<PopupStageClear>(popup => popup.Init())),
        Shot.Of<PopupWorldmap>(game => game.Play(MidWorld).Open<PopupWorldmap>(map => map.Show(false))),
        Shot.Of<PopupWorldmap>(game =>
        {
            game.Play(MidWorld).Open<PopupWorldmap>(map => map.Show(false));
            game.Tap("PopupWorldmap/Item_Stage10/Stage");
        }, "Prize"),
        Shot.Of<PopupWorldmap>(game =>
        {
            game.Play(MidWorld).Open<PopupWorldmap>(map => map.Show(false));
            game.Tap("PopupWorldmap/PrevWorld");
        }, "Passed"),
        Shot.Of<PopupWorldmap>(game =>
        {
            game.Play(MidWorld).UI.OpenUI<PopupWorldmap>(map =>
            {
                // Set before Show(true) starts the walk, in the same callback, so the flag already
                // holds when the map begins to move.
                map.DontCloseInteraction = true;
                map.Show(true);
            });
            // With the half second that Shot.Of adds, the walk is caught about four seconds in.
            game.Wait(seconds: 3.5);
        }, "Walk"),
        Shot.Of<PopupStageStart>(game =>
        {
            game.Play(MidWorld).Open<PopupStageStart>();
            game.Wait(seconds: 4);
        }),
        Shot.Of<PopupStageStart>(game =>
        {
            game.Play(MidWorld).Open<PopupStageStart>();
            // The taps and their pauses take about 1.2 seconds. With the waits after them the
            // picture comes some 4.2 seconds in, close to the 4.5 of the untouched opening.
            for (int tap = 0; tap < 4; tap++)
            {
                game.Tap("PopupStageStart");
                game.Wait(seconds: 0.3);
            }
            game.Wait(seconds: 2.5);
        }, "Order"),
        Shot.Of<PopupReset>(game => game.Play(MidWorld).Open<PopupReset>()),
        Shot.Of<PopupRebirth>(game => game.Play(new(Stage: 30) { OpenRooms = 8, Level = 40, Also = AllQuestsDone }).Open<PopupRebirth>()),
        Shot.Of<PopupRebirthInfo>(game => game.Play(MidWorld).Open<PopupRebirthInfo>(popup => popup.SetData(1))),
    ];

    /// <summary>
    /// Runs as a save's Also step and touches the quests the player has at that moment, so it marks
    /// nothing if the list is empty.
    /// </summary>
    private static void AllQuestsDone(UserDataSystem player) => player.QuestData.ForEach(quest => quest.ReceviedProperty.Value = true);
}
