namespace HardTimber;

/// <summary>Points at a target, waits for a tap on it, and then presses it itself: the overlay keeps the tap from it.</summary>
public sealed class TutorialEntityClickWait : TutorialEntity
{
    private static readonly string[] ScenarioWords =
        ["One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine", "Ten", "Eleven", "Twelve", "Thirteen", "Fourteen"];

    public enum CustomBtnType
    {
        Slot,
        OpenBtn,
        Jailer,
        UIEquipCard,
        UIEquipBtn,
        UIEquipedCard,
        UIEquipedCardInfo,
        UICardExchangeCard,
        StakeOutJailer,
        BookObject,
    }

    public TutorialIdent id { get; init; }
    public TutorialIdent id_2 { get; init; }
    public CustomBtnType btnType { get; init; }
    public int roomIdx { get; init; }
    public Node? clickobj { get; init; }
    public Vector2 paddingClickObj { get; init; }
    public bool mask { get; init; }
    public Node? maskTrans { get; init; }
    public Vector2 paddingPosition { get; init; }
    public Vector2 paddingSize { get; init; }
    public int tutoStep { get; init; }

    /// <summary>A line that the warden says while the hand points, for a tap whose reason the screen does not tell.</summary>
    public string wordsKey { get; init; } = "";
    public Node? speechBox { get; init; }
    public Label? speechName { get; init; }
    public Label? speechLine { get; init; }

    private const float GoneSeconds = 2;

    private float goneSeconds;
    private TutorialLayout.Surroundings? around;
    private Rect aroundSpot;

    public Node? target { get; private set; }
    public Node? ClickAble { get; private set; }

    private static Preferences Preferences => Services.Current.Preferences;

    public override void StartEntity()
    {
        base.StartEntity();
        maskTrans?.SetActive(false);
        if (id == TutorialIdent.EventEnterBtn && Preferences.GetInt(Config.TheFirstEventEnterTutorialKey) == 1)
        {
            Done();
            return;
        }

        target = PointsAt();
        if (!TutorialOverlay.IsUsable(target))
        {
            TutorialOverlay.Missing(this, id != TutorialIdent.None ? $"target {id}" : $"{btnType} of room {roomIdx}");
            return;
        }

        target.SetActive(true);
        ClickAble = target;
        if (mask)
            maskTrans?.SetActive(true);
        if (Says)
        {
            speechBox!.SetActive(true);
            TutorialEntityConversation.Speak(speechName, speechLine, wordsKey);
        }
        Follow();
        clickobj?.SetActive(true);
    }

    private bool Says => wordsKey.Length > 0 && speechBox is not null;

    public void Click()
    {
        maskTrans?.SetActive(false);
        clickobj?.SetActive(false);
        if (Says)
            speechBox!.SetActive(false);
        Done();
        Press();
        if (ScenarioNumber(Node.Parent?.Name ?? "") is int number)
            GameRoot.Instance.PluginSystem.AnalyticsProp.AllEvent(IngameEventType.None, $"m_funnel_tutorial_{number}_{tutoStep}", []);
    }

    /// <summary>The number of the longest key word in the name, so that "Fourteen" is not taken for "Four".</summary>
    public static int? ScenarioNumber(string name)
    {
        var found = ScenarioWords.Index().Where(word => name.Contains(word.Item, StringComparison.Ordinal))
            .OrderByDescending(word => word.Item.Length).Select(word => (int?)(word.Index + 1));
        return found.FirstOrDefault();
    }

    // Targets on the floor slide while the view moves, and the hand goes with them.
    protected override void OnLateUpdate()
    {
        if (!Complete && target.IsAlive())
            Follow();
    }

    protected override void OnUpdate()
    {
        if (Complete || ClickAble is null)
            return;
        // The screen that held the target was closed under the lesson, which can then never go on: it breaks off
        // rather than hold the game.
        goneSeconds = ClickAble.IsActive ? 0 : goneSeconds + Time.UnscaledDelta;
        if (goneSeconds > GoneSeconds)
        {
            Log.Info($"Tutorial step {Node.Path} lost its target; the lesson breaks off.");
            GameRoot.Instance.TutorialSystem.CloseTuto();
            return;
        }
        if (IsTapped && TutorialOverlay.IsUnderPointer(ClickAble))
            Click();
    }

    private void Follow()
    {
        if (mask && maskTrans is not null)
            TutorialOverlay.Highlight(maskTrans, target!, paddingPosition, paddingSize);
        // The hand points at the middle of the target itself, not of the light about it; the box keeps off the light.
        var (spot, light) = (target!.WorldRect, TutorialOverlay.SpotOf(mask ? maskTrans : null));
        if (clickobj is null)
        {
            if (Says)
                TutorialOverlay.PlaceSpeech(speechBox!, light ?? spot);
            return;
        }
        // What is around is looked at again only when the target has moved, as it does while the view slides.
        if (around is null || Vector2.Distance(aroundSpot.Center, spot.Center) > 2)
            (around, aroundSpot) = (clickobj.Parent is { } lesson ? TutorialOverlay.Around(lesson, target!) : new([], []), spot);
        if (Says)
            TutorialOverlay.PointAndSpeak(clickobj, speechBox!, spot, light, paddingClickObj, around);
        else
            TutorialOverlay.PointAt(clickobj, spot, paddingClickObj, around);
    }

    public override Node? PointsAt() => id != TutorialIdent.None ? RegisteredTarget() : TutorialTargetFinder.Button(btnType, roomIdx);

    private Node? RegisteredTarget()
    {
        var register = TutorialOverlay.Register(id);
        if (register is null && id_2 != TutorialIdent.None)
            return TutorialOverlay.Register(id_2)?.Target;
        return id == TutorialIdent.Book_1World_1Idx ? register?.Node.GetInChildren<Button>()?.Node : register?.Target;
    }

    private void Press()
    {
        // The lesson's spin lands on the prize that the jackpot is for, with no ad and whatever the button shows.
        if (id == TutorialIdent.JackpotBtn && GameRoot.Instance.UISystem.GetUI<PopupEventJackpot>() is { } jackpot)
        {
            jackpot.RunRouletteSameReward();
            return;
        }

        if ((target!.Get<Button>() ?? target.GetInChildren<Button>()) is { } button)
        {
            button.Press();
            if (id == TutorialIdent.CollectionPopupRewardBtn)
                GameRoot.Instance.UISystem.CloseUI<PopupCollectionInfo>();
            if (id == TutorialIdent.EventEnterBtn)
                Preferences.SetInt(Config.TheFirstEventEnterTutorialKey, 1);
        }
        else if (target.GetInChildren<Toggle>() is { } toggle)
            toggle.Press();
    }
}
