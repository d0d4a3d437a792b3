namespace Tolv;

/// <summary>The levels of the scratch game's card.</summary>
public sealed class CardUpgrade_Mini : Table<CardUpgrade_MiniData, (int, int)>;

/// <summary>The power at a level, and the hotdogs and total copies that the next level needs.</summary>
public record struct CardUpgrade_MiniData(
    int grade,
    int level,
    int power_value,
    int upgrade_cost,
    int need_card_count) : ICardLevel;
