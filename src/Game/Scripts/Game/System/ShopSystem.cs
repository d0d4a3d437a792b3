namespace HardTimber;

/// <summary>The rules of the shop and its offers.</summary>
public sealed partial class ShopSystem
{
    public bool VIP { get; set; }
    public bool EventPass { get; set; }
    public bool EventPassPremium { get; set; }

    public void CalculateCoolTimeByAbility()
    {
        // TODO: take the ability off the free chest's cool-time.
    }

    public void CalculateResetCntByAbility()
    {
        // TODO: add the ability to the daily redraws.
    }

    public void AddADCount()
    {
        // TODO: count a watched ad toward the VIP offer.
    }
}
