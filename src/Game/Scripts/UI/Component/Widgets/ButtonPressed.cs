namespace HardTimber;

/// <summary>Fires once for a tap, or again and again while it is held. It keeps drags from the view around it.</summary>
public sealed class ButtonPressed : Component, IPressHandler, IDragHandler
{
    private bool pressed;
    private float deltaTime;
    private int pressedCnt;

    public float click_interval { get; init; } = 0.5f;
    public Action? OnPressed { get; set; }

    public void OnPointerDown(Pointer pointer) => pressed = true;

    public void OnPointerUp(Pointer pointer)
    {
        pressed = false;
        if (pressedCnt <= 0)
            OnPressed?.Invoke();
        OnCancel();
    }

    public void OnCancel() => (pressed, deltaTime, pressedCnt) = (false, 0, 0);

    protected override void OnUpdate()
    {
        if (!pressed)
            return;
        if (deltaTime > click_interval)
        {
            OnPressed?.Invoke();
            deltaTime = 0;
            pressedCnt++;
        }
        deltaTime += Time.Delta;
    }
}
