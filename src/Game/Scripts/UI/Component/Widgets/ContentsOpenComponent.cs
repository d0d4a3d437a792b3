using System.Globalization;

namespace HardTimber;

/// <summary>Keeps a control away until the player reaches the stage at which its feature opens.</summary>
public sealed class ContentsOpenComponent(string key = "") : Component
{
    /// <summary>The feature's key in <see cref="ContentsOpen"/>.</summary>
    public string keyLocalize { get; set; } = key;

    /// <summary>With one, the node stays in view and its button is switched off instead.</summary>
    public Animator? ani { get; init; }

    /// <summary>Shows things only while the feature is still locked.</summary>
    public bool reverse { get; init; }

    /// <summary>A text's key, or a format, in which {0} is the stage.</summary>
    public string contentsOpenTextFormatKey { get; init; } = "";
    public Label? contentsOpenText { get; init; }
    public List<Node> lockUnActiveObjs { get; init; } = [];
    public int openStage { get; private set; }

    public void CheckEnable(int idx)
    {
        bool isShown = IsShownAt(idx);
        lockUnActiveObjs.ForEach(node => node.SetActive(isShown));
        if (ani is null)
            SetActive(isShown);
        else
            Node.Get<Button>()?.Interactable = isShown;
    }

    public bool CheckEnable() => IsShownAt(GameRoot.CurStageIdx);

    // Read here too, because an owner may ask before this node has ever been active.
    protected override void OnAttach() => ReadGate();

    protected override void OnCreate()
    {
        if (keyLocalize == "")
            return;
        ReadGate();
        GameRoot.Instance.UserData.StageIdx.Skip(1).Subscribe(CheckEnable).AddTo(this);
        OnEnable();
    }

    protected override void OnEnable()
    {
        CheckEnable(GameRoot.CurStageIdx);
        contentsOpenText?.Text = string.Format(CultureInfo.InvariantCulture, TextFormat(), openStage);
    }

    private void ReadGate() => openStage = keyLocalize == "" ? 0 : Tables.Gate(keyLocalize);

    private bool IsShownAt(int stage) => (stage < openStage && !GameRoot.IsRebirth) == reverse;

    private string TextFormat() => Tables.GetTable<Localize>().GetKeys.Contains(contentsOpenTextFormatKey)
        ? Tables.Text(contentsOpenTextFormatKey)
        : contentsOpenTextFormatKey;
}
