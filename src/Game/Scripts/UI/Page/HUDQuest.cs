/*
 * Drives the quest panel: which quests fill the rows, how far the stage bar has come and where the
 * clear button leads. Init rebuilds it from the user data, and QuestReset ties each row to its
 * quest's ReceviedProperty. When a quest is received, MoveOn looks up the next one and either
 * calls QuestReset again or hides the row; both ways end in SetProgress. In event mode SetProgress
 * returns at once, and the Draw methods subscribed by BindEvent work the clear button instead. Row
 * subscriptions pile up in disposables until the next Init clears them.
 */
namespace HardTimber;

/// <summary>The quest panel: the active quests, and how far the stage is from its clear.</summary>
[UIPath("UI/Page/HUDQuest", hud: true)]
public sealed partial class HUDQuest : UIBase
{
    private const string GreetState = "Ingame_TopHUD_Show";
    private const float GreetDelay = 1.8f;

    private readonly CompositeDisposable disposables = [];
    private readonly List<Node> questProgressBars = [];

    private Image HUDFrame = null!;
    private Node clearObj = null!;
    private KitButton nextStageBtn = null!;
    private Label StageText = null!;
    private Label questProgressText = null!;
    private Slider questProgress = null!;
    private Template questProgressBarTemplate = null!;
    private Node dividerRoot = null!;
    private Node QuestAllClearObj = null!;
    private Node[] QuestProgressObj = [];
    private List<HUDQuestComponent> questComponents = [];

    /// <summary>The panel's lower edge, from which the side columns hang.</summary>
    public Node EndTrans { get; private set; } = null!;

    /// <summary>The ground under the panel, out while a side column has a button.</summary>
    public Node Shelf { get; private set; } = null!;

    private static GameRoot Root => GameRoot.Instance;

    private static UserDataSystem User => Root.UserData;

    private static bool HasNextStage => Tables.GetTable<StageInfo>().GetNextStageIdx(User.StageIdx.Value) > 0;

    /// <summary>Rebuilds the panel for the running stage.</summary>
    public void Init()
    {
        bool isEvent = GameRoot.isEventMode;
        disposables.Clear();
        QuestProgressObj[0].SetActive(!isEvent);
        QuestProgressObj[1].SetActive(isEvent);
        QuestAllClearObj.SetActive(false);
        // SetProgress returns early in event mode, so the grey that it gives to a last stage has
        // to be taken off here.
        clearObj.Effect = ColorEffect.None;
        HUDFrame.Sprite = Config.Instance.GetDynamicIcon("Dynamic_Frame_PopupInnerSub"
            + (isEvent ? "_Event" + HudTheme.Joined : ""));

        if (!isEvent && Root.QuestSystem.isEmptyQuest())
            Root.QuestSystem.ClearStage(GameRoot.CurStageIdx);
        DivideBar(isEvent ? 0 : Tables.GetTable<StageClear>().GetData(User.StageIdx.Value).quest_clear);
        BindRows();
        SetProgress(GameRoot.CurStageIdx);
        BindEvent();
        WriteCaptions();
    }

    /// <summary>Shows a quest in a row, which moves on to the slot's next quest when this one has been received.</summary>
    public void QuestReset(int compIdx, int questOrder)
    {
        if (HUDQuestComponent.FindQuest(questOrder) is { } quest)
        {
            // The row is set before the subscription, since a quest that is already received calls
            // MoveOn at once; in the other order this call would write the old quest over the new
            // one.
            questComponents[compIdx].Set(questOrder, false, 0);
            quest.ReceviedProperty.Where(isReceived => isReceived).Subscribe(_ => MoveOn(compIdx, questOrder)).AddTo(disposables);
        }
        SetProgress(GameRoot.CurStageIdx);
    }

    public void SetProgress(int stageIdx)
    {
        if (GameRoot.isEventMode)
            return;

        int received = User.QuestData.Count(quest => quest.ReceviedProperty.Value);
        int needed = Tables.GetTable<StageClear>().GetData(stageIdx).quest_clear;
        // With 6 received of 8 needed the bar stands at 0.75. A stage that needs none skips the
        // division and counts as clear below.
        if (needed > 0)
        {
            questProgress.Value = (float)received / needed;
            questProgressText.Text = $"<#FFF164>{received}</color>/{needed}";
        }

        bool isClear = received >= needed;
        clearObj.SetActive(isClear);
        // Grey marks a stage with none after it; a tap then takes OpenClearPopup to OpenEnding.
        clearObj.Effect = HasNextStage ? ColorEffect.None : ColorEffect.Grey;
        questProgress.Node.Parent!.SetActive(!isClear);
        // A stage can be clear before its quests run out: with 8 needed and 8 of 10 received, the
        // button shows but this sign does not.
        QuestAllClearObj.SetActive(isClear && received == User.QuestData.Count);
    }

