namespace HardTimber;

// The way into the event and home again, and the season's own button.
public sealed partial class HUDBottom
{
    private const string BoosterTimerPath = "Image/EventProgress/EventTime";

    private readonly CompositeDisposable eventDisposables = [];

    private Button EventBtn = null!;
    private Button EventLockBtn = null!;
    private Node EventBoostObj = null!;
    private Label EventLockTxt = null!;
    private Label EventText = null!;
    private Label EventTimerText = null!;
    private Node EventNotiObj = null!;
    private Button? EventBoostBtn;
    private Label? EventTimerText2;

    private static int OpenEventIdx => Root.EventManager.current_opend_event_idx;

    public void OpenEvent()
    {
        if (GameRoot.isEventMode)
            InGameBase.Instance.ReturnToNormalGame();
        else if (OpenEventIdx > 0)
            Root.UISystem.OpenUI<PopupEventEnter>();
    }

    /// <summary>The locked tile names what it waits for: the stage, a season, or the rooms of this stage.</summary>
    public void SayWhyEventIsShut() => ToastMessagePopup.OpenText(
        !IsOpen("event_open") ? OpensAt("event_open")
        : Tables.Text(OpenEventIdx > 0 ? "str_hud_event_rooms" : "str_hud_event_none"));

    public void OpenEventProgress() => Root.UISystem.OpenUI<PopupEventProgress>();

    // On the very stage that opens the event, the player must first have opened some rooms.
    private static bool HasRoomsForEvent() =>
        GameRoot.CurStageIdx != Tables.Gate("event_open") || GameRoot.IsRebirth
        || InGameBase.HasRoomsForEvent;

    private void SetEventButtons()
    {
        if (EventBoostBtn?.Node.Name != $"{OpenEventIdx:D2}")
            loadEventBoostBtn();

        EventBoostObj.SetActive(GameRoot.isEventMode);
        EventBtn.SetActive(!GameRoot.isEventMode);
        if (!GameRoot.isEventMode)
            GateEventButton();

        eventDisposables.Clear();
        if (OpenEventIdx > 0)
            Root.EventManager.EventTimeProperty.Subscribe(DrawEventTime).AddTo(eventDisposables);
        else
            DrawEventTime(-1);
    }

    private void GateEventButton()
    {
        bool isReached = IsOpen("event_open");
        bool canEnter = isReached && OpenEventIdx > 0 && HasRoomsForEvent();
        EventLockTxt.Text = isReached ? Tables.Text("str_hud_event") : LockText("event_open");
        EventBtn.Interactable = canEnter;
        EventBtn.Node.Find(OpenLook)!.SetActive(canEnter);
        EventLockBtn.SetActive(!canEnter);
        EventNotiObj.SetActive(canEnter);
        if (OpenEventIdx > 0)
            EventTimerText.Color = Config.Instance.GetColor("Event_TextColort_Title_" + HudTheme.Open);
    }

    private void loadEventBoostBtn()
    {
        DropEventBoostBtn();
        if (OpenEventIdx > 0)
            Templates.LoadUnder("Event/Event_Booster_" + HudTheme.Open, EventBoostObj, LoadCompBoost);
    }

    private void LoadCompBoost(Node button)
    {
        // The menu may have been refreshed twice while the first copy was loading.
        DropEventBoostBtn();
        EventBoostBtn = button.Named($"{OpenEventIdx:D2}").Get<Button>()!;
        EventBoostBtn.Clicked += OpenEventProgress;
        EventTimerText2 = button.Find(BoosterTimerPath)?.Get<Label>();
        EventTimerText2?.Text = EventTimerText.Text;
    }

    private void DropEventBoostBtn()
    {
        EventBoostBtn?.Node.Destroy();
        (EventBoostBtn, EventTimerText2) = (null, null);
    }

    // The countdown also passes zero when an announced season starts, so it stays bound.
    private void DrawEventTime(int remainTime)
    {
        EventTimerText.SetActive(remainTime > 0);
        EventText.SetActive(remainTime <= 0);
        if (remainTime <= 0)
            return;

        EventTimerText.Text = Utility.GetTimeStringFormattingShort(remainTime);
        EventTimerText2?.Text = EventTimerText.Text;
    }
}
