namespace Tolv;

/// <summary>The quests of each stage, in the order they are offered.</summary>
public sealed class StageQuest : Table<StageQuestData, (int, int)>;

/// <summary>A quest's rule, target, goal and reward, and where its go button leads.</summary>
public record struct StageQuestData(
    int stage,
    int order,
    int quest_type,
    int quest_object_idx,
    BigInteger quest_value,
    int reward_type,
    int reward_idx,
    int reward_value,
    int shortcut);
