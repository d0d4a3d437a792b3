/*
 * Sets up the pictures of the options and of the prompts around them. All shots load the Settled
 * save, then either tap their way in through the HUD or open the popup directly. The pages of the
 * options are reached by one more tap after Options.
 */
namespace HardTimber.Playtest;

/// <summary>The options with their pages, the sibling games, and the share, review and tracking prompts.</summary>
public sealed class OptionShots : IShots
{
    /// <summary>
    /// Both link flags are set together in one tuple assignment, so every shot here sees the two
    /// links as already visited.
    /// </summary>
    private static readonly PreparedSave Settled = new(Stage: 12)
    {
        OpenRooms = 4,
        Level = 30,
        Slots = 3,
        Automated = true,
        Money = 4_800_000,
        Hotdogs = 620,
        Gems = 215,
        Also = player => (player.isGoYelvastLink, player.isGoTamselLink) = (true, true),
    };

    public IEnumerable<Shot> Shots =>
    [
        Shot.Of<PopupOption>(game => Options(game)),
        Shot.Of<PopupOption>(game => Options(game).Tap("PopupOption/Language"), "Language"),
        Shot.Of<PopupOption>(game => Options(game).Tap("PopupOption/Other"), "Other"),
        Shot.Of<PopupOption>(game => Options(game).Tap("PopupOption/CloudSave"), "Save"),
        Shot.Of<PopupOption>(game => Options(game).Tap("PopupOption/CloudLoad"), "Load"),
        Shot.Of<PopupOneLink>(game => game.Play(Settled).Tap("HUDRight/MoreGames")),
        Shot.Of<PopupCrossPromotion>(game => game.Play(Settled).Open<PopupCrossPromotion>()),
        Shot.Of<PopupShared>(game => game.Play(Settled).Open<PopupShared>()),
        Shot.Of<PopupReview>(game => game.Play(Settled).Open<PopupReview>(popup => popup.ShowPopup())),
        Shot.Of<PopupTracking>(game => game.Play(Settled).Open<PopupTracking>()),
    ];

    private static Driver Options(Driver game)
    {
        // Goes in through the HUD's button instead of Open, so these pictures also depend on that
        // button being within reach.
        game.Play(Settled).Tap("HUD/Options");
        return game;
    }
}
