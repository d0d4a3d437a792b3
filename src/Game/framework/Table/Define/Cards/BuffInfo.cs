namespace Tolv;

/// <summary>The names of the buff types.</summary>
public sealed class BuffInfo : Table<BuffInfoData, int>;

/// <summary>The text keys of a buff type.</summary>
public record struct BuffInfoData(int idx, string name, string desc);
