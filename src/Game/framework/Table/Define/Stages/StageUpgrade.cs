namespace Tolv;

/// <summary>How rooms grow with each level, in bands.</summary>
public sealed class StageUpgrade : Table<StageUpgradeData, (int, int)>;

/// <summary>A band ending at <c>level</c>: value and cost grow in percent, time shrinks in per mille.</summary>
public record struct StageUpgradeData(
    int level,
    int start_stage,
    int type_1_speed_increase,
    int type_2_speed_increase,
    int type_3_speed_increase,
    int type_1_value_increase,
    int type_2_value_increase,
    int type_3_value_increase,
    int type_1_cost_increase,
    int type_2_cost_increase,
    int type_3_cost_increase,
    int value_grade_bonus,
    int img_grade);
