namespace HardTimber;

/// <summary>The developer panel. Only developers see it, so its words are not translated.</summary>
public sealed partial class InGameCheat : Component
{
    private Label stageText = null!;
    private int stageIdx;

    protected override void OnEnable() => PickStage(GameRoot.Instance.UserData.StageIdx.Value);

    private void PickStage(int idx)
    {
        // The panel can be opened while the tables are still loading.
        if (Tables.GetTable<StageInfo>()?.GetStageRows(idx).Count is null or 0)
            return;

        stageIdx = idx;
        stageText.Text = $"Stage {idx}";
    }

    private void Jump()
    {
        if (stageIdx > 0 && !GameRoot.isEventMode && InGameBase.Instance.loadResourceComplete)
            InGameBase.Instance.GoToStage(stageIdx);
    }
}
