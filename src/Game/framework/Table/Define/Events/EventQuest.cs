namespace Tolv;

/// <summary>The reward ladder of each event stage.</summary>
public sealed class EventQuest : Table<EventQuestData, (int, int)>;

/// <summary>A rung: its goal, its reward, and the extra for pass holders.</summary>
public record struct EventQuestData(
    int idx,
    int order,
    BigInteger clear_value,
    int reward_type,
    int reward_idx,
    int reward_value,
    int pass_reward_type,
    int pass_reward_idx,
    int pass_reward_value);
