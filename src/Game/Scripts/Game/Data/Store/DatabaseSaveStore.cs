namespace HardTimber;

/// <summary>The saved game as 22 tables in the save database: the phone edition's store.</summary>
internal sealed class DatabaseSaveStore(string path) : ISaveStore
{
    // Kept open, because every prisoner who reaches the bus saves a row.
    private Sqlite? connection;

    public string FilePath => path;

    private Sqlite Database => connection ??= Open();

    /// <summary>Reads a database that came as bytes, in memory.</summary>
    public static SaveRows ReadImage(byte[] image)
    {
        using var database = new Sqlite(image);
        return ReadFrom(database);
    }

    public SaveRows Read()
    {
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
        try
        {
            Sqlite.Delete(successorPath);
            using var successor = new DatabaseSaveStore(successorPath);
            successor.Read();
            successor.Write(rows, SaveFamily.All);
        }
        catch
        {
            Sqlite.Delete(successorPath);
            throw;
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

    /// <summary>Opening a damaged file would play its side files into it and delete them, so it is checked elsewhere first.</summary>
    private Sqlite Open()
    {
        if (File.Exists(path))
            Check();
        try
        {
            return new Sqlite(path);
        }
        // The file was found sound, so what stops it opening is the disk.
        catch (Exception error) when (ISaveStore.IsStoreError(error) && !Sqlite.HasRoom(SafeFile.TemporaryPath(path)))
        {
            throw Sqlite.FullDisk();
        }
    }

    /// <summary>Reads the file's bytes in memory; only changes still in a side file need a copy of it on the disk.</summary>
    private void Check()
    {
        if (!Sqlite.HasChangesBeside(path))
        {
            using var image = new Sqlite(File.ReadAllBytes(path));
            ReadFrom(image);
            return;
        }

        string copy = path + ".check";
        try
        {
            Sqlite.Delete(copy);
            Sqlite.Copy(path, copy);
            using var database = new Sqlite(copy);
            ReadFrom(database);
        }
        catch (Exception error) when (ISaveStore.IsStoreError(error))
        {
            // Whatever the copy met, a disk without room for it says nothing about the file.
            Sqlite.Delete(copy);
            if (Sqlite.LacksRoomForCopy(path, copy))
                throw Sqlite.FullDisk();
            throw;
        }
        finally
        {
            Sqlite.Delete(copy);
        }
    }
}
