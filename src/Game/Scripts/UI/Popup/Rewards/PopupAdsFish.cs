/*
 * Draws the current catch whenever the popup is shown and pays it out through Pay, which is
 * reached after an ad, at once for VIP, or doubled for gems. The catch is read from UserData both
 * for drawing and for paying, not kept in the popup. Pay starts the reward effect, resets the fish
 * offer and hides the popup.
 */
namespace HardTimber;

/// <summary>The fish offer: the pond's hotdogs once for an ad or for VIP, twice for gems. The flight credits them.</summary>
[UIPath("UI/Popup/PopupAdsFish")]
public sealed partial class PopupAdsFish : UIBase
{
    private const string Place = "fish_ads";

    private static GameRoot Root => GameRoot.Instance;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        bool isVip = Root.ShopSystem.VIP;
        RewardIcon.Sprite = Config.Instance.GetRewardIcon((int)Config.RewardType.Currency, Config.RunningHotdogIdx);
        VIPEarnBtn.SetActive(isVip);
        EarnBtn.SetActive(!isVip);
        VIPRoot.SetActive(!isVip);
        // A copy kept for next time would otherwise keep the button that paid switched off.
        EarnBtn.Interactable = true;
        EarnFishCount.Text = $"{Root.UserData.CurFishData.fish_cnt}";
        CashCount.Text = $"{Root.FishADSystem.fish_ads_2x_gem}";
        Pond.Play(GameRoot.isEventMode ? "Get2" : "Get1");
        Root.PluginSystem.ADProp.ShowBannerAD(BannerPosition.BottomCenter);
    }

    public override void Hide()
    {
        base.Hide();
        Root.PluginSystem.ADProp.HideBannerAD();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        EarnBtn.Clicked += OnClickGetReward;
        VIPEarnBtn.Clicked += OnClickGetReward;
        CashBtn.Clicked += OnClickGetDouble;
        VIPBtn.Clicked += OnClickVIP;
    }

    private void OnClickGetReward()
    {
        // Both earn buttons come here and VIP is asked at the click, so a player who became VIP
        // with the popup open gets no ad, whichever button is showing.
        if (!Root.ShopSystem.VIP)
        {
            AdOrVipButton.Watch(EarnBtn, Place, () => Pay(times: 1));
            return;
        }

        EarnBtn.Interactable = false;
        using var batch = Root.UserData.SaveTogether();
        Pay(times: 1);
    }

    private void OnClickGetDouble()
    {
        // Read once, so that the check, the metric and the payment use the same price.
        int price = Root.FishADSystem.fish_ads_2x_gem;
        if (Root.UserData.Cash.Value < price)
            return;

        // Opened before the gems are taken and held until the method returns, so it covers the
        // payment and the reward alike.
        using var batch = Root.UserData.SaveTogether();
        Root.PluginSystem.AnalyticsProp.StageMetric("m_spend_gem", ("quantity", $"{price}"), ("ref", Place));
        Root.UserData.ConsumCash(price);
        Pay(times: 2);
    }

    /// <summary>
    /// Only the banner has to go: the ad button's handler asks for VIP itself and then pays without
    /// an ad.
    /// </summary>
    private void OnClickVIP() => AdOrVipButton.PromoteVip(this, "fishadspopup", () => VIPRoot.SetActive(false));

    /// <summary>
    /// The catch is multiplied here, so callers pass a factor and not an amount: a catch of 12 with
    /// times 2 sends 24 hotdogs.
    /// </summary>
    private void Pay(int times)
    {
        // Read before the reset, which draws the next catch.
        int hotdogs = times * Root.UserData.CurFishData.fish_cnt;
        var hotdog = (Type: (int)Config.RewardType.Currency, Idx: Config.RunningHotdogIdx);
        UtilityVelnor.PlayGoodsEffect(CashBtn.Node.WorldPosition, hotdog.Type, hotdog.Idx, hotdogs);
        Root.FishADSystem.Reset();
        Hide();
    }
}
