namespace Tolv;

/// <summary>What clearing each stage asks and gives.</summary>
public sealed class StageClear : Table<StageClearData, int>;

/// <summary>The quests to claim, the reward, and the two buffs that the next stage runs with.</summary>
public record struct StageClearData(
    int stage,
    int quest_clear,
    int reward_type,
    int reward_idx,
    int reward_value,
    int buff_type_1,
    int buff_value_1,
    int buff_type_2,
    int buff_value_2);
