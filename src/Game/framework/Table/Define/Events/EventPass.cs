namespace Tolv;

/// <summary>The event pass and the premium pass.</summary>
public sealed class EventPass : Table<EventPassData, int>;

/// <summary>A pass and its rewards, in parallel lists.</summary>
public record struct EventPassData(
    int order,
    string title,
    string desc,
    List<int> reward_type,
    List<int> reward_idx,
    List<int> reward_value,
    int reset);
