namespace Tolv;

/// <summary>The texts that differ on the PC edition.</summary>
public sealed class LocalizePC : Table<LocalizePCData, string>;

/// <summary>A text in three languages.</summary>
public record struct LocalizePCData(string idx, string ko, string en, string ja);
