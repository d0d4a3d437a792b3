namespace Tolv;

/// <summary>The names and icons of currencies.</summary>
public sealed class Currency : Table<CurrencyData, int>;

/// <summary>A currency.</summary>
public record struct CurrencyData(int idx, string name, string img);
