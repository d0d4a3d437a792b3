/*
 * Swaps the running game between the normal stage and the event stage, in either direction. A
 * public request checks that the switch is allowed, saves the mode being left and starts a
 * routine. That routine covers the screen, empties the floor, flips GameRoot.isEventMode while
 * building the other stage, waits for loading and uncovers the screen. The order matters: the flag
 * changes only once the old rooms are gone, and IsSwitching turns further requests away until the
 * page has closed.
 */
using static HardTimber.GameNotificationSystem;

namespace HardTimber;

// Between the normal and the event stage, behind the transition page.
public sealed partial class InGameBase
{
    /// <summary>The value of "interstitial_ad_swap" that shows an ad on entering the event.</summary>
    private const int AdOnEntering = 2;

    /// <summary>From the request for a switch until the transition page has gone.</summary>
    public bool IsSwitching { get; private set; }

    private static int OpenSeason => Root.EventManager.current_opend_event_idx;

    private static TolvAnalyticsProp Analytics => Root.PluginSystem.AnalyticsProp;

    public void StartEventGame()
    {
        // An open season index of 0 or less counts as no season, so the request is dropped
        // silently, as it is during a switch or inside the event.
        if (IsSwitching || GameRoot.isEventMode || OpenSeason <= 0)
            return;
        Player.Save(SaveDataType.All);
        Player.SetUserLastLoginTime(TimeSystem.GetCurTime());
        StartRoutine(LoadEventGame());
    }

    public void ReturnToNormalGame()
    {
        if (IsSwitching || !GameRoot.isEventMode)
            return;
        Player.Save(SaveDataType.EventAll);
        Player.SetUserLastLoginTime(TimeSystem.GetCurTime());
        // Season 0 stands for the normal game and is sent as "000". Leaving is reported at the
        // request, but entering only after arrival in a season that is still open.
        ReportSeason(0);
        StartRoutine(LoadNormalGame());
    }

    private static void ReportSeason(int season) => Analytics.Metric("m_change_season", ("season", $"{season:D3}"));

    /// <summary>
    /// Starts the player afresh in a season: new stage data, no offline data and neither event
    /// pass. It must run only when the stored season differs, or coming back to the same season
    /// would wipe its progress.
    /// </summary>
    private static void JoinSeason(int season)
    {
        Player.EventIdx.Value = season;
        int stage = GameRoot.CurEventInfo.stage_idx;
        Player.EvtStageData = InitData(stage);
        Player.DeleteEventOfflineData();
        Player.BuyInappIds.Remove(OfferKeys.EventPass);
        Player.BuyInappIds.Remove(OfferKeys.EventPassPremium);
        Root.FishADSystem.ChangeStageIdx(stage);
        Root.ShopSystem.StartEvent();
    }

    private static void OfferFirstEventPackages()
    {
        if (Player.EventMainQuestLv.Value == 0)
            Root.ShopSystem.CheckEventPackage(0);
        if (Player.EvtRouletteData.LevelProperty.Value == 1)
            Root.ShopSystem.CheckEventPackageForRoulette(1);
    }

    /// <summary>Points the quests, timers, panels and red dots at the stage that now runs.</summary>
    private static void FollowRunningStage()
    {
        Root.QuestSystem.Create();
        Root.BuffManager.RefreshBoostRemainTime();
        UI.GetUI<HUD>()?.SyncData();
        RefreshStagePanels();
        UI.GetUI<HUDRight>()?.Init();
        UI.GetUI<HUDQuestNotification>()?.Clear();
        Player.RefreshUICurrency();
        Root.EtcSystemTimer.CardExchangeUpdateImmediately();
        Root.NotificationSystem.CheckNotification(NotificationCategory.All);
    }

    private IEnumerator LoadEventGame()
    {
        // Kept in a local because OpenSeason is read live and can change during the waits below.
        // The same number then serves the build, the check after uncovering and the report.
        int season = OpenSeason;
        yield return CoverScreen();
        // Rewards in flight belong to the stage that is being left.
        yield return Wait.Until(() => Root.MainUITrans.GetInChildren<GoodsEffect>() == null);
        yield return EmptyFloor();
        BuildEventStage(season);
        yield return Wait.Until(() => loadResourceComplete);
        yield return UncoverScreen();

        // A season that ended behind the page has asked in vain to leave it.
        if (OpenSeason != season)
        {
            // This passes the guards because UncoverScreen has cleared IsSwitching and the event
            // mode is on. Entering season 3 and finding 0 or 4 open both lead here, without
            // popups, ad or report.
            ReturnToNormalGame();
            yield break;
        }

        LoadInitPopups();
        if (Tables.Setting("interstitial_ad_swap") == AdOnEntering)
            Root.PluginSystem.ADProp.ShowInterstitialAD();
        ReportSeason(season);
    }

    private IEnumerator LoadNormalGame()
    {
        yield return CoverScreen();
        yield return EmptyFloor();
        BuildNormalStage();
        // Waits for the rooms to load and only then starts the stake-out system, which
        // BuildNormalStage has made ready to reload.
        yield return LoadNextStage();
        yield return UncoverScreen();
        LoadInitPopups();
    }

    private void BuildEventStage(int season)
    {
        // Held until the method returns, so the changes of joining a season and the two saves at
        // the end belong to one batch.
        using var batch = Player.SaveTogether();
        GameRoot.isEventMode = true;
        if (Player.EventIdx.Value != season)
            JoinSeason(season);
        if (!Player.Tutorial.Contains(TutorialKeys.EventStage))
            OfferFirstEventPackages();
        if (GameRoot.CurEventInfo.roulette_idx != Player.EvtRouletteData.RouletteIdx)
            Player.InitRouletteData(GameRoot.CurEventInfo.roulette_idx);

        Root.FlyADSystem.ChangeStageIdx(GameRoot.CurStageIdx);
        Root.FishADSystem.ChangeMode();
        Root.BuffManager.Init();
        Root.ShopSystem.ChangeEventMode();
        LoadGame();
        Player.SyncEventCurrencyData();
        FollowRunningStage();
        Player.Save(SaveDataType.EventUserData);
        Player.Save(SaveDataType.EventRoomData);
    }

    private void BuildNormalStage()
    {
        GameRoot.isEventMode = false;
        Root.StakeOutSystem.SetReloadReady();
        Root.BuffManager.Init();
        Root.FlyADSystem.ChangeStageIdx(GameRoot.CurStageIdx);
        Root.FishADSystem.ChangeMode();
        LoadGame();
        Player.SyncNormalCurrencyData();
        FollowRunningStage();
    }

    private IEnumerator CoverScreen()
    {
        IsSwitching = true;
        UI.OpenUI<PageEventSwap>();
        // The pattern fails on null too, so the wait covers both a page that is not there yet and
        // one that is not ready.
        yield return Wait.Until(() => UI.GetUI<PageEventSwap>() is { isStartSwap: true });
    }

    private IEnumerator EmptyFloor()
    {
        ClearAll();
        yield return Wait.Until(isEmptyScroll);
        // Nobody sees the stutter behind the page.
        GC.Collect();
    }

    private IEnumerator UncoverScreen()
    {
        var page = UI.GetUI<PageEventSwap>()!;
        Root.NotificationSystem.RefreshComponent();
        page.SetHide();
        GameRoot.PlayStageMusic();
        yield return Wait.Until(() => !page.Node.IsActive);
        // Cleared last, so that a request made while the page is still closing is ignored.
        IsSwitching = false;
    }
}
