namespace Tolv;

/// <summary>The levels of officers who raise a room's value.</summary>
public sealed class CardUpgrade_Value : Table<CardUpgrade_ValueData, (int, int)>;

/// <summary>The buff at a level, and the hotdogs and total copies that the next level needs.</summary>
public record struct CardUpgrade_ValueData(
    int grade,
    int level,
    int bonus_value,
    int upgrade_cost,
    int need_card_count) : ICardLevel;
