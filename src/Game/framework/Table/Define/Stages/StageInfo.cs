namespace Tolv;

/// <summary>Which rooms each stage has, from the entrance down to the bus.</summary>
public sealed class StageInfo : Table<StageInfoData, (int, int)>;

/// <summary>One room position of a stage; a negative <c>layer_cost</c> marks a room that starts open.</summary>
public record struct StageInfoData(
    int idx,
    int layer,
    int layer_cost,
    int object_idx,
    int furiture_idx,
    int card_level,
    int card_count);
