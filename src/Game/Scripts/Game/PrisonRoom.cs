namespace HardTimber;

/// <summary>One room on the floor.</summary>
public sealed partial class PrisonRoom
{
    public void RefreshRoomLevel(bool isMax)
    {
        // TODO: apply the current level again.
    }
}
