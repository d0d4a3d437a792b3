namespace Tolv;

/// <summary>The bonuses that rebirths give to officers.</summary>
public sealed class CardRebirth_Ability : Table<CardRebirth_AbilityData, (int, int)>;

/// <summary>The buff of one card type after so many rebirths.</summary>
public record struct CardRebirth_AbilityData(int manager_type, int rebirth_count, int buff_type, int buff_value);
