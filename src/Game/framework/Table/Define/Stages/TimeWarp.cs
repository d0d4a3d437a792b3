namespace Tolv;

/// <summary>Rewards paid as a stretch of offline income.</summary>
public sealed class TimeWarp : Table<TimeWarpData, int>;

/// <summary>A time warp and the seconds it is worth.</summary>
public record struct TimeWarpData(int idx, int time);
