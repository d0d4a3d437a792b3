namespace Tolv;

/// <summary>The calendar of event seasons.</summary>
public sealed class EventInfo : Table<EventInfoData, int>;

/// <summary>A season; <c>start</c> and <c>end</c> are en-US local times.</summary>
public record struct EventInfoData(int idx, string name, string start, string end, int theme, int stage_idx, int roulette_idx);
