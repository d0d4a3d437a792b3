/*
 * Shows the open season and lets the player ride into it or look at its passes. OnShowBefore loads
 * the scene if needed, reads the season's row and dates, subscribes to the countdown and draws the
 * ladder. DrawEventTime is the one place that sets the countdown text and the enter button; the
 * subscription, the scene's load callback and OnUpdate all lead to it. The open season decides
 * what is shown, while the joined one decides whether passes can be bought and how far the ladder
 * scrolls.
 */
namespace HardTimber;

/// <summary>The way into the open season: its place, its countdown, its ladder of rewards and its passes.</summary>
[UIPath("UI/Popup/PopupEventEnter")]
public sealed partial class PopupEventEnter : UIBase
{
    private Label EventTitle = null!;
    private KitButton EnterBtn = null!;
    private KitButton PassBtn = null!;
    private Node rewardPref = null!;
    private Node bgTrans = null!;
    private ScrollView rewardScroll = null!;
    private readonly List<Node> rewardObjList = [];
    /// <summary>
    /// Stays the zero row until an open season has been read, so idx &gt; 0 is tested before the
    /// dates are used.
    /// </summary>
    private EventInfoData TargetEvent;
    private Node? bgObj;
    private Label? EventTime;
    private DateTime startDate;
    private DateTime endDate;
    private readonly CompositeDisposable eventDisposables = [];
    /// <summary>
    /// Set just before Hide when the player rides off, so that Hide leaves the music alone; cleared
    /// at each showing.
    /// </summary>
    private bool isEntering;

    private static GameRoot Root => GameRoot.Instance;

    private static int JoinedIdx => Root.UserData.EventIdx.Value;

    private static int OpenIdx => Root.EventManager.current_opend_event_idx;

    private static string Digits(int value) => $"{value:D2}";

    /// <summary>Whether the button leads into the season now: after its start, and not past its end.</summary>
    private bool IsSeasonOn
    {
        get
        {
            var now = TimeSystem.GetCurTime();
            // The start belongs to the season and the end does not: at exactly endDate the button
            // is already off.
            return TargetEvent.idx > 0 && startDate <= now && now < endDate;
        }
    }

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        isEntering = false;
        // The scene's name holds the joined season's number in two digits. One loaded before
        // joining is "00", so after joining season 3 it no longer matches "03" and is loaded anew.
        if (bgObj == null || bgObj.Name != Digits(JoinedIdx))
            loadEventBG();

        PassBtn.Interactable = JoinedIdx > 0;
        rewardScroll.Enabled = false;
        if (OpenIdx <= 0)
        {
            DrawEventTime(-1);
            return;
        }

        TargetEvent = Tables.GetTable<EventInfo>().GetData(OpenIdx);
        EventTitle.Text = Tables.Text(TargetEvent.name);
        startDate = TimeSystem.GetConvertUSTimeFromString(TargetEvent.start);
        endDate = TimeSystem.GetConvertUSTimeFromString(TargetEvent.end);
        // Drops the subscription of the last showing; without this, each reopening would add
        // another call of DrawEventTime per tick.
        eventDisposables.Clear();
        Root.EventManager.EventTimeProperty.Subscribe(DrawEventTime).AddTo(eventDisposables);
        SoundPlayer.Instance?.PlayBGM($"bgm_{TargetEvent.theme:D2}");

