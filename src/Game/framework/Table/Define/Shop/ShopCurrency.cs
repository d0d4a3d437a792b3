namespace Tolv;

/// <summary>The shop's currency offers, and the gem price of offline earnings.</summary>
public sealed class ShopCurrency : Table<ShopCurrencyData, int>;

/// <summary>An offer; <c>value_type</c> 1 is a time warp, and <c>price_idx</c> -1 costs nothing in the game.</summary>
public record struct ShopCurrencyData(
    int idx,
    string name,
    int reward_idx,
    int value_type,
    int currency_value,
    int first_currency_value,
    int price_idx,
    int price_value,
    string icon,
    string product_id);
