namespace Tolv;

/// <summary>Every text of the game.</summary>
public sealed class Localize : Table<LocalizeData, string>;

/// <summary>A text in three languages.</summary>
public record struct LocalizeData(string idx, string ko, string en, string ja);
