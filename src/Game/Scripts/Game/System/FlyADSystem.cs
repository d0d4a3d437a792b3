namespace HardTimber;

/// <summary>The flying ad offer.</summary>
public sealed partial class FlyADSystem
{
    public void Init()
    {
        // TODO: read the settings and enable the offer once its stage is reached.
    }

    public void SetEnabled(bool value)
    {
        // TODO: switch the offer on or off.
    }

    public void CalculateCoolTimeByAbility()
    {
        // TODO: take the ability off the offer's cool-time.
    }
}
