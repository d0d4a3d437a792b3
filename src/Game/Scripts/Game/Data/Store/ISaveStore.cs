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

    /// <summary>Whether a store error comes from the disk or the folder rather than from what is stored.</summary>
    static StoreFault FaultOf(Exception error) => error switch
    {
        SQLiteException { Result: SQLite3.Result.Full } => StoreFault.Full,
        SQLiteException { Result: SQLite3.Result.ReadOnly or SQLite3.Result.CannotOpen or SQLite3.Result.Perm }
            => StoreFault.Denied,
        UnauthorizedAccessException => StoreFault.Denied,
        IOException { HResult: NoSpace or WindowsDiskFull or WindowsHandleDiskFull } => StoreFault.Full,
        IOException { HResult: ReadOnlyFileSystem or WindowsWriteProtected } => StoreFault.Denied,
        { InnerException: { } inner } => FaultOf(inner),
        _ => StoreFault.Other,
    };

    // The codes that the system puts on a file error: the POSIX number, or the Windows one in an HRESULT.
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsWriteProtected = unchecked((int)0x80070013);
}

/// <summary>What keeps a store from working, as far as the player can do something about it.</summary>
internal enum StoreFault
{
    Other,
    Full,
    Denied,
}
