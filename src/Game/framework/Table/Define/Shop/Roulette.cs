namespace Tolv;

/// <summary>The heart roulette of each stage.</summary>
public sealed class Roulette : Table<RouletteData, int>;

/// <summary>The price of a spin and the group on the wheel.</summary>
public record struct RouletteData(int stage, int cost, int random_group);
