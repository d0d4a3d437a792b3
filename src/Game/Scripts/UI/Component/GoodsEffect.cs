namespace HardTimber;

/// <summary>A reward icon in flight.</summary>
public sealed partial class GoodsEffect : Component
{
}
