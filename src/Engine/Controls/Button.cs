namespace HardTimber.Engine;

/// <summary>A control that tells its listeners when it is clicked.</summary>
public class Button : Control
{
    public event Action? Clicked;

    public override void Press() => Clicked?.Invoke();
}
