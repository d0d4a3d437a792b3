namespace Tolv;

/// <summary>What each room is.</summary>
public sealed class RoomInfo : Table<RoomInfoData, int>;

/// <summary>A room's kind, art and level-1 numbers; times are in seconds.</summary>
public record struct RoomInfoData(
    int idx,
    string name,
    int type,
    int value,
    int speed,
    int min_speed,
    int upgrade_cost,
    string room_name,
    int card_type,
    string img,
    string icon);
