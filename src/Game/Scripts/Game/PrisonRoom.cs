namespace HardTimber;

/// <summary>One room on the floor.</summary>
public sealed partial class PrisonRoom : Component
{
    public void RefreshRoomLevel(bool isMax)
    {
        // TODO: apply the current level again.
    }

    public StageUpgradeAlreadyData CurUpgradeInfo { get; private set; } = new(); // TODO: follow the level.
}
