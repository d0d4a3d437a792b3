/*
 * Sets up the pictures of the box opening and the heart roulette. OpenBox loads a save, draws the
 * cards and opens the box, and ShowResult continues from it to the final list. The roulette shots
 * all start from OpenRoulette and stop at later and later points of one spin.
 */
namespace HardTimber.Playtest;

/// <summary>The box opening, the heart roulette, the scratch game and the collection book.</summary>
public sealed class GameShots : IShots
{
    private const int GoldChest = 60003;

    public IEnumerable<Shot> Shots =>
    [
        Shot.Of<PopupGacha>(game => OpenBox(game, PopupGacha.RewardBoxIdx, 3)),
        Shot.Of<PopupGacha>(game => RevealBest(game.Play(new(4))), "Reveal"),
        Shot.Of<PopupGacha>(game => ShowResult(game, PopupGacha.RewardBoxIdx, 3), "Result"),
        Shot.Of<PopupGacha>(game => ShowResult(game, GoldChest, 20), "Chest"),
        Shot.Of<PopupRoulette>(game => OpenRoulette(game)),
        Shot.Of<PopupRoulette>(game =>
        {
            OpenRoulette(game).Tap("Spin");
            game.Tap("Skip");
        }, "Stopped"),
        Shot.Of<PopupRoulette>(game =>
        {
            OpenRoulette(game).Tap("Spin");
            game.Tap("Skip");
            // The reward can be received only after the spin has ended. Waiting for the popup to
            // go keeps it out of the picture of the paid roulette.
            game.Tap("Reward/Receive");
            game.WaitUntilGone<PopupReward>();
            game.Wait(seconds: 0.3);
        }, "Paid"),
    ];

    private static void OpenBox(Driver game, int chestIdx, int draws)
    {
        game.Play(new(4) { Gems = 300, Cards = [(41101, 2, 3)] });
        var cards = UserDataSystem.DrawCards(Tables.GetTable<ShopChest>().GetData(chestIdx).random_group, draws);
        bool isReward = chestIdx == PopupGacha.RewardBoxIdx;
        // The reward box has no chest to buy again, so it passes -1 where other chests pass their
        // own index.
        PopupGacha.Open(chestIdx, cards, onLoad: box => box.SetRetryType(isReward, isReward ? -1 : chestIdx));
        game.Wait(seconds: 0.4);
    }

    private static void RevealBest(Driver game)
    {
        // Takes the first grade 4 card in the table instead of drawing, so the picture doesn't
        // depend on chance.
        PopupGacha.Open(GoldChest, [new(Tables.GetTable<Card>().DataList.First(card => card.grade == 4).idx, 3)]);
        game.Wait(seconds: 1);
        game.Tap("OpenBox");
    }

    private static void ShowResult(Driver game, int chestIdx, int draws)
    {
        OpenBox(game, chestIdx, draws);
        game.Tap("Skip");
        game.Wait(seconds: 0.5);
        // New cards cover the result one after another, and their number depends on the draw. Each
        // is hidden and given a second before the next look, until GetUI returns null.
        while (game.UI.GetUI<PopupNewCard>() is { } newCards)
        {
            newCards.Hide();
            game.Wait(seconds: 1);
        }
    }

    private static Driver OpenRoulette(Driver game)
    {
        game.Play(new(4) { Gems = 120, Also = player => player.RouletteCoin.Value = 40 }).Open<PopupRoulette>();
        return game;
    }
}
