/*
 * Shows the windows that stand apart from normal play: ads, a failed save and the cheat tools.
 * Most entries start a default game and then call the service that puts its window up, while the
 * save warning is provoked by a real write through a store that refuses it. ShowCard serves the
 * three ad cards, which differ in countdown and in the time waited.
 */
using SQLite;

namespace HardTimber.Playtest;

/// <summary>The ad cards, the banners and the developer's windows.</summary>
public sealed class ServiceShots : IShots
{
    /// <summary>
    /// Shot.Of adds half a second to the waits given here, so the countdown is caught at about 1.5
    /// seconds and the rewarded card at about 3.5.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        Shot.Of<AdCard>(game => ShowCard(game, HouseAds.RewardSeconds, waitSeconds: 1), "Countdown"),
        Shot.Of<AdCard>(game => ShowCard(game, HouseAds.RewardSeconds, waitSeconds: 3), "Rewarded"),
        Shot.Of<AdCard>(game => ShowCard(game, 0, waitSeconds: 0), "Interstitial"),
        Shot.Of<AdBanner>(game =>
        {
            game.Play();
            new AdViews().ShowBanner(BannerPosition.BottomCenter);
        }),
        Shot.Of<SaveWarning>(game =>
        {
            game.Play();
            // The error is announced before it happens. The store is then wrapped, and earning
            // cash causes the write that fails.
            game.ExpectError("Cannot save");
            game.Player.WrapStore(store => new FullDisk(store));
            game.Player.EarnCash(1);
        }),
        Shot.Of<InGameCheatManager>(game =>
        {
            game.Play();
            InGameCheatManager.Instance.SetCheatEvent("5", "password", null);
            game.TapAt(Screen.Size / 2);
            "pass".ToList().ForEach(Input.ReportTyped);
        }),
        Shot.Of<InGameCheat>(game =>
        {
            game.Play();
            InGameCheat.Create().Under(Scene.Root).SetActive(true);
            GameCenterManager.Instance.LogIn();
            game.Tap("InGameCheat/Log");
        }),
    ];

    /// <summary>A store on a disk that has no room left.</summary>
    private sealed class FullDisk(ISaveStore store) : ISaveStore
    {
        public string FilePath => store.FilePath;

        public SaveRows Read() => store.Read();

        /// <summary>
        /// Only writing fails. The other members pass to the wrapped store, so reading, replacing
        /// and disposal work as before.
        /// </summary>
        public void Write(SaveRows rows, IEnumerable<SaveFamily> families) =>
            throw SQLiteException.New(SQLite3.Result.Full, "database or disk is full");

        public void Replace(SaveRows rows, bool isDamaged) => store.Replace(rows, isDamaged);

        public void Dispose() => store.Dispose();
    }

    private static void ShowCard(Driver game, int countdownSeconds, double waitSeconds)
    {
        game.Play();
        new AdViews().ShowCard(countdownSeconds, _ => { });
        game.Wait(waitSeconds);
    }
}
