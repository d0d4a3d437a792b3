namespace HardTimber;

/// <summary>Tells of the level just reached, and of the buff that the cleared stage grants.</summary>
[UIPath("UI/Popup/PopupLevelUp")]
public sealed partial class PopupLevelUp : UIBase
{
    private const float DriftSeconds = 80;

    private Label prevLevelText = null!;
    private Label nextLevelText = null!;
    private Label nextBuffInfo = null!;
    private Label nextBuffDesc = null!;
    private Node tileTrans = null!;

    public void Init()
    {
        int stage = GameRoot.Instance.UserData.StageIdx.Value;
        prevLevelText.Text = $"Lv.{stage - 1}";
        nextLevelText.Text = $"Lv.{stage}";
        int factor = Tables.GetTable<StageClear>().GetData(stage - 1).buff_value_1 / 100;
        nextBuffInfo.Text = $"x{factor}";
        nextBuffDesc.Text = Tables.Text("str_levelup_desc", factor);

        // Twice the screen each way, so that it still covers it at the end of its drift.
        tileTrans.Stretched(-Screen.Width, -Screen.Height, 0, 0)
            .MoveLocalTo(new(Screen.Width / 2, -Screen.Height / 2), DriftSeconds).SetEase(Ease.Linear).SetLoops(Tween.Forever);
    }
}
