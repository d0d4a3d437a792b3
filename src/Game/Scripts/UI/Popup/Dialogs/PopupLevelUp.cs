namespace HardTimber;

/// <summary>Tells of the level just reached, and of the buff that the cleared stage grants.</summary>
[UIPath("UI/Popup/PopupLevelUp")]
public sealed partial class PopupLevelUp : UIBase
{
    private Label prevLevelText = null!;
    private Label nextLevelText = null!;
    private Label nextBuffInfo = null!;
    private Label nextBuffDesc = null!;

    public void Init()
    {
        int stage = GameRoot.Instance.UserData.StageIdx.Value;
        prevLevelText.Text = $"Lv.{stage - 1}";
        nextLevelText.Text = $"Lv.{stage}";
        int factor = Tables.GetTable<StageClear>().GetData(stage - 1).buff_value_1 / 100;
        nextBuffInfo.Text = $"x{factor}";
        nextBuffDesc.Text = Tables.Text("str_levelup_desc", factor);
    }
}
