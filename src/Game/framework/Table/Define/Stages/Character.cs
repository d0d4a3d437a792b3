namespace Tolv;

/// <summary>Those who speak in conversations.</summary>
public sealed class Character : Table<CharacterData, int>;

/// <summary>A speaker.</summary>
public record struct CharacterData(int idx, string name, string icon);
