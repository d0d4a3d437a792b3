namespace Tolv;

/// <summary>The levels of officers who lower a room's price.</summary>
public sealed class CardUpgrade_Cost : Table<CardUpgrade_CostData, (int, int)>;

/// <summary>The buff at a level, and the hotdogs and total copies that the next level needs.</summary>
public record struct CardUpgrade_CostData(
    int grade,
    int level,
    int bonus_value,
    int upgrade_cost,
    int need_card_count) : ICardLevel;
