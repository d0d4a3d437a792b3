namespace Tolv;

/// <summary>The VIP and event pass offers.</summary>
public sealed class ShopVIP : Table<ShopVIPData, int>;

/// <summary>An offer; <c>purchase_key</c> is its name among the offers that a player has taken.</summary>
public record struct ShopVIPData(int idx, string name, string desc, int price, string purchase_key);
