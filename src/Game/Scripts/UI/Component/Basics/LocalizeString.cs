namespace HardTimber;

/// <summary>Writes a text into the label on its node each time it is shown, so that it follows a change of language.</summary>
public sealed class LocalizeString(string key = "") : Component
{
    public string keyLocalize { get; set; } = key;

    public void SetText(string txt) => Node.Get<Label>()?.Text = txt;

    protected override void OnEnable() => SetText(Tables.Text(keyLocalize));

    protected override void OnStart() => OnEnable();
}
