namespace Tolv;

/// <summary>The tunable numbers, by name.</summary>
public sealed class Define : Table<DefineData, string>;

/// <summary>A setting.</summary>
public record struct DefineData(string idx, int value);
