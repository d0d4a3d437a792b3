namespace HardTimber;

/// <summary>The schedule of the event seasons: which one is open, how long it has left, and what happens at its end.</summary>
public sealed class EventManager
{
    private const int None = -1;

    private readonly SecondTicker ticker = new();
    private EventInfoData current_opend_event;
    private DateTime startDate;
    private DateTime endDate;
    private bool isInit;

    /// <summary>The season that is announced or running; -1 when there is none.</summary>
    public int current_opend_event_idx { get; private set; } = None;

    public int OpendEvent => current_opend_event_idx;

    /// <summary>Seconds to the open season's start while that lies ahead, then to its end.</summary>
    public ReactiveProperty<int> EventTimeProperty { get; } = new();

    /// <summary>Whether the open season is running, and not merely announced.</summary>
    public bool isStartEvent => OpendEvent != None && startDate <= TimeSystem.GetCurTime() && TimeSystem.GetCurTime() < endDate;

    /// <summary>The theme of the open season, or of the one that has just ended; 0 when there has been none.</summary>
    public int OpenTheme => current_opend_event.theme;

    private static GameRoot Root => GameRoot.Instance;

    public void Init()
    {
        CheckOpenEvent();
        if (OpendEvent == None)
            EventTimeProperty.Value = None;
        isInit = true;
    }

    public void Update()
    {
        if (!isInit || !ticker.Tick())
            return;
        if (OpendEvent == None)
        {
            CheckOpenEvent();
            return;
        }

        CountDown();
        if (TimeSystem.GetCurTime() > endDate)
            EndSeason();
    }

    private static void RefreshMenu() => Root.UISystem.GetUI<HUDBottom>()?.SetButtons();

    private void CheckOpenEvent()
    {
        var now = TimeSystem.GetCurTime();
        var announcedUpTo = now.AddHours(Tables.Setting("event_notice_time"));
        foreach (var row in Tables.GetTable<EventInfo>().DataList)
        {
            var (start, end) = (TimeSystem.GetConvertUSTimeFromString(row.start), TimeSystem.GetConvertUSTimeFromString(row.end));
            if (start > announcedUpTo || now >= end)
                continue;

            (current_opend_event_idx, current_opend_event, startDate, endDate) = (row.idx, row, start, end);
            // Displays stop listening at zero, so they must not meet the last season's countdown.
            CountDown();
            RefreshMenu();
            return;
        }
    }

    private void CountDown() =>
        EventTimeProperty.Value = TimeSystem.SecondsUntil(TimeSystem.GetCurTime() < startDate ? startDate : endDate);

    private void EndSeason()
    {
        if (GameRoot.isEventMode)
        {
            Root.UISystem.ClosePopupAll();
            Root.TutorialSystem.CloseTuto();
            PopupMessage.Open(
                Tables.Text("str_popup_title_event_end"),
                Tables.Text("str_popup_desc_event_end"),
                InGameBase.Instance.ReturnToNormalGame);
        }
        else if (EventLadder.IsCollectionDue())
        {
            // The end clears the season's records, so what they still owe is paid first.
            Root.UISystem.OpenUI<PopupEventReward>(OnClose: () => Root.UISystem.OpenUI<PopupEventEnd>());
        }
        else if (Root.UserData.EventIdx.Value > 0)
        {
            Root.UISystem.OpenUI<PopupEventEnd>();
        }

        current_opend_event_idx = None;
        RefreshMenu();
    }
}
