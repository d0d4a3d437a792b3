/*
 * Brings a game to the point where a reward popup has something to show. An entry of Shots binds a
 * popup type to one helper, and the helper plays a prepared save, adjusts the player where needed,
 * and then opens the popup or lets the game raise it. Shot.Of afterwards waits for that popup and
 * half a second more, so a helper must leave it on its way or open. Working is a shared base that
 * entries vary through copies.
 */
namespace HardTimber.Playtest;

/// <summary>The quest, offline earnings, stored money and points tower popups.</summary>
public sealed class RewardShots : IShots
{
    private const double Hours = 3600;

    private static readonly PreparedSave Working = new(Stage: 3)
    {
        OpenRooms = 3,
        Level = 12,
        Slots = 2,
        Automated = true,
        Money = 18_400,
        Hotdogs = 240,
        Gems = 85,
    };

    private static readonly PreparedStage RouletteCrew =
        new() { OpenRooms = 2, Automated = true, Cards = [(Config.EVENT_FALLBACK_CARD_IDX, 1, 0)] };

    public IEnumerable<Shot> Shots =>
    [
        Shot.Of<PopupQuest>(game => Quest(game, Working with { Level = 3 }, order: 4, done: false)),
        Shot.Of<PopupQuest>(game => Quest(game, new(Stage: 2) { OpenRooms = 2 }, order: 1, done: true), "Ready"),
        Shot.Of<PopupOfflineReward>(game => Away(game, Working)),
        Shot.Of<PopupOfflineReward>(game => Away(game, Working with { Also = AsVip }), "Vip"),
        Shot.Of<PopupOfflineReward>(game => AwayFromRoulette(game), "Roulette"),
        Shot.Of<PopupGetAllAtOnce>(game => Takings(game, Working)),
        Shot.Of<PopupGetAllAtOnce>(game => Takings(game, new(Stage: 6) { Event = RouletteCrew }), "Event"),
        Shot.Of<PopupIAPTower>(game => Tower(game, step: 0, points: 2)),
        Shot.Of<PopupIAPTower>(game => Tower(game, step: 4, points: 3).Tap("PopupIAPTower/Jump"), "Climbing"),
    ];

    private static void AsVip(UserDataSystem player) => player.BuyInappIds.Add(OfferKeys.Vip[0]);

    private static void Quest(Driver game, PreparedSave save, int order, bool done)
    {
        game.Play(save);
        // The goal is read from the table for the current stage, so the save must be playing by
        // now. If no current quest has this order, nothing is filled in and the popup still opens.
        if (done && game.Player.CurQuestData.Find(quest => quest.QuestOrder == order) is { } quest)
            quest.QvProperty.Value = Tables.GetTable<StageQuest>().GetData(GameRoot.CurStageIdx, order).quest_value;
        game.Open<PopupQuest>(popup => popup.Set(order, null));
    }

    private static void Away(Driver game, PreparedSave save)
    {
        game.Play(save);
        // The absence is 2 * 3600 + 754 = 7954 seconds, or 2:12:34. Popups are left open because
        // the one that the restart raises is the picture.
        game.Restart(secondsClosed: 2 * Hours + 754, closesPopups: false);
    }

    private static void AwayFromRoulette(Driver game)
    {
        game.Play(new(Stage: 6) { Event = RouletteCrew });
        game.Player.EquipRouletteManager(Config.EVENT_FALLBACK_CARD_IDX);
        game.Floor.ReturnToNormalGame();
        game.WaitUntil(() => !game.Floor.IsSwitching);
        // Popups are cleared before and after the five hours pass, so nothing left from the normal
        // stage covers the one raised on the way back to the event.
        game.ClosePopups();
        game.Skip(5 * Hours);
        game.ClosePopups();
        game.Floor.StartEventGame();
        // Shot.Of waits for this popup type again, so the picture needs another showing after the
        // one hidden here.
        game.WaitFor<PopupOfflineReward>().Hide();
        game.Wait(seconds: 0.5);
    }

    private static void Takings(Driver game, PreparedSave save)
    {
        game.Play(save);
        game.Player.EarnStoreMoney(48_250);
        game.Open<PopupGetAllAtOnce>();
    }

    /// <summary>
    /// Hands the driver back so that an entry can go on to tap inside the open popup, as "Climbing"
    /// does.
    /// </summary>
    private static Driver Tower(Driver game, int step, int points)
    {
        game.Play(Working with { Stage = 5 });
        (game.Player.IAPTowerStep, game.Player.IAPPoint) = (step, points);
        game.Open<PopupIAPTower>();
        game.Wait(seconds: 0.5);
        return game;
    }
}
