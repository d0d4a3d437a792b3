using System.Text.Json;
using SQLite;

namespace HardTimber;

/// <summary>Where an edition keeps the saved game. Every write is whole or absent.</summary>
internal interface ISaveStore : IDisposable
{
    /// <summary>The file to name to the player when something is wrong.</summary>
    string FilePath { get; }

    /// <summary>Reads all 22 families, or throws and leaves what is stored untouched.</summary>
    SaveRows Read();

    void Write(SaveRows rows, IEnumerable<SaveFamily> families);

    /// <summary>Puts a whole other game in place of the stored one, or throws with the stored one intact.</summary>
    /// <param name="isDamaged">The stored one could not be read, so its file is kept under another name.</param>
    void Replace(SaveRows rows, bool isDamaged);

    /// <summary>Whether an exception means bad data or a bad disk, rather than a bug.</summary>
    static bool IsStoreError(Exception error) => error.IsFileFault()
        || error is SQLiteException or JsonException or InvalidDataException or FormatException or ArgumentOutOfRangeException;
}
