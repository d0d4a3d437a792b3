namespace Tolv;

/// <summary>Lets the button on its node be pressed once each time the node is shown.</summary>
public sealed class MultiClickBlockButton : Component
{
    private Button? target;

    protected override void OnCreate()
    {
        target = Node.Get<Button>();
        target?.Clicked += () => target.Interactable = false;
    }

    protected override void OnEnable() => target?.Interactable = true;
}
