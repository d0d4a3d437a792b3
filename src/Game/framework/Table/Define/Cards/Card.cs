namespace Tolv;

/// <summary>The officer cards.</summary>
public sealed class Card() : Table<CardData, int>(nameof(CardData.idx));

/// <summary>An officer; <c>open_type</c> is 0 for both stages, 1 for the event stage only, 2 for the normal one only.</summary>
public record struct CardData(
    int open_type,
    int idx,
    string name,
    int type,
    int grade,
    int buff_object,
    int buff_type,
    int buff_value,
    int hotdog_price,
    int gem_price,
    string img,
    int point,
    int bonus_type,
    int shop_ratio,
    int shop_stage);
