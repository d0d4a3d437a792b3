namespace HardTimber;

/// <summary>An icon in one of the side columns.</summary>
public abstract class HUDLeftComponent : Component
{
    public required Button GotoBtn { get; init; }

    protected static GameRoot Root => GameRoot.Instance;

    public virtual void OnClickBtn()
    {
    }

    protected override void OnCreate() => GotoBtn.Clicked += OnClickBtn;
}
