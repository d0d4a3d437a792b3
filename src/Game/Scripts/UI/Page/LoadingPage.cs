namespace HardTimber;

/// <summary>The page that covers the floor while it is built.</summary>
[UIPath("UI/Page/PageLoading")]
public sealed partial class LoadingPage : UIBase
{
    /// <summary>Runs when the page has faded out.</summary>
    public Action? OnEnd { get; set; }

    public void SetClear(bool isClear)
    {
        // TODO: start the look.
    }

    public void EndLoading()
    {
        // TODO: fade out and hide.
    }

    protected override void Build()
    {
        // TODO: the template.
    }
}
