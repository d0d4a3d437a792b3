namespace HardTimber;

/// <summary>The keys in <see cref="UserDataSystem.BuyInappIds"/> that mean something to the rules.</summary>
public static class OfferKeys
{
    public const string EventPass = "yelvast_premium_pass_001";
    public const string EventPassPremium = "yelvast_premium_pass_002";

    /// <summary>Any of these makes the player a VIP.</summary>
    public static readonly IReadOnlyList<string> Vip = ["yelvast_vip_01", "yelvast_vip_02", "yelvast_vip_promotion"];
}
