using SQLite;

namespace HardTimber.Tests;

internal static class WriteAheadLog
{
    /// <summary>Leaves a change in the log beside the file, where a kill would, for the next connection to play into it.</summary>
    public static void Leave(string path, string change)
    {
        string[] files = [path, path + "-wal"];
        using (var database = new SQLiteConnection(path))
        {
            database.ExecuteScalar<string>("PRAGMA wal_autocheckpoint = 0");
            database.Execute(change);
            foreach (string file in files)
                File.Copy(file, file + ".kept");
        }
        foreach (string file in files)
            File.Move(file + ".kept", file, overwrite: true);
    }
}
