namespace HardTimber;

/// <summary>What an ability improves: the <c>type_idx</c> of its row. Any other type is the index of a room.</summary>
public static class AbilityEffect
{
    public const int FlyOfferMoney = 101;
    public const int FlyOfferCoolTime = 102;
    public const int OfflineIncome = 201;
    public const int OfflineTime = 202;
    public const int FreeChestCoolTime = 301;
    public const int RandomCardResets = 302;
    public const int FishOfferCount = 401;
    public const int FishOfferCoolTime = 402;
    public const int MiniGameTime = 501;
    public const int BoostMaxTime = 601;
    public const int BoostTimePerUse = 602;
}
