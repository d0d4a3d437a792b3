namespace Tolv;

/// <summary>What the bundles hold.</summary>
public sealed class PackageGroup : Table<PackageGroupData, int>;

/// <summary>Four parallel lists, with one element for each reward.</summary>
public record struct PackageGroupData(
    int group,
    List<int> reward_type,
    List<int> reward_idx,
    List<int> reward_value,
    List<string> reward_icon);
