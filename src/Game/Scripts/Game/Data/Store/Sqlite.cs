using System.Runtime.InteropServices;
using SQLite;
using SQLitePCL;

namespace HardTimber;

/// <summary>A connection to the save database, which has one table for each record type and rewrites tables whole.</summary>
public sealed class Sqlite : IDisposable
{
    public const string database_new_name = "MasterNew.db";

    private const int SmallestPageSize = 512;
    // More than the probe's database, its log and their shared memory take together.
    private const int ProbeRoom = 64 * 1024;
    // What a connection to a file with changes beside it takes for its shared memory.
    private const int SharedMemoryRoom = 32 * 1024;
    private const string WriteAheadLog = "-wal";
    private const string Journal = "-journal";
    private const int WriteVersion = 18;
    private const int ReadVersion = 19;
    private const int WalVersion = 2;

    // They belong to one database file only: left beside another, they would be played into it.
    private static readonly string[] SideFiles = [WriteAheadLog, "-shm", Journal];
    private static readonly string[] ChangeFiles = [WriteAheadLog, Journal];

    private readonly SQLiteConnection dbNewConnection;

    /// <summary>Opens the file, or creates it. Throws, before writing anything, when it is damaged.</summary>
    public Sqlite(string path)
    {
        RefuseCutFile(path);
        dbNewConnection = new(path, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create, storeDateTimeAsTicks: true);
        DisposeOnFault(() =>
        {
            RefuseDamage();
            dbNewConnection.EnableWriteAheadLogging();
            dbNewConnection.Execute("PRAGMA synchronous=NORMAL");
        });
    }

    /// <summary>Opens a copy in memory of a database file's bytes, which takes no room on the disk. Throws when it is damaged.</summary>
    public Sqlite(byte[] image)
    {
        RefuseCut(image.Length, hasLog: false);
        dbNewConnection = new(":memory:", storeDateTimeAsTicks: true);
        DisposeOnFault(() =>
        {
            LoadImage(image);
            RefuseDamage();
        });
    }

    public static string GetNewConStr() => Path.Combine(Services.Current.DataFolder, database_new_name);

    /// <summary>The start-up step that gives a new player a database. An existing save is never replaced.</summary>
    public static IEnumerator Create()
    {
        string path = GetNewConStr();
        if (!Path.Exists(path) && !TryInstall(path, CopyTemplate) && !TryInstall(path, _ => { }))
            yield return null;
    }

    /// <summary>Creates and writes a scratch database beside <paramref name="path"/>, and throws where that fails.</summary>
    public static void Probe(string path)
    {
        string scratch = SafeFile.TemporaryPath(path);
        try
        {
            WriteScratch(scratch);
        }
        catch (Exception error) when (ISaveStore.IsStoreError(error) && !HasRoom(scratch, ProbeRoom))
        {
            throw FullDisk();
        }
    }

    /// <summary>
    /// What an error met for want of room is told as: short of room, the database may stumble on its shared memory first
    /// and report an I/O error.
    /// </summary>
    internal static SQLiteException FullDisk() =>
        SQLiteException.New(SQLite3.Result.Full, raw.sqlite3_errstr((int)SQLite3.Result.Full).utf8_to_string());

    /// <summary>
    /// Whether the disk lacks the room that a connection to a copy of <paramref name="path"/> at <paramref name="scratch"/>
    /// would take: the file, the changes beside it, their shared memory and as much again as a probe.
    /// </summary>
    internal static bool LacksRoomForCopy(string path, string scratch)
    {
        long size = ChangeFiles.Prepend("").Select(suffix => new FileInfo(path + suffix)).Where(file => file.Exists)
            .Sum(file => file.Length);
        return !HasRoom(scratch, size + SharedMemoryRoom + ProbeRoom);
    }

    public M? Load<M>() where M : class, new() => LoadCollector<M>().FirstOrDefault();

    /// <summary>Throws when a number column holds text or a number too big for its field, which would read as another.</summary>
    public List<M> LoadCollector<M>() where M : new()
    {
        dbNewConnection.CreateTable<M>();
        var table = dbNewConnection.GetMapping<M>();
        foreach (var column in table.Columns)
        {
            if (RangeOf(column.ColumnType) is not var (least, most))
                continue;
            string name = $"\"{column.Name}\"";
            int misfits = dbNewConnection.ExecuteScalar<int>($"SELECT count(*) FROM \"{table.TableName}\" "
                + $"WHERE {name} IS NOT NULL AND (typeof({name}) <> 'integer' OR {name} NOT BETWEEN {least} AND {most})");
            if (misfits > 0)
                throw new InvalidDataException($"{table.TableName}.{column.Name} holds no number of its type.");
        }
        return dbNewConnection.Table<M>().ToList();
    }

    public void Save<M>(M? data) where M : class => SaveCollector<M>(data == null ? [] : [data]);

    public void SaveCollector<M>(IEnumerable<M> datas) => RunInTransaction(() =>
    {
        dbNewConnection.DeleteAll<M>();
        dbNewConnection.InsertAll(datas, runInTransaction: false);
    });

    /// <summary>Keeps all of the changes or none. Joins the transaction that is under way, if any.</summary>
    public void RunInTransaction(Action changes)
    {
        if (dbNewConnection.IsInTransaction)
        {
            changes();
            return;
        }

        dbNewConnection.BeginTransaction();
        try
        {
            changes();
        }
        catch
        {
            // After some errors, such as a full disk, the database has rolled back already.
            try
            {
                dbNewConnection.Rollback();
            }
            catch (SQLiteException)
            {
            }
            throw;
        }
        dbNewConnection.Commit();
    }

