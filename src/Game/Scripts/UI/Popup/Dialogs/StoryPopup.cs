namespace HardTimber;

/// <summary>A story told in pictures: each page types out its text, and only then can be turned.</summary>
public abstract partial class StoryPopup : UIBase
{
    private const float SecondsPerLetter = 0.1f;

    private readonly List<Node> scenes = [];

    /// <summary>One for each scene, in the same order.</summary>
    private readonly List<Button> sceneEndBtns = [];
    private Label text = null!;
    private int curPage;

    /// <summary>Whether a page shows its button while it is still typing.</summary>
    protected virtual bool ShowsButtonEarly(int page) => false;

    protected abstract string TextKey(int page);

    /// <summary>The last page was turned.</summary>
    protected virtual void End() => Hide();

    protected override void OnCreate()
    {
        base.OnCreate();
        sceneEndBtns.ForEach(button => button.Clicked += TurnPage);
    }

    protected void TurnPage()
    {
        if (curPage + 1 < scenes.Count)
            SetScene(curPage + 1);
        else
            End();
    }

    protected void SetScene(int page)
    {
        curPage = page;
        foreach (var (index, scene) in scenes.Index())
            scene.SetActive(index == page);
        sceneEndBtns.ForEach(other => other.SetActive(false));

        var button = sceneEndBtns[page];
        button.Interactable = false;
        button.SetActive(ShowsButtonEarly(page));
        string words = Tables.Text(TextKey(page));
        text.TypeText(words, RichText.Plain(words).Length * SecondsPerLetter).OnComplete(() =>
        {
            button.Interactable = true;
            button.SetActive(true);
        });
        activeAnimator?.Play(SceneState(page));
    }

    private static string SceneState(int page) => $"Show_Scene{page + 1}";
}
