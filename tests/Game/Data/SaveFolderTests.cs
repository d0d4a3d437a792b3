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
        HardTimberGame.CheckSaveFolder(deep, Edition.Pc);

        HardTimberGame.CheckSaveFolder(root, Edition.Phone);
        Assert.Empty(Directory.GetFiles(root));
    }
}
