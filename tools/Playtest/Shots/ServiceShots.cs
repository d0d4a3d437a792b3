namespace HardTimber.Playtest;

/// <summary>The ad cards, the banner and the developer's windows.</summary>
public sealed class ServiceShots : IShots
{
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

    private static void ShowCard(Driver game, int countdownSeconds, double waitSeconds)
    {
        game.Play();
        new AdViews().ShowCard(countdownSeconds, _ => { });
        game.Wait(waitSeconds);
    }
}
