/*
 * Plays tutorial lessons and stops at a chosen step. FirstLesson starts a fresh game and goes
 * through the story, while Lesson plays a prepared save in which its key is unseen and then begins
 * that lesson. Both end in Catch, which follows the tutorial until the condition holds and lets
 * the picture settle. The shots are built without Shot.Of, so they wait for no screen type and the
 * waits in Catch are the last ones.
 */
namespace HardTimber.Playtest;

/// <summary>The lessons, each caught where the warden points at what to tap.</summary>
public sealed class TutorialShots : IShots
{
    /// <summary>
    /// The one card listed in the saves of both "Seven" shots, and so the one SeatJoiner is meant
    /// to find among the owned tiles.
    /// </summary>
    private const int Joiner = 41302;

    /// <summary>
    /// A condition names the step's type and usually one field, because a lesson can have several
    /// steps of one type. "Thirteen" with "Ready" also asks for tutoStep 4, since the id alone
    /// would match the step that the plain "Thirteen" stops at. Two shots of one lesson need
    /// different suffixes: "Five" and "Words" give "TutorialFiveWords".
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        FirstLesson("OneWords", game => game.TutorialStep is TutorialEntityConversation { npcTextKey: "str_tuto_1_follow", isNext: true }),
        FirstLesson("OneBus", game => game.TutorialStep is TutorialEntityConversation { npcTextKey: "str_tuto_1_bus", isNext: true }),
        FirstLesson("One", game => game.TutorialStep is TutorialEntityClickWait { roomIdx: 33101 }),
        FirstLesson("Two", game => game.TutorialStep is TutorialEntityClickAny),
        FirstLesson("Three", game => game.TutorialStep is TutorialEntityClickWait { id: TutorialIdent.RewardReceiveBtn }),
        FirstLesson("Four", game => game.TutorialStep is TutorialEntityClickWait { btnType: TutorialEntityClickWait.CustomBtnType.OpenBtn }),
        Lesson("Five", new(2) { Cards = [(41102, 1, 2)] },
            game => game.TutorialStep is TutorialEntityClickWait { btnType: TutorialEntityClickWait.CustomBtnType.UIEquipBtn }),
        Lesson("Seven", new(3) { OpenRooms = 3, Cards = [(Joiner, 1, 5)], Hotdogs = 500 },
            game => game.TutorialStep is TutorialEntityClickWait { id: TutorialIdent.CardInfoUpgradeBtn }, SeatJoiner),
        Lesson("Eight", new(4) { OpenRooms = 3, Cards = [(41301, 1, 5)] },
            game => game.TutorialStep is TutorialEntityClickWait { btnType: TutorialEntityClickWait.CustomBtnType.UICardExchangeCard }),
        Lesson("Six", new(3) { OpenRooms = 3, Items = [(Config.GOLD_KEY_ITEM_IDX, 1)] },
            game => game.TutorialStep is TutorialEntityClickWait { id: TutorialIdent.ShopGoldChest }),
        Lesson("Nine", new(6) { OpenRooms = 3 },
            game => game.TutorialStep is TutorialEntityClickWait { id: TutorialIdent.EventEnterBtn }, AskForTheSeason),
        Lesson("Ten", new(6) { OpenRooms = 3, Event = new() { OpenRooms = 2 } },
            game => game.TutorialStep is TutorialEntityClickWait { id: TutorialIdent.RouletteBtn }, _ => { }),
        Lesson("Eleven", new(6) { OpenRooms = 3, Event = new() { OpenRooms = 2 } },
            game => game.TutorialStep is TutorialEntityClickWait { id: TutorialIdent.JackpotBtn },
            game =>
            {
                // Opening the jackpot is what sets this lesson off, so StartTutorial is not
                // called. The wait below keeps Catch from following before a lesson is active.
                game.UI.OpenUI<PopupEventJackpot>(jackpot => jackpot.Set(Config.EVENT_HOTDOG_ITEM_IDX));
                game.WaitUntil(() => game.Root.TutorialSystem.IsActive());
            }),
        Lesson("Twelve", new(6) { OpenRooms = 3, Cards = [(41501, 1, 0)] },
            game => game.TutorialStep is TutorialEntityClickWait { btnType: TutorialEntityClickWait.CustomBtnType.StakeOutJailer }),
        Lesson("Fifteen", new(9) { OpenRooms = 3 },
            game => game.TutorialStep is TutorialEntityConversation { npcTextKey: "str_tuto_15_reset", isNext: true }),
        Lesson("Thirteen", new(2) { OpenRooms = 2 },
            game => game.TutorialStep is TutorialEntityClickWait { id: TutorialIdent.Book_1World_1Idx }),
        Lesson("Fourteen", new(2) { OpenRooms = 2, Unseen = [TutorialKeys.HeartRoulette], Also = player => player.RouletteCoin.Value = 10 },
            game => game.TutorialStep is TutorialEntityClickWait { id: TutorialIdent.MainRouletteBtn }),

