namespace Tolv;

/// <summary>The offers that trade spare cards for hotdogs or a new card.</summary>
public sealed class CardExchange : Table<CardExchangeData, int>;

/// <summary>An offer; <c>type</c> 1 pays hotdogs, 2 a card drawn from group <c>reward_idx</c>.</summary>
public record struct CardExchangeData(
    int idx,
    int stage_type,
    string name,
    string desc_1,
    string desc_2,
    int type,
    int card_type,
    int grade,
    int cum,
    int need_point,
    int reward_type,
    int reward_idx,
    int reward_value,
    int time,
    int start_stage);
