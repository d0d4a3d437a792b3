namespace HardTimber;

// The offer of one more box: for an ad, for VIP, or for the chest's key or gems.
public sealed partial class PopupGacha
{
    private const string PaidInGems = "0";
    private const string PaidInKeys = "1";

    /// <summary>From this many copies on, one more box is offered as doubling the reward.</summary>
    private const int ManyCopies = 10;

    private Action<PopupGacha>? MoreAction;
    private int retryChestIdx;
    private bool watchAd;

    /// <summary>Reports a paid draw. The currency is "0" for gems and "1" for the chest's key.</summary>
    public static void OpenBoxLog(string currency, int idx, int count, int price)
    {
        var analytics = Root.PluginSystem.AnalyticsProp;
        analytics.StageMetric("m_open_box", ("used", currency), ("idx", $"{idx}"), ("count", $"{count}"));
        if (currency == PaidInGems)
            analytics.StageMetric("m_spend_gem", ("quantity", $"{price}"), ("ref", $"chest_{idx}"));
    }

    /// <param name="ad">Whether an ad or VIP can pay for one more.</param>
    /// <param name="chestIdx">The chest whose key or gems can; 0 or less for none.</param>
    public void SetRetryType(bool ad, int chestIdx)
    {
        bool hasGauge = ad && Root.UserData.StageIdx.Value >= Tables.Gate("quest_2x_reward_ad");
        bool isVip = Root.ShopSystem.VIP;
        closeBtn!.SetActive(!(hasGauge && isVip));
        retryADBtn.SetActive(hasGauge && !isVip);
        retryVipBtn.SetActive(hasGauge);
        adNoti.SetActive(hasGauge && !isVip && QuestAds.IsInterstitialDue());
        questRewardBar.SetActive(hasGauge);
        if (hasGauge)
            questRewardBar.Set();

        retryChestIdx = chestIdx;
        refreshRetryBtn();
    }

    private void NameOneMore(int copies) => retryADBtn.Caption.Text = retryVipBtn.Caption.Text =
        Tables.Text(copies >= ManyCopies ? "str_btn_quest_reward2" : "str_one_more_chance");

    /// <summary>Prices the chest's next box, in keys while they last, and hides the button when nothing covers it.</summary>
    private void refreshRetryBtn()
    {
        retryCashBtn.SetActive(false);
        if (retryChestIdx <= 0)
            return;

        var chest = Tables.GetTable<ShopChest>().GetData(retryChestIdx);
        bool hasKey = HasKey(chest);
        retryCashBtn.SetActive(hasKey || Root.UserData.Cash.Value >= chest.gem_price);
        retryCashBtn.Price.Amount.Text = $"{(hasKey ? chest.price_value : chest.gem_price)}";
        retryCashBtn.Price.Icon.Sprite = hasKey
            ? Config.Instance.GetRewardIcon((int)Config.RewardType.Item, chest.price_idx)
            : Config.Instance.GetRewardIcon((int)Config.RewardType.Currency, Config.CASH_ITEM_IDX);
    }

    private static bool HasKey(ShopChestData chest) => (Root.UserData.GetItemData(chest.price_idx)?.Count ?? 0) >= chest.price_value;

    private static bool TryPay(ShopChestData chest)
    {
        if (HasKey(chest))
        {
            var keys = Root.UserData.GetItemData(chest.price_idx);
            keys?.SetCnt(keys.Count - chest.price_value);
            OpenBoxLog(PaidInKeys, chest.idx, 1, 0);
            return true;
        }

        if (Root.UserData.Cash.Value < chest.gem_price)
            return false;
        Root.UserData.ConsumCash(chest.gem_price);
        OpenBoxLog(PaidInGems, chest.idx, 1, chest.gem_price);
        return true;
    }

    private void OnClickCash()
    {
        bool isPaid = TryPay(Tables.GetTable<ShopChest>().GetData(retryChestIdx));
        refreshRetryBtn();
        if (isPaid)
            MoreAction?.Invoke(this);
    }

    private void OnClickAD() => AdOrVipButton.Watch(retryADBtn, "quest", TakeOneMoreTowardBonus);

    private void OnClickVip()
    {
        if (Root.ShopSystem.VIP)
            TakeOneMoreTowardBonus();
        else
            AdOrVipButton.PromoteVip(this, "gacha", TakeOneMore);
    }

    private void TakeOneMoreTowardBonus()
    {
        watchAd = true;
        Root.UserData.QuestRewardCnt = Tally.Add(Root.UserData.QuestRewardCnt, 1);
        TakeOneMore();
    }

    private void TakeOneMore()
    {
        adNoti.SetActive(false);
        retryADBtn.SetActive(false);
        retryVipBtn.SetActive(false);
        closeBtn!.SetActive(true);
        MoreAction?.Invoke(this);
    }
}
