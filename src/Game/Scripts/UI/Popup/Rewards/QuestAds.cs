namespace HardTimber;

/// <summary>The ad rules of claiming a quest, whether its reward is shown plainly or comes in a box.</summary>
public static class QuestAds
{
    /// <summary>Whether an interstitial follows the claim that is on screen.</summary>
    public static bool IsInterstitialDue()
    {
        int every = Tables.Setting("interstitial_ad_quest");
        int claimed = GameRoot.Instance.UserData.CurQuestData.Count(quest => quest.ReceviedReward) + 1;
        return !GameRoot.isPC && (every == -1 || (every > 0 && claimed % every == 0));
    }

    public static void ReportClaim(bool wasDoubled)
    {
        if (GameRoot.Instance.TutorialSystem.IsActive())
            return;
        GameRoot.Instance.PluginSystem.AnalyticsProp.Metric("m_quest_reward_ads_2",
            ("stage", $"{GameRoot.CurStageIdx:D3}"), ("gauge", AdRewardBar.GaugeSize), ("view", wasDoubled ? 2 : 1));
    }
}
