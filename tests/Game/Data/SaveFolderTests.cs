/*
 * Checks the test of the save folder made at the start of the game: a folder that cannot hold the
 * save is refused with a message naming it, and nothing is left behind. Each case works in its own
 * temporary folder, which Dispose deletes.
 */
namespace HardTimber.Tests;

public sealed class SaveFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("hard-timber-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void AFolderWhosePathTheDatabaseCannotOpenIsRefusedOnlyWhereTheDatabaseHoldsTheSave()
    {
        string deep = root;
        while (deep.Length < 522)
            deep = Path.Combine(deep, new string('d', Math.Min(100, 522 - deep.Length - 1)));
        Directory.CreateDirectory(deep);

        var refusal = Assert.Throws<IOException>(() => HardTimberGame.CheckSaveFolder(deep, Edition.Phone));
        Assert.StartsWith($"Hard Timber cannot keep its save in {deep}: ", refusal.Message);
        // The PC edition keeps its save in the preferences file, so the same path is accepted.
        HardTimberGame.CheckSaveFolder(deep, Edition.Pc);

        HardTimberGame.CheckSaveFolder(root, Edition.Phone);
        // A folder that passes must not keep any file from the check.
        Assert.Empty(Directory.GetFiles(root));
    }

    /// <summary>
    /// Each edition is paired with the file that holds its own save.
    /// </summary>
    public static TheoryData<Edition, string, string> BrokenLinks => new()
    {
        { Edition.Phone, Sqlite.database_new_name, "gone/save" },
        { Edition.Phone, Sqlite.database_new_name, Sqlite.database_new_name },
        { Edition.Pc, Preferences.FileName, "gone/save" },
        { Edition.Pc, Preferences.FileName, Preferences.FileName },
    };

    /// <param name="leadsTo">Relative to the folder: a missing one, or the link itself, a circle.</param>
    [Theory, MemberData(nameof(BrokenLinks))]
    public void ASaveLinkThatLeadsNowhereIsRefusedAtStartAndItsFolderIsNotMade(Edition edition, string save, string leadsTo)
    {
        File.CreateSymbolicLink(Path.Combine(root, save), leadsTo);

        var refusal = Assert.Throws<IOException>(() => HardTimberGame.CheckSaveFolder(root, edition));
        Assert.StartsWith($"Hard Timber cannot keep its save in {root}: ", refusal.Message);
        // Only the link may remain: following it must not create the missing folder it points
        // into.
        Assert.Equal([Path.Combine(root, save)], Directory.GetFileSystemEntries(root));
    }
}
