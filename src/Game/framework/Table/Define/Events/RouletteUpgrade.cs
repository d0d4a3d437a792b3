namespace Tolv;

/// <summary>The levels of the event stage's roulette room.</summary>
public sealed class RouletteUpgrade : Table<RouletteUpgradeData, int>;

/// <summary>What the room earns and costs at a level, and the wheels it spins.</summary>
public record struct RouletteUpgradeData(
    int level,
    int speed,
    BigInteger value,
    BigInteger cost,
    BigInteger spin_cost,
    int spin_cost_add,
    int random_group,
    int jackpot_random_group,
    int card_level,
    int card_count);