    public void ChangeQuestLang()
    {
        WriteCaptions();
        questComponents.ForEach(row => row.RefreshText());
    }

    public void OpenClearPopup()
    {
        if (GameRoot.isEventMode)
            OpenEventStep();
        else if (HasNextStage)
            Root.UISystem.OpenUI<PopupStageClear>(popup => popup.Init());
        else
            OpenEnding();
    }

    public Vector2 GetEventRewardPos() => clearObj.WorldPosition;

    /// <summary>Hangs a side column below the panel, so that the two slide away together.</summary>
    public void Hang(Node column) => column.SetParent(EndTrans);

    public void ShowHUDQuest() => activeAnimator!.Play(GreetState);

    protected override void OnCreate()
    {
        base.OnCreate();
        Own(disposables);
        Own(eventDisposables);
        nextStageBtn.Clicked += OpenClearPopup;
        eventProgressBtn.Clicked += OpenEventInfoPopup;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Tweens.After(GreetDelay, ShowHUDQuest).SetTarget(Node);
    }

    private static void OpenEnding()
    {
        var preferences = Services.Current.Preferences;
        if (preferences.GetInt(Config.PrefsRebirthShowKey) != 0)
        {
            OpenRebirth();
            return;
        }

        // The flag is stored before the popup opens, so the ending comes up the first time and
        // later calls go straight to PopupRebirth.
        preferences.SetInt(Config.PrefsRebirthShowKey, 1);
        Root.UISystem.OpenUI<PopupGameEnd>(null, OpenRebirth);

        static void OpenRebirth() => Root.UISystem.OpenUI<PopupRebirth>();
    }

    private void WriteCaptions()
    {
        StageText.Text = Tables.Text("str_stage_no", GameRoot.CurStageIdx);
        nextStageBtn.Caption.Text = GameRoot.isEventMode ? StepCaption : Tables.Text("str_move_to_next");
    }

    private void DivideBar(int segments)
    {
        // Four segments need three dividers, at 0.25, 0.5 and 0.75. Surplus dividers are hidden
        // and kept for a later stage. Zero segments, as in event mode, hide them all, and Math.Max
        // then keeps the divisor at 1.
        while (questProgressBars.Count < segments - 1)
            questProgressBars.Add(questProgressBarTemplate.Create(dividerRoot));
        for (int i = 0; i < questProgressBars.Count; i++)
        {
            questProgressBars[i].SetActive(i < segments - 1);
            questProgressBars[i].Anchored(new((i + 1f) / Math.Max(1, segments), Anchor.Center.Y));
        }
    }

    private void BindRows()
    {
        questComponents.ForEach(row => row.SetActive(false));
        // A copy, because binding a quest that is already received refills its slot.
        int[] orders = [.. User.CurQuestActiveOrders.Where(order => order >= 0)];
        // Empty slots were left out above, so row and slot numbers can differ: orders of -1, 12
        // and 15 put quest 12 in row 0 although its slot is 1. There must be no more orders than
        // rows.
        for (int i = 0; i < orders.Length; i++)
        {
            questComponents[i].Init();
            questComponents[i].SetActive(true);
            QuestReset(i, orders[i]);
        }
    }

    private void MoveOn(int compIdx, int questOrder)
    {
        // NextQuest gives a slot, not a row. The slot serves only to look up the next order, while
        // compIdx keeps that quest in the row where the last one stood. A negative slot or order
        // means that nothing follows, and the row is hidden.
        int slot = Root.QuestSystem.NextQuest(questOrder);
        if (slot >= 0 && User.CurQuestActiveOrders[slot] >= 0)
        {
            QuestReset(compIdx, User.CurQuestActiveOrders[slot]);
            return;
        }

        questComponents[compIdx].SetActive(false);
        SetProgress(GameRoot.CurStageIdx);
    }
}
