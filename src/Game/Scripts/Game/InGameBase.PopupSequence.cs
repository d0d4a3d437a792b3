using static HardTimber.GameNotificationSystem;

namespace HardTimber;

// Popups that follow one another, and those that greet the player.
public sealed partial class InGameBase
{
    private const int DailyPackageType = 4;

    /// <summary>The entrance and the end room, which are open from the start.</summary>
    private const int FreeRooms = 2;

    private Queue<Action>? SeqUIEvent;

    /// <summary>The floor is new, and the opening popups have yet to pay for the time away from it.</summary>
    public bool AreInitPopupsDue { get; private set; } = true;

    /// <summary>Whether enough rooms are bought for the event to open on the stage that introduces it.</summary>
    public static bool HasRoomsForEvent =>
        Player.StageData?.RoomState.Values.Count(room => room.IsOpend) - FreeRooms >= Tables.Setting("event_start_layer_open");

    private static double SecondsAway => (TimeSystem.GetCurTime() - Player.GetUserLastLoginTime()).TotalSeconds;

    private static int MinRewardTime => Tables.Setting("offline_min_time");

    private static int MaxRewardTime =>
        Tables.Setting("offline_max_time") + Root.BuffManager.GetAbilityBuffValue(AbilityEffect.OfflineTime).buffValue;

    /// <summary>Whether a season is open that the player could join and has not.</summary>
    public static bool IsEventIntroDue()
    {
        int opening = Tables.Gate("event_open");
        if (GameRoot.isEventMode || (Player.StageIdx.Value < opening && !GameRoot.IsRebirth))
            return false;
        if (Player.StageIdx.Value == opening && !HasRoomsForEvent)
            return false;

        int season = Root.EventManager.current_opend_event_idx;
        return season > 0 && Root.EventManager.isStartEvent && Player.EventIdx.Value != season;
    }

    /// <summary>Queues an action, which must lead to <see cref="NextEventQueue"/> for the sequence to go on.</summary>
    public void AddUISequence(Action openAction) => (SeqUIEvent ??= new()).Enqueue(openAction);

    /// <summary>Queues a screen; closing it releases the next entry.</summary>
    public void AddUISequence<M>(Action<M>? openAction = null, Action? closeAction = null, bool caching = true)
        where M : UIBase, new() =>
        AddUISequence(() => UI.OpenUI(openAction, closeAction + NextEventQueue, caching));

    /// <summary>Queues a tutorial; its end releases the next entry, at once when it was seen before.</summary>
    public void AddTutorialSequence(string key) => AddUISequence(() =>
    {
        Root.TutorialSystem.OnActiveTutoEnd = NextEventQueue;
        Root.TutorialSystem.StartTutorial(key);
    });

    /// <summary>Releases one entry. Adding never does, so call this once after the last addition.</summary>
    public void NextEventQueue()
    {
        if (SeqUIEvent != null && SeqUIEvent.TryDequeue(out var entry))
            entry();
        else
            SeqUIEvent = null;
    }

    /// <summary>Replaces the sequence by the popups that open a stage, and starts it.</summary>
    public void LoadInitPopups()
    {
        AreInitPopupsDue = false;
        SeqUIEvent?.Clear();
        if (Player.isInBoost())
            Root.NotificationSystem.RemoveOnceNotification(NotificationCategory.BoostCnt);
        else
            Root.NotificationSystem.AddOnceNotification(NotificationCategory.BoostCnt);

        double away = SecondsAway;
        if (SecondsBeyondMinimum(away) > MinRewardTime && Player.Tutorial.Contains(TutorialKeys.FirstSteps))
            QueueOfflineRewards(PaidSeconds(away), PaidSeconds(away));

        if (GameRoot.isEventMode)
            QueueEventStagePopups();
        else
            QueueNormalStagePopups();
        NextEventQueue();
    }

    /// <summary>Pays for the time that the game was paused.</summary>
    public void LoadResumePopups()
    {
        double away = SecondsAway;
        if (away <= MinRewardTime)
            return;
        QueueOfflineRewards(Math.Min(SecondsBeyondMinimum(away), MaxRewardTime), PaidSeconds(away));
        NextEventQueue();
    }

    private static int SecondsBeyondMinimum(double away) => int.CreateSaturating(Math.Truncate(away) - MinRewardTime);

    private static int PaidSeconds(double away) => away >= MaxRewardTime ? MaxRewardTime : SecondsBeyondMinimum(away);

    private static bool IsWorthShowing(PackageData offer)
    {
        var row = Tables.GetTable<ShopPackage>().GetData(offer.PackageIdx);
        bool isSoldOut = row.buy_limit >= 0 && offer.BuyCount >= row.buy_limit;
        return offer.RemainTimeProperty.Value >= 1 && row.type != DailyPackageType && !isSoldOut;
    }

    /// <summary>
    /// Pays the time away, in the save that stores its end, before the popups show it: a kill at any moment then pays it
    /// once. Nothing is shown when that save cannot be written.
    /// </summary>
    private void QueueOfflineRewards(int roomSeconds, int rouletteSeconds)
    {
        bool hasRoulette = GameRoot.isEventMode && Player.isRoomAuto(GameRoot.CurEventInfo.roulette_idx);
        var money = PopupOfflineReward.MoneyFor(roomSeconds);
        var coins = hasRoulette ? PopupOfflineReward.RouletteCoinsFor(rouletteSeconds) : 0;
        if (!Player.TryPayTimeAway(TimeSystem.GetCurTime(), money, coins))
            return;
        AddUISequence<PopupOfflineReward>(popup => popup.Set(roomSeconds, false, money), caching: false);
        if (hasRoulette)
            AddUISequence<PopupOfflineReward>(popup => popup.Set(rouletteSeconds, true, coins));
    }

    private void QueueEventStagePopups()
    {
        AddTutorialSequence(TutorialKeys.EventStage);
        if (Player.Tutorial.Contains(TutorialKeys.EventStage))
            QueuePackageOffer();
    }

    private void QueueNormalStagePopups()
    {
        int season = Player.EventIdx.Value;
        if (EventLadder.IsCollectionDue())
            AddUISequence<PopupEventReward>();
        if (season > 0 && season != Root.EventManager.current_opend_event_idx)
            AddUISequence<PopupEventEnd>();

        bool isShowEventTutorial = IsEventIntroDue();
        if (isShowEventTutorial)
            AddTutorialSequence(TutorialKeys.EventIntro);
        QueuePackageOffer();

        if (Player.StageIdx.Value <= 1)
            return;
        if (!isShowEventTutorial)
            AddTutorialSequence(TutorialKeys.CollectionBook);
        if (PopupCrossPromotion.MayOpenUnasked && Services.Current.Preferences.GetInt(Config.NoMoreDravelPromotionKey) == 0)
            AddUISequence<PopupCrossPromotion>();
    }

    /// <summary>The first package of the running stage kind that is on offer, not sold out and not a daily one.</summary>
    public static PackageData? FirstOfferWorthShowing() => Player.CurShopData.packageDatas.Find(IsWorthShowing);

    private void QueuePackageOffer()
    {
        if (FirstOfferWorthShowing() is { } offer)
            AddUISequence<PopupPackage>(popup => popup.Set(offer.PackageIdx));
    }
}
