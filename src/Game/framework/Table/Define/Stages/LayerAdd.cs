namespace Tolv;

/// <summary>How a room's position on the floor scales its numbers.</summary>
public sealed class LayerAdd : Table<LayerAddData, (int, int)>;

/// <summary>The opening price of a position, and the percents applied to its room's time, value and price.</summary>
public record struct LayerAddData(
    int layer,
    int stage_type,
    BigInteger room_build_add,
    int speed_add,
    BigInteger value_add,
    BigInteger room_upgrade_add);
