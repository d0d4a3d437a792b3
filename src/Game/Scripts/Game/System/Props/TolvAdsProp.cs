namespace HardTimber;

/// <summary>The game's only door to the ad service. It settles each rewarded request exactly once.</summary>
public sealed partial class TolvAdsProp
{
    /// <summary>What a rewarded ad costs on the PC edition, which shows none.</summary>
    public const int PcGemPrice = 5;

    private readonly string adInterstitialUnitId = "5b1e07c3a9d4f260";
    private readonly string adRewardUnitId = "c84f2a61e0b7d935";
    private readonly string adBannerUnitId = "2d96b0f47ac3e518";

    private Action<bool>? OnRewardResult;

    private static IAds Ads => Services.Current.Ads;

    private static GameRoot Root => GameRoot.Instance;

    private static bool IsVip => Root.ShopSystem.VIP;

    public void LoadInterstitial()
    {
        if (IsVip)
            return;

        Log.Info("LoadInterstitial");
        Ads.Interstitial.Load(adInterstitialUnitId);
    }

    public void LoadRewardedAd()
    {
        if (IsVip)
            return;

        Log.Info("LoadRewardedAd");
        Ads.Rewarded.Load(adRewardUnitId);
    }

    public void ShowBannerAD(BannerPosition position)
    {
        if (GameRoot.isPC || IsVip)
            return;

        // A service may ignore a move while the banner is hidden.
        Ads.Banner.Move(position);
        Ads.Banner.Show();
        Ads.Banner.Move(position);
    }

    public void HideBannerAD() => Ads.Banner.Hide();

    public void ShowInterstitialAD()
    {
        if (GameRoot.isPC || IsVip || !Ads.Interstitial.IsReady(adInterstitialUnitId))
            return;

        Ads.Interstitial.Show(adInterstitialUnitId);
        Root.ShopSystem.AddADCount();
    }

    /// <summary>Locks the screen until the callback has been told whether the reward is earned.</summary>
    public void ShowRewardAD(Action<bool> OnSuccess)
    {
        Root.UISystem.LockScreen(true, true);
        OnRewardResult = OnSuccess;

        if (IsVip)
            onRewardResult(true);
        else if (GameRoot.isPC)
            onRewardResult(PayInGems());
        else if (!hearsRewardedAds)
            onRewardResult(false);
        else if (Ads.Rewarded.IsReady(adRewardUnitId))
            Ads.Rewarded.Show(adRewardUnitId);
        else
            LoadRewardedAd();
    }

    private static bool PayInGems()
    {
        if (Root.UserData.Cash.Value < PcGemPrice)
        {
            Root.UISystem.OpenUI<PopupInsufficient>(popup => popup.Set(Config.CASH_ITEM_IDX, null));
            return false;
        }

        Root.UserData.ConsumCash(PcGemPrice);
        return true;
    }

    private void onRewardResult(bool value)
    {
        if (OnRewardResult is not { } callback)
            return;

        if (value)
            Root.ShopSystem.AddADCount();
        else if (!GameRoot.isPC)
            ToastMessagePopup.Open("str_toast_no_ads");

        // Cleared first, so that a request made by the callback is not lost.
        OnRewardResult = null;
        Guard.Run(callback, value);
        if (OnRewardResult is null)
            Root.UISystem.LockScreen(false, false);

        if (value)
            CountReward();
    }

    private static void CountReward()
    {
        int count = Root.UserData.ADRewardCnt = Tally.Add(Root.UserData.ADRewardCnt, 1);
        Root.UserData.Save(SaveDataType.UserData);
        if (count is 1 or 3 or 5 or 10 or 15)
            Root.PluginSystem.AnalyticsProp.Milestone($"m_ad_reward_{count}");
    }
}
