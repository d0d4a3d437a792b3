/*
 * Sets up the season's pictures once for each entry in Themes, with the theme's name at the start
 * of the suffix that tells them apart. InSeason sets the clock and loads the save, and the other
 * helpers pass it a PreparedStage that suits their popup. The day of the month selects the theme,
 * so the clock has to be set before Play.
 */
namespace HardTimber.Playtest;

/// <summary>The season's pass, its end, its roulette and the jackpot, on the lake and in the forest.</summary>
public sealed class EventGameShots : IShots
{
    private const int ForestDay = 20;
    private const int LakeDay = 4;

    private static readonly (string Name, int Day)[] Themes = [("Lake", LakeDay), ("Forest", ForestDay)];

    public IEnumerable<Shot> Shots => Themes.SelectMany(theme => new[]
    {
        Shot.Of<PopupEventRoulette>(game => Roulette(game, theme.Day), theme.Name),
        Shot.Of<PopupEventRoulette>(game =>
        {
            Roulette(game, theme.Day, level: 3).Tap("PopupEventRoulette/Spin");
            game.Wait(seconds: 2);
        }, theme.Name + "Spinning"),
        Shot.Of<PopupEventJackpot>(game => Jackpot(game, theme.Day), theme.Name),
        Shot.Of<PopupEventJackpot>(game => Jackpot(game, theme.Day, spinTo: Miss).Wait(seconds: 0.6), theme.Name + "Miss"),
        Shot.Of<PopupEventJackpot>(game => Jackpot(game, theme.Day, spinTo: Prize).Wait(seconds: 1), theme.Name + "Hit"),
        Shot.Of<PopupEventJackpot>(game => Jackpot(game, theme.Day, spinTo: Miss, tickets: 0).Wait(seconds: 0.6), theme.Name + "Gems"),
        Shot.Of<PopupEventPremiumPassInfo>(game => InSeason(game, theme.Day).Open<PopupEventPremiumPassInfo>(), theme.Name),
        Shot.Of<PopupEventEnd>(game => SeasonOver(game, theme.Day), theme.Name),
    });

    private const int Prize = 19201;
    private const int Miss = 10301;

    private static Driver InSeason(Driver game, int day, PreparedStage? stage = null)
    {
        // Moves to the given day of the current month: on the 17th, day 4 adds -13 days. The day
        // must exist in that month, or the date spills into the next one; 4 and 20 always do.
        game.Clock.Now = game.Clock.Now.AddDays(day - game.Clock.Now.Day);
        game.Play(new(Stage: 6) { Gems = 45, Event = stage ?? new() { OpenRooms = 2 } });
        return game;
    }

    private static Driver Roulette(Driver game, int day, int level = 1)
    {
        InSeason(game, day, new()
        {
            OpenRooms = 2,
            Also = player => (player.EvtRouletteCoin.Value, player.EvtRouletteData.LevelProperty.Value) = (1900, level),
        });
        game.Open<PopupEventRoulette>();
        game.Wait(seconds: 0.3);
        return game;
    }

    private static Driver Jackpot(Driver game, int day, int? spinTo = null, int tickets = 2)
    {
        // Zero tickets leaves the item out altogether instead of storing a count of 0, and gives
        // the Gems picture.
        InSeason(game, day, new() { OpenRooms = 2, Items = tickets > 0 ? [(Config.JACKPOT_TICKET, tickets)] : [] });
        var jackpot = game.Open<PopupEventJackpot>(popup => popup.Set(Prize));
        // Prize is on offer in every case, and spinTo only sets where the spin lands: Prize for a
        // hit, Miss for a miss, null for a jackpot not yet spun.
        if (spinTo is { } landed)
        {
            jackpot.RunRoulette(landed);
            game.Tap("PopupEventJackpot/Skip");
        }
        return game;
    }

    private static Driver SeasonOver(Driver game, int day)
    {
        InSeason(game, day, new() { OpenRooms = 2, Hotdogs = 460 });
        // The steps are recorded while still on the season's stage, since the ride home pays for
        // them.
        game.Player.SetEventMainQuest(3, 0);
        game.Floor.ReturnToNormalGame();
        game.WaitUntil(() => !game.Floor.IsSwitching);
        game.ClosePopups();
        // The step rewards paid at home fly to their counters first.
        game.Wait(seconds: 2);
        game.Open<PopupEventEnd>();
        return game;
    }
}
