using static HardTimber.GameNotificationSystem;

namespace HardTimber;

// Moving on from one normal stage to another.
public sealed partial class InGameBase
{
    private const int LastFunnelStage = 8;
    private const int FirstUploadedStage = 4;
    private const int MiniGameStage = 2;

    /// <summary>Goes to the next stage. False when there is none, or on the event stage.</summary>
    public bool ClearGame()
    {
        if (GameRoot.isEventMode)
            return false;

        Root.PluginSystem.ADProp.HideBannerAD();
        UI.GetUI<HUDBottom>()?.SetActive(true);
        int next = Stages.GetNextStageIdx(Player.StageIdx.Value);
        if (next < 0)
            return false;

        var reward = Tables.GetTable<StageClear>().GetData(Player.StageIdx.Value);
        LeaveStage();
        ReportClear(Player.StageIdx.Value);
        using (Player.SaveTogether())
        {
            if (next == MiniGameStage && Player.GetManagerData(Config.MINIGAME_CARD_IDX) == null)
                Player.SetReward((int)Config.RewardType.Card, Config.MINIGAME_CARD_IDX, 1);
            BeginStage(next);
            // In the advance's own save, since a quit or a kill may cut short the screens that show them.
            PayWithClear(reward.reward_type, reward.reward_idx, reward.reward_value);
            if (PopupWorldmap.OpensWorld(next))
            {
                var prize = Tables.GetTable<WorldInfo>().GetData(PopupWorldmap.WorldOf(next));
                PayWithClear(prize.reward_type, prize.reward_idx, prize.reward_value);
            }
        }
        if (next >= FirstUploadedStage)
            ServerDataManager.Instance.SaveDataToServer();
        BuildStage();
        return true;
    }

    /// <summary>
    /// How much of a clear's reward or world prize the clear itself pays; its reward screen credits only the rest. A box
    /// or a time warp needs its screen, so that pays it.
    /// </summary>
    public static BigInteger PaidWithClear(int rewardType, BigInteger amount) => (Config.RewardType)rewardType
        is Config.RewardType.Currency or Config.RewardType.Card or Config.RewardType.Item ? amount : 0;

    /// <summary>The developer's jump. A negative stage leaves the floor empty.</summary>
    public void GoToStage(int idx)
    {
        LeaveStage();
        if (idx < 0)
            return;
        BeginStage(idx);
        BuildStage();
    }

    private static void PayWithClear(int rewardType, int rewardIdx, BigInteger amount)
    {
        // The counter rises when the reward screen's goods land on it.
        if (PaidWithClear(rewardType, amount) > 0)
            Player.SetReward(rewardType, rewardIdx, amount, refreshHUD: false);
    }

    private static void ReportClear(int stage)
    {
        Analytics.StageMetric("m_stage_clear", ("count", $"{Player.QuestData.Count(quest => quest.ReceviedReward)}"));
        if (stage <= LastFunnelStage)
            Analytics.Milestone($"m_funnel_stage{stage}_clear");
    }

    private static void BeginStage(int idx)
    {
        // A game killed half-way must not wake up on the new stage with the old rooms.
        using var batch = Player.SaveTogether();
        Player.StageIdx.Value = idx;
        Player.Money.Value = Player.StoreMoney.Value = Player.UIMoney.Value = 0;
        Player.StageData = InitData(idx);
        Root.BuffManager.Init();
        Root.QuestSystem.ClearStage(idx);
        Root.ShopSystem.AssignPackage(idx);
        Root.NotificationSystem.CheckNotification(NotificationCategory.All);
        RefreshStagePanels();
        UI.GetUI<HUDRight>()?.RefreshBtn();
        Player.Save(SaveDataType.All);
    }

    private static void RefreshStagePanels()
    {
        UI.GetUI<HUDQuest>()?.Init();
        UI.GetUI<HUDBottom>()?.SetButtons();
        UI.GetUI<HUDLeft>()?.Init();
    }

    private void LeaveStage()
    {
        ClearFloor();
        Root.StakeOutSystem.SetReloadReady();
    }

    private void BuildStage()
    {
        LoadGame();
        StartRoutine(LoadNextStage());
    }

    private IEnumerator LoadNextStage()
    {
        yield return Wait.Until(() => loadResourceComplete);
        Root.StakeOutSystem.Init();
    }
}
