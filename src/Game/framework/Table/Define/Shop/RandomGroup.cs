namespace Tolv;

/// <summary>The weighted rewards behind every box, wheel and exchange.</summary>
public sealed class RandomGroup()
    : Table<RandomGroupData, (int, int)>(nameof(RandomGroupData.group), nameof(RandomGroupData.reward_idx));

/// <summary>One reward of a group, and its weight in the draw.</summary>
public record struct RandomGroupData(int group, int reward_type, int reward_idx, BigInteger reward_value, int ratio);