        DrawEventReward();
        RefreshEventPass(false);
    }

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        rewardScroll.Enabled = true;
    }

    public override void Hide()
    {
        // Position 1 is the top, so the next showing starts from the first step.
        rewardScroll.NormalizedPosition = 1;
        rewardScroll.Enabled = false;
        // The ride into the season starts its own music.
        if (!isEntering)
            GameRoot.PlayStageMusic();
        base.Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Own(eventDisposables);
        PassBtn.Clicked += onClickPass;
        EnterBtn.Clicked += onClickEnterEvent;
    }

    // The countdown stops at the season's end, so the end is watched here too.
    protected override void OnUpdate()
    {
        // DrawEventTime turns the button off when the season is over, which makes this condition
        // false and keeps the redraw from repeating every frame.
        if (EnterBtn.Interactable && !IsSeasonOn)
            DrawEventTime(Root.EventManager.EventTimeProperty.Value);
    }

    private void loadEventBG()
    {
        // With EventTime null, DrawEventTime returns early, so a tick that comes before the new
        // scene is loaded does not write to a destroyed label.
        bgObj?.Destroy();
        (bgObj, EventTime) = (null, null);
        Templates.LoadUnder("Event/BgPopupEnter_" + Digits(Tables.GetTable<EventInfo>().GetData(OpenIdx).theme), bgTrans, LoadCompEventBg);
    }

    private void LoadCompEventBg(Node background)
    {
        bgObj = background.Named(Digits(JoinedIdx)).At(0, 0).Scaled(1);
        EventTime = background.GetInChildren<Label>();
        // Drawn at once, rather than a second later at the countdown's next tick.
        DrawEventTime(OpenIdx > 0 ? Root.EventManager.EventTimeProperty.Value : -1);
    }

    private void DrawEventReward()
    {
        var ladder = EventLadder.Of(TargetEvent);
        rewardObjList.ForEach(tile => tile.SetActive(false));
        var parent = rewardPref.Parent!;
        // The shortfall is worked out once, before rungs are added: with 1 rung and a ladder of 30
        // it adds 29, and with enough rungs it adds none.
        for (int extra = ladder.Count - parent.Children.Count; extra > 0; extra--)
            rewardObjList.Add(ItemPassReward.CreateRung().Node.Under(parent));

        for (int i = 0; i < ladder.Count; i++)
        {
            rewardObjList[i].SetActive(true);
            rewardObjList[i].Get<ItemPassReward>()!.Set(i + 1, JoinedIdx > 0);
        }
        StartRoutine(WaitCompLoadProgress());
    }

    private IEnumerator WaitCompLoadProgress()
    {
        int rows = EventLadder.Of(EventLadder.JoinedSeason).Count;
        // The new tiles are laid out at the end of this frame.
        yield return null;
        while (rewardScroll.Content.Children.Count != rows)
            yield return null;
        int reached = Root.UserData.EventMainQuestLv.Value;
        // With 5 steps cleared, the five tiles above are scrolled past and step 6 stands at the
        // top, as far as the list's length allows. Up to 2 cleared steps the list stays where it
        // is.
        if (JoinedIdx > 0 && reached > 2)
            EventLadder.ScrollToStep(rewardScroll, reached);
    }

    private void DrawEventTime(int remainTime)
    {
        if (EventTime == null || TargetEvent.idx <= 0)
            return;

        var now = TimeSystem.GetCurTime();
        EnterBtn.Interactable = IsSeasonOn;
        // Unlike entering, the pass does not wait for the start: a player who has joined can open
        // it until the season's end.
        PassBtn.Interactable = endDate > now && JoinedIdx > 0;
        EventTime.Text = now >= endDate
            ? Tables.Text("str_popup_title_event_end")
            : EventLadder.CountdownText(startDate, remainTime);
    }

    /// <summary>
    /// Without a pass only the button is shown, as DrawEventReward has already set the tiles. With
    /// one, the button goes and the visible tiles are refreshed; unlockAni is true only when called
    /// back from the pass popup.
    /// </summary>
    private void RefreshEventPass(bool unlockAni)
    {
        bool hasPass = EventLadder.HasPass;
        PassBtn.SetActive(!hasPass);
        if (!hasPass)
            return;
        foreach (var tile in rewardObjList.Where(tile => tile.ActiveSelf).Select(tile => tile.Get<ItemPassReward>()!))
        {
            tile.Refresh(JoinedIdx > 0);
            if (unlockAni)
                tile.Unlock();
        }
    }

    private void onClickEnterEvent()
    {
        // A season that has not begun, or that has just ended, has no stage to ride to.
        if (!IsSeasonOn)
            return;
        // Has to come before Hide, which would otherwise start the stage music over the season's
        // own.
        isEntering = true;
        InGameBase.Instance.StartEventGame();
        Hide();
    }

    private void onClickPass() =>
        Root.UISystem.OpenUI<PopupEventPremiumPassInfo>(_ => { }, () => RefreshEventPass(true));
}
