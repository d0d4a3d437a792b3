namespace HardTimber;

/// <summary>The panel beside a room.</summary>
public sealed partial class RoomUI : Component
{
}
