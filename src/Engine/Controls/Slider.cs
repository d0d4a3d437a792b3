namespace HardTimber.Engine;

/// <summary>A bar that shows a value from 0 to 1 by stretching its fill across the fill's parent.</summary>
public sealed class Slider(Image fill) : Component
{
    public Image Fill { get; } = fill;

    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            Fill.Node.AnchorMax = new(field, 1);
        }
    }

    protected override void OnAttach()
    {
        Fill.Stretched();
        Value = Value;
    }
}
