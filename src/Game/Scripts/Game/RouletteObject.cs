namespace HardTimber;

/// <summary>The heart wheel in the yard.</summary>
public sealed partial class RouletteObject : Component
{
}
