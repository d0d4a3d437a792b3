namespace HardTimber.Playtest;

/// <summary>The lessons of a new game, each caught where the warden points at what to tap.</summary>
public sealed class TutorialShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Lesson("OneWords", game => game.TutorialStep is TutorialEntityConversation { npcTextKey: "str_tuto_1_follow", isNext: true }),
        Lesson("One", game => game.TutorialStep is TutorialEntityClickWait { roomIdx: 33101 }),
        Lesson("Two", game => game.TutorialStep is TutorialEntityClickAny),
        Lesson("Three", game => game.TutorialStep is TutorialEntityClickWait { id: TutorialIdent.RewardReceiveBtn }),
        Lesson("Four", game => game.TutorialStep is TutorialEntityClickWait { btnType: TutorialEntityClickWait.CustomBtnType.OpenBtn }),
    ];

    /// <summary>A new game, played through its story and its lessons up to the moment that the condition picks.</summary>
    private static Shot Lesson(string key, Func<Driver, bool> moment) => new($"Tutorial{key}", game =>
    {
        game.Launch();
        game.ReadStory();
        game.FollowTutorial(() => moment(game));
        // The view and the spotlight come to rest.
        game.Wait(seconds: 1.2);
    });
}
