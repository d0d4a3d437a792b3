/*
 * Registers handlers with the ad service and keeps an interstitial and a rewarded ad loading in
 * turn. Each Initialize method subscribes first and then starts its first load or creates the
 * banner, so that no report is missed. Reports on rewarded ads end in onRewardResult, which
 * settles the request held in OnRewardResult and does nothing when there is none.
 */
namespace HardTimber;

// What the ad service reports, and the game's answer to each report.
public sealed partial class TolvAdsProp
{
    /// <summary>
    /// The wait after a failed load, which keeps a missing connection from causing one request
    /// after another. Ads that were closed or could not be displayed are replaced at once.
    /// </summary>
    private const float RetrySeconds = 64;

    // Until then nothing would ever settle a request.
    private bool hearsRewardedAds;

    public void InitializeInterstitialAds()
    {
        if (IsVip)
            return;

        Ads.Interstitial.Reported += Route(new()
        {
            [AdEvent.Loaded] = OnInterstitialLoadedEvent,
            [AdEvent.LoadFailed] = OnInterstitialFailedEvent,
            [AdEvent.DisplayFailed] = InterstitialFailedToDisplayEvent,
            [AdEvent.Hidden] = OnInterstitialDismissedEvent,
        });
        LoadInterstitial();
    }

    public void InitializeRewardedAds()
    {
        if (IsVip)
            return;

        Ads.Rewarded.Reported += Route(new()
        {
            [AdEvent.Loaded] = OnRewardedAdLoadedEvent,
            [AdEvent.LoadFailed] = OnRewardedAdFailedEvent,
            [AdEvent.DisplayFailed] = OnRewardedAdFailedToDisplayEvent,
            [AdEvent.Displayed] = OnRewardedAdDisplayedEvent,
            [AdEvent.Clicked] = OnRewardedAdClickedEvent,
            [AdEvent.Hidden] = OnRewardedAdDismissedEvent,
            [AdEvent.RewardReceived] = OnRewardedAdReceivedRewardEvent,
        });
        // Set only after the handlers are in place. Until then ShowRewardAD answers false at once
        // instead of waiting for a report. A VIP never gets here, but ShowRewardAD grants the
        // reward before it looks at this flag.
        hearsRewardedAds = true;
        LoadRewardedAd();
    }

    public void InitializeBannerAds()
    {
        Ads.Banner.Reported += Route(new()
        {
            [AdEvent.Clicked] = OnBannerAdsClickedEvent,
            [AdEvent.Collapsed] = OnBannerAdsCollapsedEvent,
            [AdEvent.Expanded] = OnBannerAdsExpandedEvent,
            [AdEvent.Loaded] = OnBannerAdLoadedEvent,
            [AdEvent.LoadFailed] = OnBannerAdLoadFailedEvent,
        });
        Ads.Banner.Create(adBannerUnitId, BannerPosition.TopCenter);
        Ads.Banner.SetExtraParameter("adaptive_banner", "false");
    }

    /// <summary>
    /// Reports without an entry in the table are ignored.
    /// </summary>
    private static Action<AdEvent> Route(Dictionary<AdEvent, Action> handlers) =>
        adEvent => handlers.GetValueOrDefault(adEvent)?.Invoke();

    /// <summary>
    /// LoadInterstitial checks for VIP again, so the retries end if the player becomes one during
    /// the wait.
    /// </summary>
    private void OnInterstitialFailedEvent() => Root.WaitSecondCallback(RetrySeconds, LoadInterstitial);

    private void InterstitialFailedToDisplayEvent() => LoadInterstitial();

    private void OnInterstitialDismissedEvent() => LoadInterstitial();

    private void OnRewardedAdLoadedEvent()
    {
        // A request that found no ad ready is waiting, so the ad is shown now. Without one, the ad
        // stays loaded for the next request.
        if (OnRewardResult is not null)
            Ads.Rewarded.Show(adRewardUnitId);
    }

    private void OnRewardedAdFailedEvent()
    {
        // Settled before the retry is scheduled, so the player's screen does not stay locked for
        // the 64 seconds.
        onRewardResult(false);
        Root.WaitSecondCallback(RetrySeconds, LoadRewardedAd);
    }

    private void OnRewardedAdFailedToDisplayEvent() => OnRewardedAdDismissedEvent();

    // After a reward no request is pending any more, and only the reload takes effect.
    private void OnRewardedAdDismissedEvent()
    {
        onRewardResult(false);
        LoadRewardedAd();
    }

    /// <summary>
    /// This clears the request, so the Hidden report that follows cannot turn the reward into a
    /// failure.
    /// </summary>
    private void OnRewardedAdReceivedRewardEvent() => onRewardResult(true);

    // These reports need no answer.
    private static void OnInterstitialLoadedEvent() { }

    private static void OnRewardedAdDisplayedEvent() { }

    private static void OnRewardedAdClickedEvent() { }

    private static void OnBannerAdsClickedEvent() { }

    private static void OnBannerAdsCollapsedEvent() { }

    private static void OnBannerAdsExpandedEvent() { }

    private static void OnBannerAdLoadedEvent() { }

    private static void OnBannerAdLoadFailedEvent() { }
}
