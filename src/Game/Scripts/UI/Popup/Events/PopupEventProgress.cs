/*
 * Shows the ladder of the joined season with a live countdown and the state of the pass.
 * OnShowBefore loads the background, binds the countdown, draws the rungs and then refreshes the
 * pass, which works on the rungs just made active. OnShowAfter enables scrolling and, if
 * showLockOpen was called in between, opens the locks. Buying a pass from here comes back through
 * RefreshEventPass.
 */
namespace HardTimber;

/// <summary>The season's ladder of rewards, how its hotdogs will be exchanged, and its passes.</summary>
[UIPath("UI/Popup/PopupEventProgress")]
public sealed partial class PopupEventProgress : UIBase
{
    private Label EventTitle = null!;
    private Label EventTime = null!;
    private Label DescText = null!;
    private KitButton OkBtn = null!;
    private KitButton PassBtn = null!;
    private Node PassObj = null!;
    private ScrollView rewardScroll = null!;
    private Node backTrans = null!;
    private Node rewardPref = null!;
    private readonly List<Node> rewardObjList = [];
    /// <summary>
    /// Its idx is zero until an open event is taken, and DrawEventTime draws nothing until then.
    /// </summary>
    private EventInfoData TargetEvent;
    private Node? backObj;
    private readonly CompositeDisposable eventDisposables = [];
    private bool showOpenLock;

    private static GameRoot Root => GameRoot.Instance;

    /// <summary>
    /// Two digits, 7 as "07". The background node carries this as its name, which tells whether it
    /// still fits the season.
    /// </summary>
    private static string JoinedDigits => $"{Root.UserData.EventIdx.Value:D2}";

    /// <summary>
    /// Each node in the list must carry an ItemPassReward, or the callers fail on null.
    /// </summary>
    private IEnumerable<ItemPassReward> Tiles => rewardObjList.Select(tile => tile.Get<ItemPassReward>()!);

    /// <summary>Shows every pass reward locked, to be opened when the popup has come to rest.</summary>
    public void showLockOpen()
    {
        // OnShowBefore clears this flag, so the call has to fall between it and OnShowAfter.
        showOpenLock = true;
        foreach (var tile in Tiles)
            tile.SetLock();
    }

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        showOpenLock = false;
        rewardScroll.Enabled = false;
        if (backObj == null || backObj.Name != JoinedDigits)
            loadBackImg();

        int open = Root.EventManager.current_opend_event_idx;
        // Without an open event the ladder and pass are not redrawn, and the time changes only if
        // an earlier showing had set TargetEvent.
        if (open <= 0)
        {
            DrawEventTime(-1);
            return;
        }

        // Taken before the countdown is bound, so that its first value is drawn at once.
        TargetEvent = Tables.GetTable<EventInfo>().GetData(open);
        EventTitle.Text = Tables.Text(TargetEvent.name);
        // Drops the subscription of the last showing, so that one countdown is bound at a time.
        eventDisposables.Clear();
        Root.EventManager.EventTimeProperty.Subscribe(DrawEventTime).AddTo(eventDisposables);

        DrawEventReward();
        RefreshEventPass(false);
    }

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        rewardScroll.Enabled = true;
        if (!showOpenLock)
            return;
        SoundPlayer.Instance?.PlaySound("upgrade");
        foreach (var tile in Tiles)
            tile.Unlock();
    }

    public override void Hide()
    {
        // Resets the scroll, so that the next showing doesn't start where the player left it.
        rewardScroll.NormalizedPosition = 1;
        rewardScroll.Enabled = false;
        base.Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Own(eventDisposables);
        OkBtn.Clicked += Hide;
        PassBtn.Clicked += OnClickPass;
    }

    /// <summary>
    /// backObj stays null until the load calls back, so a showing before that asks for the
    /// background again. Theme 3 loads the template ending in "03".
    /// </summary>
    private void loadBackImg()
    {
        backObj?.Destroy();
        backObj = null;
        Templates.LoadUnder("Event/Bg/Roulette_Back_" + $"{EventLadder.JoinedSeason.theme:D2}", backTrans, LoadCompRouletteBack);
    }

    private void LoadCompRouletteBack(Node back) => backObj = back.At(0, 0).Scaled(1).Named(JoinedDigits);

    private void DrawEventReward()
    {
        var ladder = EventLadder.Of(EventLadder.JoinedSeason);
        rewardObjList.ForEach(tile => tile.SetActive(false));
        var parent = rewardPref.Parent!;
        // Counts the rungs already under the parent: a ladder of 12 with one rung adds 11, and a
        // shorter ladder later adds none.
        for (int extra = ladder.Count - parent.Children.Count; extra > 0; extra--)
            rewardObjList.Add(ItemPassReward.CreateRung().Node.Under(parent));

        // Steps count from 1, the list from 0.
        for (int n = 1; n <= ladder.Count; n++)
        {
            rewardObjList[n - 1].SetActive(true);
            rewardObjList[n - 1].Get<ItemPassReward>()!.Set(n, true);
        }

        DescText.Text = Tables.Text("str_popup_event_hotdog_desc", Tables.Setting("event_hotdog_exchange_rate"));
        StartRoutine(WaitCompLoadProgress(ladder.Count));
    }

    private IEnumerator WaitCompLoadProgress(int rows)
    {
        // The new tiles are laid out at the end of this frame.
        yield return null;
        while (rewardScroll.Content.Children.Count != rows)
            yield return null;
        int reached = Root.UserData.EventMainQuestLv.Value;
        // The first two steps leave the list where it is; from the third on it scrolls to the step
        // reached.
        if (reached > 2)
            EventLadder.ScrollToStep(rewardScroll, reached);
    }

    private void DrawEventTime(int remainTime)
    {
        if (TargetEvent.idx <= 0)
            return;
        var start = TimeSystem.GetConvertUSTimeFromString(TargetEvent.start);
        EventTime.Text = EventLadder.CountdownText(start, remainTime);
    }

    /// <summary>
    /// Picks the button or the owned mark. With a pass the active rungs are refreshed first, and
    /// unlockAni then plays the opening.
    /// </summary>
    private void RefreshEventPass(bool unlockAni)
    {
        bool hasPass = EventLadder.HasPass;
        PassBtn.SetActive(!hasPass);
        PassObj.SetActive(hasPass);
        if (!hasPass)
            return;
        foreach (var tile in rewardObjList.Where(tile => tile.ActiveSelf))
            tile.Get<ItemPassReward>()!.Refresh(true);
        if (unlockAni)
        {
            foreach (var tile in Tiles)
                tile.Unlock();
        }
    }

    /// <summary>
    /// RefreshEventPass checks for the pass again, so coming back without one just leaves the
    /// button in place.
    /// </summary>
    private void OnClickPass() =>
        Root.UISystem.OpenUI<PopupEventPremiumPassInfo>(_ => { }, () => RefreshEventPass(true));
}
