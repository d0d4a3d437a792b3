namespace HardTimber;

/// <summary>The fish ad offer.</summary>
public sealed partial class FishAdSystem
{
    public void CalculateCoolTimeByAbility()
    {
        // TODO: take the ability off the offer's cool-time.
    }
}
