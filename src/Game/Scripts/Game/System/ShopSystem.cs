namespace HardTimber;

/// <summary>The rules of the shop and its offers.</summary>
public sealed partial class ShopSystem
{
    public const int FreeDailyPackageIdx = 80001;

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

    public void Update()
    {
        // TODO: the frame tick.
    }

    public void Init()
    {
        // TODO: set the shop up.
    }

    public void StartEvent()
    {
        // TODO: begin a season's shop.
    }

    public void ChangeEventMode()
    {
        // TODO: follow the running stage.
    }

    public void AssignPackage(int stageIdx)
    {
        // TODO: make the stage's offers.
    }

    public void CheckEventPackage(int level)
    {
        // TODO: make the offers of a ladder level.
    }

    public void CheckEventPackageForRoulette(int level)
    {
        // TODO: make the offers of a roulette level.
    }
}
