namespace HardTimber;

/// <summary>The saved game as 22 tables in the save database: the phone edition's store.</summary>
internal sealed class DatabaseSaveStore(string path) : ISaveStore
{
    // Kept open, because every prisoner who reaches the bus saves a row.
    private Sqlite? connection;

    public string FilePath => path;

    private Sqlite Database => connection ??= new Sqlite(path);

    /// <summary>Reads a database that came as bytes, by way of a scratch file beside the save.</summary>
    public static SaveRows ReadImage(byte[] image, string savePath)
    {
        using var scratch = new DatabaseSaveStore(SafeFile.TemporaryPath(savePath));
        try
        {
            Sqlite.Delete(scratch.FilePath);
            SafeFile.WriteToDisk(scratch.FilePath, image);
            return scratch.Read();
        }
        finally
        {
            scratch.Dispose();
            Sqlite.Delete(scratch.FilePath);
        }
    }

    public SaveRows Read()
    {
        // Opening a damaged file would play its side files into it and delete them, so a copy is read first.
        if (connection == null && File.Exists(path))
            ReadCopy();
        try
        {
            return ReadFrom(Database);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public void Write(SaveRows rows, IEnumerable<SaveFamily> families) => Database.RunInTransaction(() =>
    {
        foreach (var family in families)
            family.Write(Database, rows);
    });

    public void Replace(SaveRows rows, bool isDamaged)
    {
        if (!isDamaged)
        {
            Write(rows, SaveFamily.All);
            return;
        }

        // The successor is complete before the damaged file moves.
        string successorPath = SafeFile.TemporaryPath(path);
        Sqlite.Delete(successorPath);
        using (var successor = new DatabaseSaveStore(successorPath))
        {
            successor.Read();
            successor.Write(rows, SaveFamily.All);
        }
        Dispose();
        Sqlite.Move(path, SafeFile.AsidePath(path));
        File.Move(successorPath, path);
    }

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    /// <summary>Reading adds missing tables and columns; one transaction takes those back when a row is damaged.</summary>
    private static SaveRows ReadFrom(Sqlite database)
    {
        SaveRows rows = new();
        database.RunInTransaction(() => rows = SaveRows.Read((family, into) => family.Read(database, into)));
        return rows;
    }

    private void ReadCopy()
    {
        string copy = path + ".check";
        try
        {
            Sqlite.Delete(copy);
            Sqlite.Copy(path, copy);
            using var database = new Sqlite(copy);
            ReadFrom(database);
        }
        finally
        {
            Sqlite.Delete(copy);
        }
    }
}
