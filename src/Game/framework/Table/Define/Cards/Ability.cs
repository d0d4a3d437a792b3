namespace Tolv;

/// <summary>The abilities bought with mini-game coins.</summary>
public sealed class Ability : Table<AbilityData, int>;

/// <summary>An ability; <c>type_idx</c> names its effect or a room, and its top level is <c>max_level</c> + 1.</summary>
public record struct AbilityData(
    int idx,
    string name,
    string desc,
    int type_idx,
    int basic_value,
    int upgrade_value,
    int max_level,
    int cost,
    int upgrade_cost,
    string img);
