namespace Tolv;

/// <summary>The gem price of a stage reset, in bands of stages.</summary>
public sealed class Reset : Table<ResetData, int>;

/// <summary>The price from <c>stage</c> up to the next row's.</summary>
public record struct ResetData(int stage, int gem);
