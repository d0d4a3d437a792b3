/*
 * Shows one world of ten stages and, after a clear, moves the player's marker on and leads to the
 * prize. OnShowBefore picks the world from the player's stage, and Show, which reads that choice,
 * fills in the texts, tiles, colours and marker. Opened for browsing, the arrows change
 * selectWorld and run Show again. Opened after a clear, Show starts a tween sequence that ends in
 * CheckReward, which opens the reward popup or hides this one. The flag bClear separates the two
 * modes and is read by SetArrow and OnShowAfter, so Show sets it first.
 */
namespace HardTimber;

/// <summary>The ten stages of one world, the player's place among them and the world's prize. After a clear it walks on.</summary>
[UIPath("UI/Popup/PopupWorldmap")]
public sealed partial class PopupWorldmap : UIBase
{
    public const int StagesPerWorld = 10;
    private const string TooltipTweenId = "WorldmapTooltip";
    private const float TooltipSeconds = 3;
    private static readonly Color DimArrow = Color.White.WithAlpha(0.6f);

    private readonly List<ItemWorldmap> objList = [];
    private Template worldObj = null!;
    private Node posTrans = null!;
    private Node userObj = null!;
    private Node MapObj = null!;
    private Label WorldTitle = null!;
    private KitButton LeftBtn = null!;
    private KitButton RightBtn = null!;
    private Image leftArrow = null!;
    private Image rightArrow = null!;
    private Node ToolTip = null!;
    private Image rewardIcon = null!;
    private Label rewardCnt = null!;
    private Color[] mapColors = [];
    private WorldInfoData curWorldInfo;
    private int selectWorld;
    private bool bClear;

    private static int StageIdx => GameRoot.Instance.UserData.StageIdx.Value;

    private static int WorldCount => Tables.GetTable<WorldInfo>().DataList.Count;

    /// <summary>
    /// Stages count from 1, so one is taken off before dividing: stage 10 gives 9 / 10 + 1 = 1, and
    /// stage 11 gives 10 / 10 + 1 = 2.
    /// </summary>
    public static int WorldOf(int stage) => (stage - 1) / StagesPerWorld + 1;

    /// <summary>Whether a player who reaches this stage has just entered a new world, whose prize is then due.</summary>
    public static bool OpensWorld(int stage) => stage > StagesPerWorld && stage % StagesPerWorld == 1;

    /// <summary>Where a stage stands within its world, from 1 to 10.</summary>
    public static int PlaceOf(int stage) => stage % StagesPerWorld == 0 ? StagesPerWorld : stage % StagesPerWorld;

