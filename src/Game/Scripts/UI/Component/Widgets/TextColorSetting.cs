namespace HardTimber;

/// <summary>Gives the label on its node a named colour.</summary>
public sealed class TextColorSetting(string key = "") : Component
{
    public string keyColor { get; set; } = key;

    public void SettingColor() => Node.Get<Label>()?.Color = Config.Instance.GetColor(keyColor);

    public void SetTextColor(Color color) => Node.Get<Label>()?.Color = color;

    protected override void OnStart() => SettingColor();
}
