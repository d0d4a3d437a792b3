namespace Tolv;

/// <summary>The levels of officers who speed a room up.</summary>
public sealed class CardUpgrade_Speed : Table<CardUpgrade_SpeedData, (int, int)>;

/// <summary>The buff at a level, and the hotdogs and total copies that the next level needs.</summary>
public record struct CardUpgrade_SpeedData(
    int grade,
    int level,
    int bonus_value,
    int upgrade_cost,
    int need_card_count) : ICardLevel;