        // The taps that the warden explains while her hand points.
        Lesson("Five", new(2) { Cards = [(41102, 1, 2)] },
            game => game.TutorialStep is TutorialEntityClickWait { id: TutorialIdent.CardEquipConfirm }, also: "Words"),
        Lesson("Seven", new(3) { OpenRooms = 3, Cards = [(Joiner, 1, 5)], Hotdogs = 500 },
            game => game.TutorialStep is TutorialEntityClickWait { btnType: TutorialEntityClickWait.CustomBtnType.UIEquipedCardInfo }, SeatJoiner, "Words"),
        Lesson("Eight", new(4) { OpenRooms = 3, Cards = [(41301, 1, 5)] },
            game => game.TutorialStep is TutorialEntityClickWait { id: TutorialIdent.CardExchangeCardTabBtn }, also: "Words"),
        Lesson("Thirteen", new(2) { OpenRooms = 2 },
            game => game.TutorialStep is TutorialEntityClickWait { id: TutorialIdent.CollectionPopupRewardBtn }, also: "Words"),
        Lesson("Thirteen", new(2) { OpenRooms = 2 },
            game => game.TutorialStep is TutorialEntityClickWait { id: TutorialIdent.Book_1World_1Idx, tutoStep: 4 }, also: "Ready"),
        Lesson("Fourteen", new(2) { OpenRooms = 2, Unseen = [TutorialKeys.HeartRoulette], Also = player => player.RouletteCoin.Value = 10 },
            game => game.TutorialStep is TutorialEntityClickWait { id: TutorialIdent.RouletteObject }, also: "Words"),
    ];

    /// <summary>A new game, played through its story and its lessons up to the moment that the condition picks.</summary>
    private static Shot FirstLesson(string name, Func<Driver, bool> moment) => new($"Tutorial{name}", game =>
    {
        // Launched without a prepared save, since these steps belong to a new player's start. The
        // story comes before the lesson and has to be read through first.
        game.Launch();
        game.ReadStory();
        Catch(game, moment);
    });

    /// <summary>A save that has not seen the lesson, which begins as the game would begin it.</summary>
    /// <param name="moment">The step caught; <paramref name="also"/> names a second one of the same lesson.</param>
    private static Shot Lesson(string key, PreparedSave save, Func<Driver, bool> moment, Action<Driver>? begin = null, string also = "") =>
        new($"Tutorial{key}{also}", game =>
        {
            // The lesson's key is put in front of the keys the save already lists, so "Fourteen"
            // keeps HeartRoulette unseen as well. Without a begin action the lesson is started by
            // its key; an empty action, as for "Ten", leaves the start to the game.
            game.Play(save with { Unseen = [key, .. save.Unseen] });
            (begin ?? (_ => game.Root.TutorialSystem.StartTutorial(key)))(game);
            Catch(game, moment);
        });

    // The stage's opening took the season's lesson while the save was made; the next season asks again.
    private static void AskForTheSeason(Driver game)
    {
        // The record goes first, so the lesson no longer counts as taken when it is asked for.
        game.Player.Tutorial.Remove(TutorialKeys.EventIntro);
        game.Root.TutorialSystem.StartTutorial(TutorialKeys.EventIntro);
    }

    // Picking the joinery's first officer is what begins its lesson.
    private static void SeatJoiner(Driver game)
    {
        // Needs room 32304 on the floor with an officer's place at index 0. The saves that use
        // this open three rooms; if either lookup gave null, the shot would fail here.
        game.Tap(game.Floor.GetPrisonRoomByIdx(32304)!.getJailer(0)!.btnJailer.Node);
        // Waits for the popup that the tap opens, then takes the first active tile in its owned
        // row. Inactive tiles are passed over, and First throws if none is left.
        var tile = game.WaitFor<PopupEquipCard>().Node.Descendants().First(node => node.Name == "OwnedRow")
            .AllInChildren<ItemEquipCard>().First(card => card.Node.IsActive);
        // The card is tapped before the equip button, and both belong to the same tile.
        game.Tap(tile.cardItem.Node);
        game.Tap(tile.EquipBtn.Node);
    }

    private static void Catch(Driver game, Func<Driver, bool> moment)
    {
        // The condition is asked again as the lesson advances, and the step is read once more
        // afterwards to choose the wait. A click step with a non-empty wordsKey gets 3 seconds; a
        // null or empty key, or a conversation, gets 1.2.
        game.FollowTutorial(() => moment(game));
        // The view and the spotlight come to rest, and the warden's words beside the hand are all out.
        game.Wait(seconds: game.TutorialStep is TutorialEntityClickWait { wordsKey.Length: > 0 } ? 3 : 1.2);
    }
}