    public void Dispose() => dbNewConnection.Dispose();

    internal static void Delete(string path)
    {
        foreach (string file in SideFiles.Select(suffix => path + suffix).Append(path).Where(File.Exists))
            File.Delete(file);
    }

    /// <summary>Copies what a connection would read: the file and the changes not yet played into it.</summary>
    internal static void Copy(string from, string to)
    {
        foreach (string suffix in ChangeFiles.Prepend("").Where(suffix => File.Exists(from + suffix)))
            File.Copy(from + suffix, to + suffix, overwrite: true);
    }

    /// <summary>Whether a connection would play changes from a side file into the file.</summary>
    internal static bool HasChangesBeside(string path) => ChangeFiles.Any(suffix => File.Exists(path + suffix));

    internal static void Move(string from, string to)
    {
        foreach (string suffix in SideFiles.Append("").Where(suffix => File.Exists(from + suffix)))
            File.Move(from + suffix, to + suffix, overwrite: true);
    }

    private static void CopyTemplate(string target) =>
        SafeFile.WriteToDisk(target, File.ReadAllBytes(Path.Combine(Host.ContentFolder, database_new_name)));

    /// <summary>Prepares a database under a temporary name, and renames it only once it has opened.</summary>
    private static bool TryInstall(string path, Action<string> prepare)
    {
        string temporary = SafeFile.TemporaryPath(path);
        try
        {
            Directory.CreateDirectory(Services.Current.DataFolder);
            Delete(temporary);
            prepare(temporary);
            new Sqlite(temporary).Dispose();
            Delete(path);
            File.Move(temporary, path);
            return true;
        }
        catch (Exception error) when (ISaveStore.IsStoreError(error))
        {
            Log.Info($"Cannot set up {path}: {error.Message}");
            DeleteScratch(temporary);
            return false;
        }
    }

    private static void DeleteScratch(string path)
    {
        try
        {
            Delete(path);
        }
        catch (Exception error) when (error.IsFileFault())
        {
            Log.Info($"Cannot remove {path}: {error.Message}");
        }
    }

    /// <summary>The values that this game stores in a column of the type; null for a text column.</summary>
    private static (long Least, long Most)? RangeOf(Type type) => type switch
    {
        _ when type == typeof(int) => (int.MinValue, int.MaxValue),
        _ when type == typeof(bool) => (0, 1),
        _ when type == typeof(DateTime) => (0, DateTime.MaxValue.Ticks),
        _ => null,
    };

    private static void WriteScratch(string scratch)
    {
        try
        {
            Delete(scratch);
            using var probe = new Sqlite(scratch);
            probe.RunInTransaction(() =>
            {
                probe.LoadCollector<OptionData>();
                probe.Save(new OptionData());
            });
        }
        finally
        {
            Delete(scratch);
        }
    }

    /// <summary>Whether the disk takes a plain file of <paramref name="bytes"/> bytes at <paramref name="scratch"/>.</summary>
    internal static bool HasRoom(string scratch, long bytes = ProbeRoom)
    {
        try
        {
            using var file = new FileStream(scratch, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            var block = new byte[ProbeRoom];
            for (long left = bytes; left > 0; left -= block.Length)
                file.Write(block, 0, (int)Math.Min(left, block.Length));
            file.Flush(flushToDisk: true);
            return true;
        }
        catch (Exception error) when (error.IsFileFault())
        {
            return ISaveStore.FaultOf(error) != StoreFault.Full;
        }
    }

    private void DisposeOnFault(Action open)
    {
        try
        {
            open();
        }
        catch
        {
            dbNewConnection.Dispose();
            throw;
        }
    }

    private void RefuseDamage()
    {
        string verdict = dbNewConnection.ExecuteScalar<string>("PRAGMA quick_check");
        if (verdict != "ok")
            throw new InvalidDataException(verdict);
    }

    private void LoadImage(byte[] image)
    {
        IntPtr buffer = raw.sqlite3_malloc64(image.Length);
        if (buffer == IntPtr.Zero)
            throw new OutOfMemoryException();
        Marshal.Copy(image, 0, buffer, image.Length);
        // A database in memory cannot be in write-ahead mode, which only the two version bytes of the header mark.
        if (image[WriteVersion] == WalVersion && image[ReadVersion] == WalVersion)
        {
            Marshal.WriteByte(buffer, WriteVersion, 1);
            Marshal.WriteByte(buffer, ReadVersion, 1);
        }

        // The connection frees the buffer when it closes, and at once if this fails.
        const int ownedAndGrowing = raw.SQLITE_DESERIALIZE_FREEONCLOSE | raw.SQLITE_DESERIALIZE_RESIZEABLE;
        var result = (SQLite3.Result)raw.sqlite3_deserialize(
            dbNewConnection.Handle, "main", buffer, image.Length, image.Length, ownedAndGrowing);
        if (result != SQLite3.Result.OK)
            throw SQLiteException.New(result, SQLite3.GetErrmsg(dbNewConnection.Handle));
    }

    /// <summary>The database itself takes an empty file for a new one, and pads a cut page with zeros.</summary>
    private static void RefuseCutFile(string path)
    {
        var file = new FileInfo(path);
        if (file.Exists)
            RefuseCut(file.Length, hasLog: File.Exists(path + WriteAheadLog));
    }

    private static void RefuseCut(long length, bool hasLog)
    {
        if (length < SmallestPageSize || length % SmallestPageSize != 0 && !hasLog)
            throw new InvalidDataException("The file is cut short.");
    }
}
