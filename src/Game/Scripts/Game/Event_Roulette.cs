namespace HardTimber;

/// <summary>The event stage's room that earns roulette coins.</summary>
public sealed partial class Event_Roulette : Component
{
}
