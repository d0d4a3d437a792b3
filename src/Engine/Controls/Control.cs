namespace HardTimber.Engine;

/// <summary>
/// Something to press, which squashes under the pointer. One that is not <see cref="Component.Enabled"/> passes clicks to
/// its parents; one that is not <see cref="Interactable"/> takes them and does nothing.
/// </summary>
public abstract class Control : Component, IPressHandler, IClickHandler
{
    public event Action<bool>? InteractableChanged;

    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InteractableChanged?.Invoke(value);
        }
    } = true;

    /// <summary>Its drawn scale while it is held; 1 for none.</summary>
    public float PressedScale { get; set; } = 0.93f;

    /// <summary>Does what a click does, whether or not the control is interactable.</summary>
    public abstract void Press();

    void IPressHandler.OnPointerDown(Pointer pointer) => Node.Squash = Interactable ? PressedScale : 1;

    void IPressHandler.OnPointerUp(Pointer pointer) => Node.Squash = 1;

    void IClickHandler.OnClick(Pointer pointer)
    {
        if (Interactable)
            Press();
    }
}
