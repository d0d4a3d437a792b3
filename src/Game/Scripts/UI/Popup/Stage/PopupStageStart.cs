/*
 * Plays a short conversation, typed out line by line, before a stage. Show loads the lines and the
 * furniture picture, then draws the first layout and line. A tap either finishes the line being
 * typed or, once enableNext is set, moves to the next one, and a tap after the last line hides the
 * popup. ChangeOrder starts a line and locks it again; the typing tween or the skip timer unlocks
 * it.
 */
namespace HardTimber;

/// <summary>Warden Maple brings in a new stage's order: who asked for it and what the crew will make. Tap to go on.</summary>
[UIPath("UI/Popup/PopupStageStart")]
public sealed partial class PopupStageStart : UIBase, IPressHandler
{
    private const string TypingTweenId = "StageStartTween";
    private const string SkipTweenId = "StageStartSkip";
    private const float SecondsPerLetter = 0.1f;
    private const float SkipSeconds = 0.25f;
    private const float SwitchSeconds = 1.5f;

    /// <summary>From this line on, the second layout shows.</summary>
    private const int SwitchOrder = 3;

    /// <summary>
    /// The lines of stage 1 serve whatever stage is entered; CurrentLine puts in the names that
    /// belong to curStage.
    /// </summary>
    private const int TemplateStage = 1;
    private const int SpeakerIdx = 1;

    private Node[] stepObjs = [];
    private Animator stepAni = null!;
    private Label CharName = null!;
    private Label MainText = null!;
    private Image TargetImage = null!;
    private List<ConversationData> conversationList = [];
    private int cur_step;
    private int cur_order;
    private int curStage;
    private bool enableNext;

    public override void Show()
    {
        base.Show();
        SoundPlayer.Instance?.PlayBGM("bgm_enter");
        enableNext = false;
        curStage = GameRoot.Instance.UserData.StageIdx.Value;
        CharName.Text = Tables.Text(Tables.GetTable<Character>().GetData(SpeakerIdx).name);
        conversationList = Tables.GetTable<Conversation>().DataList.FindAll(row => row.stage == TemplateStage);

        var rows = Tables.GetTable<StageInfo>().GetStageRows(curStage);
        // Takes the furniture of the last row but one. With fewer than two rows it is 0, which
        // asks for furniture_000.
        int furniture = rows.Count >= 2 ? rows[^2].furiture_idx : 0;
        TargetImage.Sprite = Config.Instance.GetFuniturImg($"furniture_{furniture:D3}");
        TargetImage.SetNativeSize();

        (cur_step, cur_order) = (0, 1);
        ChangeStep();
        ChangeOrder();
    }

    public void OnPointerDown(Pointer pointer)
    {
        if (enableNext)
            nextOrder();
        else
            onClickSkip();
    }

    public void OnPointerUp(Pointer pointer)
    {
    }

    public override void OnHideAfter()
    {
        base.OnHideAfter();
        SoundPlayer.Instance?.PlayBGM(Tables.Setting("ingame_bottom_object") == 1 ? "bgm_christmas" : "bgm");
    }

    private void nextOrder()
    {
        if (cur_order >= conversationList.Count)
        {
            Hide();
            return;
        }

        cur_order++;
        ChangeOrder();
        if (cur_order == SwitchOrder)
        {
            cur_step++;
            ChangeStep();
        }
    }

    private void onClickSkip()
    {
        // Stopping the sequence also drops its closing callback, so enableNext has to be set by
        // the timer below. The quarter second keeps a quick double tap from finishing a line and
        // leaving it at once.
        Tweens.Kill(TypingTweenId);
        MainText.Text = CurrentLine();
        Tweens.After(SkipSeconds, () => enableNext = true).SetId(SkipTweenId).SetTarget(Node);
    }

    private void ChangeStep()
    {
        foreach (var (i, layout) in stepObjs.Index())
            layout.SetActive(i == cur_step);
        // The first layout appears without the animation.
        if (cur_step > 0)
            stepAni.Play(SwitchState, 0);
    }

    private void ChangeOrder()
    {
        // A hurry on the last line must not let this one be passed unread.
        Tweens.Kill(SkipTweenId);
        enableNext = false;
        MainText.Text = "";
        string line = CurrentLine();
        var typing = Tweens.Sequence();
        if (cur_order == SwitchOrder)
            typing.AppendInterval(SwitchSeconds);
        // Timed by the text without its markup: 40 visible letters take 4 seconds, however many
        // tags surround them.
        typing.Append(MainText.TypeText(line, RichText.Plain(line).Length * SecondsPerLetter))
            .AppendCallback(() => enableNext = true)
            .SetId(TypingTweenId).SetTarget(Node);
    }

    private string CurrentLine()
    {
        var npc = Tables.GetTable<StageNpc>().GetData(curStage);
        string key = conversationList.Find(row => row.order == cur_order).text;
        // The names go in first, because the form of a Korean particle depends on the word before
        // it.
        return KoreanParticles.Attach(
            Tables.Text(key).Replace("{npc_name}", Tables.Text(npc.name)).Replace("{npc_desc}", Tables.Text(npc.desc)));
    }
}
