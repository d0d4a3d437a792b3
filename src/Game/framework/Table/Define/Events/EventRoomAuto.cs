namespace Tolv;

/// <summary>What makes an event room run by itself.</summary>
public sealed class EventRoomAuto : Table<EventRoomAutoData, int>;

/// <summary>The officers needed from room level <c>level</c> on.</summary>
public record struct EventRoomAutoData(int level, int card_level, int card_count);
