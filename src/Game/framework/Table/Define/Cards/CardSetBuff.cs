namespace Tolv;

/// <summary>The bonuses for staffing a room with its own officers.</summary>
public sealed class CardSetBuff()
    : Table<CardSetBuffData, (int, int)>(nameof(CardSetBuffData.buff_object), nameof(CardSetBuffData.buff_type));

/// <summary>The buff that room <c>buff_object</c> gets from <c>set_count</c> of its officers.</summary>
public record struct CardSetBuffData(int buff_object, int set_count, int buff_type, int buff_value);
