namespace Tolv;

/// <summary>The worlds, of ten stages each.</summary>
public sealed class WorldInfo : Table<WorldInfoData, int>;

/// <summary>A world's title and the reward for reaching it.</summary>
public record struct WorldInfoData(int world, string name, int bg, int reward_type, int reward_idx, int reward_value);
