namespace Tolv;

/// <summary>The bundles: timed offers, shop entries and daily packages.</summary>
public sealed class ShopPackage : Table<ShopPackageData, int>;

/// <summary>A bundle, when it opens, and the groups that may fill it.</summary>
public record struct ShopPackageData(
    int idx,
    string name,
    string desc,
    int type,
    int open_type,
    int open_value,
    int limit_time,
    List<int> reward_group,
    string purchase_key,
    int buy_limit,
    int order,
    string icon,
    string product_id);
