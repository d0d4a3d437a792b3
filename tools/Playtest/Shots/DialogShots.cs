/*
 * Sets up the pictures of full pages and shared dialogs, most of them by loading a save with Play
 * and opening the popup directly. Story and Curtain are factories that return a whole Shot,
 * because the same steps serve several pages or themes. The first story runs from Launch alone,
 * without a prepared save.
 */
namespace HardTimber.Playtest;

/// <summary>The title, the stories, the pages that cover the floor, and the shared dialogs.</summary>
public sealed class DialogShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Shot.Of<LoadingPage>(game => game.Launch().Wait(seconds: 1)),
        Shot.Of<LoadingPage>(game => game.Play().Open<LoadingPage>(page => page.SetClear(true)), "Bus"),
        .. Enumerable.Range(0, 3).Select(page => Story<PopupGameStart>(game => game.Launch(), page)),
        .. Enumerable.Range(0, 2).Select(page => Story<PopupGameEnd>(game => game.Play(new(30)).Open<PopupGameEnd>(), page)),
        Curtain("Lake", daysLater: 0),
        Curtain("Forest", daysLater: 15),
        Shot.Of<PageEnd>(game => game.Play().Open<PageEnd>()),
        Shot.Of<PopupMessage>(game => game.Play().Back()),
        Shot.Of<PopupInsufficient>(game => game.Play(new(4)).Open<PopupInsufficient>(popup => popup.Set(Config.CASH_ITEM_IDX))),
        Shot.Of<PopupLevelUp>(game => game.Play(new(4)).Open<PopupLevelUp>(popup => popup.Init())),
        Shot.Of<PopupNewRoom>(game => game.Play(new() { OpenRooms = 2 })
            .Open<PopupNewRoom>(popup => popup.Show(game.Floor.Rooms[2].RoomIndex))),
        Shot.Of<PopupNotice>(game => game.Play().Open<PopupNotice>()),
        Shot.Of<PopupReward>(game => game.Play(new(4))
            .Open<PopupReward>(popup => popup.Set((int)Config.RewardType.Currency, Config.CASH_ITEM_IDX, 150))),
        Shot.Of<ToastMessagePopup>(game => GameRoot.RoomData(game.Play().Floor.Rooms[0].RoomIndex)!.IncreaseLevel(2)),
    ];

    private static Shot Story<T>(Action<Driver> open, int page) where T : StoryPopup => Shot.Of<T>(game =>
    {
        open(game);
        // Turns one page fewer than it waits for: page 2 gives three waits and two taps, and the
        // shot is named "3". The last wait holds the picture until Next can be tapped on the page
        // shown.
        for (int turned = 0; turned <= page; turned++)
        {
            game.WaitUntil(() => game.CanTap("Next"));
            if (turned < page)
                game.Tap("Next");
        }
    }, $"{page + 1}");

    private static Shot Curtain(string theme, int daysLater) => Shot.Of<PageEventSwap>(game =>
    {
        // The clock moves before Play, so that the game starts on the later date and picks its
        // season from it.
        game.Clock.Now += TimeSpan.FromDays(daysLater);
        game.Play(new(6)).Open<PageEventSwap>();
        game.Wait(seconds: 0.5);
    }, theme);
}
