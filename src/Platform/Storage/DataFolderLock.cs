namespace HardTimber.Platform;

/// <summary>Keeps a second copy of the game off a data folder. The system frees it however the process ends.</summary>
public sealed class DataFolderLock : IDisposable
{
    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>Creates the folder if need be and takes it.</summary>
    /// <exception cref="FolderInUseException">Another copy has the folder; the message is meant for the player.</exception>
    /// <exception cref="IOException">The folder cannot be written; the message is meant for the player.</exception>
    public static DataFolderLock Acquire(string dataFolder)
    {
        string path = Path.Combine(dataFolder, "game.lock");
        try
        {
            Directory.CreateDirectory(dataFolder);
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException error) when (File.Exists(path) && CanWriteIn(dataFolder))
        {
            throw new FolderInUseException(
                $"Hard Timber is already running on {dataFolder}. Two copies would overwrite each other's progress.", error);
        }
        catch (Exception error) when (error.IsFileFault())
        {
            throw new IOException($"Hard Timber cannot save in {dataFolder}: {error.Message}", error);
        }
    }

    public void Dispose() => file.Dispose();

    /// <summary>Whether the folder takes a new file; if it does, the lock was refused because another copy holds it.</summary>
    private static bool CanWriteIn(string dataFolder)
    {
        string probe = Path.Combine(dataFolder, $"game.lock.{Environment.ProcessId}");
        try
        {
            using var file = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception error) when (error.IsFileFault())
        {
            return false;
        }
    }
}

/// <summary>Another copy of the game has the data folder.</summary>
public sealed class FolderInUseException(string message, Exception inner) : IOException(message, inner);
