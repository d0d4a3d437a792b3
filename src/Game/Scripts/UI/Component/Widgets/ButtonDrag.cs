namespace HardTimber;

/// <summary>Presses a button when the pointer is released, however far it has moved.</summary>
public sealed class ButtonDrag : Component, IPressHandler, IDragHandler
{
    /// <summary>The button on the same node, unless another is named.</summary>
    public Button? target { get; set; }

    public void OnPointerDown(Pointer pointer)
    {
    }

    public void OnPointerUp(Pointer pointer)
    {
        // A release on the button itself is about to be an ordinary click, and must not count twice.
        bool clicksByItself = target is { IsRunning: true, Interactable: true } && target.Node == Node
            && Node.ContainsScreenPoint(pointer.Position);
        if (!clicksByItself)
            target?.Press();
    }

    protected override void OnCreate() => target ??= Node.Get<Button>();
}
