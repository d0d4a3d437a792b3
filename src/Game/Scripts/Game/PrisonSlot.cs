namespace HardTimber;

/// <summary>A work place, or the bus.</summary>
public sealed partial class PrisonSlot : Component
{
}
