/*
 * Sets up the pictures of the card popups, where each shot pairs a popup type or a name with a
 * lambda that drives the game to the wanted moment. The helpers build on one another, so a change
 * to one reaches several pictures: LevelUp starts from Detail, and Trade from PickCopies. Each
 * shot loads its own PreparedSave through Play, so none depends on another having run before it.
 * The helpers hand the Driver back so that a shot can go on with more taps or waits.
 */
namespace HardTimber.Playtest;

/// <summary>The officers' list, detail and big moments, the abilities and the card exchange.</summary>
public sealed class CardShots : IShots
{
    private const int Unique = 41206;
    private const int Unowned = 41307;
    private const int StakeOut = 41501;
    private const int Topped = 41103;

    /// <summary>
    /// Unowned and 41107 have to stay out of Cards, because the Hire and new card pictures show
    /// them as cards the player lacks. A copy made with its own Also replaces this delegate instead
    /// of adding to it, so the Reborn picture sets Rebirth but no MiniCoin.
    /// </summary>
    private static readonly PreparedSave Collector = new(Stage: 7)
    {
        OpenRooms = 3,
        Level = 20,
        Automated = true,
        Gems = 60,
        Hotdogs = 900,
        Cards =
        [
            (Unique, 3, 9), (41208, 1, 0), (41302, 4, 14), (41204, 2, 3), (41301, 2, 9), (Topped, 15, 330), (StakeOut, 2, 3),
        ],
        Also = player => player.MiniCoin.Value = 38,
    };

    public IEnumerable<Shot> Shots =>
    [
        Shot.Of<PopupCardInventory>(game => game.Play(Collector).Open<PopupCardInventory>()),
        Shot.Of<PopupCardUpgrade>(game => Detail(game, Unique)),
        Shot.Of<PopupCardUpgrade>(game => Detail(game, Unowned), "Hire"),
        Shot.Of<PopupCardUpgrade>(game => Detail(game, StakeOut), "StakeOut"),
        Shot.Of<PopupCardUpgrade>(game => Detail(game, Topped, Collector with { Also = player => player.Rebirth = 2 }), "Reborn"),
        Shot.Of<PopupCharge>(game => Detail(game, 41208, Collector with { Hotdogs = 4 }).Tap("LevelUp")),
        Shot.Of<PopupLevelUpCard>(game => LevelUp(game, Unique).Wait(seconds: 2)),
        new("OfficerShowcase", game =>
        {
            // The popup has to go first, as the picture is of what follows it; the wait then picks
            // the moment.
            LevelUp(game, 41301).Tap("PopupLevelUpCard/Close");
            game.Wait(seconds: 1.1);
        }),
        Shot.Of<PopupNewCard>(game => Reveal(game, Unowned), "Suspense"),
        Shot.Of<PopupNewCard>(game => Reveal(game, 41107).Wait(seconds: 1)),
        Shot.Of<PopupAbility>(game => Abilities(game).Tap("Ability1/LevelUp")),
        Shot.Of<PopupAbilityReset>(game => Abilities(game).Tap("Reset")),
        Shot.Of<PopupCardExchange>(game => PickCopies(game, "Tab0")),
        Shot.Of<PopupCardExchange>(game => PickCopies(game, "Tab1"), "Officer"),
        Shot.Of<PopupCardExchange>(game => Trade(game, "Tab0"), "Waiting"),
        Shot.Of<PopupCardExchange>(game => Trade(game, "Tab1").WaitFor<PopupCardExchange>().OnClickVip(), "Done"),
        Shot.Of<PopupCardExchange>(game => Trade(game, "Tab1"), "Transfer"),
        Shot.Of<PopupCardExchange>(game => game.Play(new(6) { Event = new() }).Open<PopupCardExchange>(), "Event"),
        Shot.Of<PopupCardExchangeConfirm>(game => PickCopies(game, "Tab1").Tap("Start")),
    ];

    private static Driver Detail(Driver game, int cardIdx, PreparedSave? save = null)
    {
        // A null save means Collector. Play comes before the popup, which opens over the running
        // game.
        game.Play(save ?? Collector);
        PopupCardUpgrade.Open(cardIdx);
        return game;
    }

    private static Driver LevelUp(Driver game, int cardIdx)
    {
        Detail(game, cardIdx).Tap("PopupCardUpgrade/LevelUp");
        return game;
    }

    private static Driver Reveal(Driver game, int cardIdx)
    {
        game.Play(Collector).UI.OpenUI<PopupNewCard>(popup => popup.Show(cardIdx));
        return game;
    }

    private static Driver Abilities(Driver game)
    {
        game.Play(Collector).Open<PopupAbility>();
        return game;
    }

    private static Driver PickCopies(Driver game, string tab)
    {
        game.Play(Collector with { Automated = false }).Open<PopupCardExchange>();
        // The tab is chosen before AutoSelect, so that the selection is made on that tab.
        game.Tap($"PopupCardExchange/{tab}");
        game.Tap("AutoSelect");
        return game;
    }

    private static Driver Trade(Driver game, string tab)
    {
        // Start only brings up the confirm popup, where the PopupCardExchangeConfirm shot stops;
        // the exchange goes ahead with the second tap, on Confirm.
        PickCopies(game, tab).Tap("Start");
        game.Tap("PopupCardExchangeConfirm/Confirm");
        game.Wait(seconds: 1);
        return game;
    }
}
