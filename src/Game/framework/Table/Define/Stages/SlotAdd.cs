namespace Tolv;

/// <summary>The prices of extra work slots.</summary>
public sealed class SlotAdd() : Table<SlotAddData, (int, int)>(nameof(SlotAddData.order), nameof(SlotAddData.event_type));

/// <summary>The n-th added slot's price, in percent of the room's opening price.</summary>
public record struct SlotAddData(int order, BigInteger slot_cost_add, int event_type);
