namespace Tolv;

/// <summary>The card boxes.</summary>
public sealed class ShopChest : Table<ShopChestData, int>;

/// <summary>A box, the group it draws from, and its price in keys or gems.</summary>
public record struct ShopChestData(
    int idx,
    string name,
    string desc,
    int card_type,
    int random_group,
    int guarantee_grade,
    int price_idx,
    int price_value,
    int gem_price,
    string img,
    int start_stage,
    string ani);
