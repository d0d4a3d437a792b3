namespace Tolv;

/// <summary>The stake-out officers, who produce a reward on a timer.</summary>
public sealed class CardUpgrade_Produce : Table<CardUpgrade_ProduceData, int>;

/// <summary>Level-1 amounts, each followed by its growth per level in percent.</summary>
public record struct CardUpgrade_ProduceData(
    int idx,
    int max_level,
    int time,
    int reward_type,
    int reward_idx,
    int reward_value,
    int value_upgrade,
    int upgrade_cost,
    int cost_upgrade,
    int need_card_count,
    int count_upgrade);
