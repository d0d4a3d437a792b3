namespace Tolv;

/// <summary>The tokens that strengthen the income boost.</summary>
public sealed class BoosterToken : Table<BoosterTokenData, int>;

/// <summary>A token and the multiplier it boosts by.</summary>
public record struct BoosterTokenData(int idx, string name, string icon, int booster_time, int booster_increment);
