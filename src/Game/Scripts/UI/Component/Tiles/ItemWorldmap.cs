/*
 * Switches a map tile between its three looks and answers taps on it. SetStage compares the stage
 * with the player's current one and keeps the callback that onClickItem runs.
 */
namespace HardTimber;

/// <summary>One stage on the world map: done, still ahead, or the world's prize at its end.</summary>
public sealed partial class ItemWorldmap : Component
{
    private Node objClear = null!;
    private Node objUnClear = null!;
    private Node objReward = null!;
    private Button ClickBtn = null!;
    private Label[] numbers = [];
    private Action? touchCallback;
    private bool isClearMode;

    public int StageNum { get; private set; }

    /// <summary>
    /// Stages 10, 20, 30 and so on are prizes; the first test keeps out 0.
    /// </summary>
    public static bool IsRewardStage(int stage) => stage > 9 && stage % 10 == 0;

    public void SetStage(int idx, Action? touchEvt, bool bClear)
    {
        (StageNum, touchCallback, isClearMode) = (idx, touchEvt, bClear);
        bool isReward = IsRewardStage(idx);
        int current = GameRoot.Instance.UserData.StageIdx.Value;
        objReward.SetActive(isReward);
        objClear.SetActive(!isReward && idx < current);
        // The current stage itself counts as not yet cleared.
        objUnClear.SetActive(!isReward && idx >= current);
        foreach (var number in numbers)
            number.Text = $"{idx}";
    }

    protected override void OnCreate() => ClickBtn.Clicked += onClickItem;

    private void onClickItem()
    {
        if (isClearMode)
            return;
        // A callback replaces the default answer. Without one, only a stage beyond the current one
        // responds: tapping 12 while at 10 names stage 11 in the message.
        if (touchCallback is not null)
            touchCallback();
        else if (StageNum > GameRoot.Instance.UserData.StageIdx.Value)
            ToastMessagePopup.OpenText(Tables.Text("str_worldmap_locked", StageNum - 1));
    }
}