    public void Show(bool isClear)
    {
        bClear = isClear;
        SetArrow(LeftBtn, leftArrow, !isClear && selectWorld > 1);
        SetArrow(RightBtn, rightArrow, !isClear && selectWorld < WorldCount);
        // After a clear there is no close button, because the sequence started below ends by
        // hiding the popup itself.
        closeBtn?.SetActive(!isClear);

        curWorldInfo = Tables.GetTable<WorldInfo>().GetData(selectWorld);
        WorldTitle.Text = Tables.Text(curWorldInfo.name);
        rewardCnt.Text = $"{curWorldInfo.reward_value}";
        rewardIcon.Sprite = Config.Instance.GetRewardIcon(curWorldInfo.reward_type, curWorldInfo.reward_idx);

        // The tiles are built on the first Show and reused from then on; a change of world just
        // gives them new stage numbers.
        if (objList.Count == 0)
        {
            for (int k = 1; k <= StagesPerWorld; k++)
            {
                var node = worldObj.Create(Slot(k));
                (node.Position, node.Scale) = (Vector2.Zero, Vector2.One);
                objList.Add(node.Get<ItemWorldmap>()!);
            }
        }
        // World 2 gives 10 * 2 - 10 = 10, so its tiles carry stages 11 to 20. The tenth tile alone
        // gets the tooltip handler.
        int first = StagesPerWorld * curWorldInfo.world - StagesPerWorld;
        foreach (var (i, item) in objList.Index())
            item.SetStage(first + i + 1, i + 1 == StagesPerWorld ? ShowToolTip : null, bClear);

        int place = PlaceOf(StageIdx);
        // StageIdx has already moved on when a clear is shown, so the map is first drawn one stage
        // back. At stage 14 the marker starts on place 3 and walks to 4. At place 1 the previous
        // stage lies in another world, so there is no walk and back stays 0.
        int back = isClear && place > 1 ? 1 : 0;
        PaintTerritories(StageIdx - back);
        userObj.Position = Slot(place - back).Position;
        if (isClear)
            GoToNextStage(back == 1);
    }

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        // The marker stays hidden until OnShowAfter or the sequence after a clear reveals it.
        userObj.SetActive(false);
        ToolTip.SetActive(false);
        selectWorld = WorldOf(StageIdx);
    }

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        if (!bClear)
            ShowMarkerOnItsWorld();
    }

    public void PrevWorld() => Browse(-1);

    public void NextWorld() => Browse(+1);

    public override void Hide()
    {
        base.Hide();
        DontCloseInteraction = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LeftBtn.Clicked += PrevWorld;
        RightBtn.Clicked += NextWorld;
    }

    /// <summary>An arrow that leads nowhere greys with its button, but keeps its shape so it still reads as an arrow.</summary>
    private void SetArrow(KitButton button, Image arrow, bool isOn)
    {
        button.SetActive(!bClear);
        button.Interactable = isOn;
        arrow.Color = isOn ? Color.White : DimArrow;
    }

    private Node Slot(int place) => posTrans.Find($"Item_Stage{place}")!;

    private Image Territory(int place) => MapObj.Find($"Stage/WorldMap_Territory{place}")!.Get<Image>()!;

    /// <summary>Passed, current and locked, as seen from the given stage.</summary>
    private void PaintTerritories(int stage)
    {
        // Reads the numbers that SetStage gave the tiles, so it must run after them. mapColors
        // needs three entries: 0 for locked, 1 for current, 2 for passed.
        foreach (var (i, item) in objList.Index())
        {
            int n = item.StageNum;
            Territory(i + 1).Color = n < stage ? mapColors[2] : n == stage ? mapColors[1] : mapColors[0];
        }
    }

    private void Browse(int step)
    {
        // Has no bounds of its own: it relies on Show disabling the arrow at either end to keep
        // selectWorld between 1 and WorldCount.
        selectWorld += step;
        Show(false);
        ShowMarkerOnItsWorld();
    }

    /// <summary>
    /// The slots are shared by all worlds, so without this test the marker would also appear on
    /// worlds the player is not in.
    /// </summary>
    private void ShowMarkerOnItsWorld() => userObj.SetActive(selectWorld == WorldOf(StageIdx));

    private void GoToNextStage(bool isAni)
    {
        var walk = Tweens.Sequence();
        if (!isAni)
        {
            userObj.SetActive(true);
            walk.Append(userObj.ScaleTo(1.2f, 0.5f))
                .Append(userObj.ScaleTo(0.9f, 0.3f))
                .AppendInterval(1)
                .Append(userObj.ScaleTo(1, 0.1f));
        }
        else
        {
            // The territories are repainted when the marker arrives, so the new stage turns
            // current at that moment and not at the start of the walk.
            walk.AppendInterval(2)
                .AppendCallback(() => userObj.SetActive(true))
                .Append(userObj.MoveTo(Slot(PlaceOf(StageIdx)).Position, 3))
                .AppendCallback(() => PaintTerritories(StageIdx))
                .AppendInterval(1);
        }
        walk.AppendCallback(CheckReward).SetTarget(Node);
    }

    private void CheckReward()
    {
        if (OpensWorld(StageIdx))
        {
            // The row is copied to a local, so the prize stays the same even if curWorldInfo is
            // replaced before the callback runs. Hide is handed to OpenUI here instead of being
            // called at once.
            var prize = curWorldInfo;
            GameRoot.Instance.UISystem.OpenUI<PopupReward>(popup =>
            {
                popup.Set(prize.reward_type, prize.reward_idx, prize.reward_value, PopupReward.REWARD_TYPE.WORLDCLEAR);
                popup.PaidAhead = InGameBase.PaidWithClear(prize.reward_type, prize.reward_value);
            }, Hide);
        }
        else
        {
            Hide();
        }
    }

    private void ShowToolTip()
    {
        ToolTip.SetActive(true);
        // Ends the timer of an earlier tap before starting a new one; otherwise the old timer
        // would hide the tooltip before its full three seconds.
        Tweens.Kill(TooltipTweenId);
        Tweens.Sequence().AppendInterval(TooltipSeconds).AppendCallback(() => ToolTip.SetActive(false))
            .SetId(TooltipTweenId).SetTarget(Node);
    }
}
