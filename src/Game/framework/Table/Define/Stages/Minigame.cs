namespace Tolv;

/// <summary>The boxes of the scratch game, in the order they come.</summary>
public sealed class Minigame : Table<MinigameData, int>;

/// <summary>A box's health and the coins inside it.</summary>
public record struct MinigameData(int level, int hp, int reward_count);
