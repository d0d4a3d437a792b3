namespace Tolv;

/// <summary>The customer who opens each stage.</summary>
public sealed class StageNpc : Table<StageNpcData, int>;

/// <summary>The text keys of a customer's name and wish.</summary>
public record struct StageNpcData(int stage, string img, string color, string name, string desc);
