/*
 * Checks what a failed SafeFile.Replace leaves behind, in a temporary folder made for each test
 * and deleted after it.
 */
namespace HardTimber.Tests;

public sealed class SafeFileTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("hard-timber-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void AFailedReplaceLeavesNoScratchFile()
    {
        string file = Path.Combine(root, "settings.json");
        // A folder in the way of the rename, once the new content is on the disk.
        Directory.CreateDirectory(file);

        Assert.ThrowsAny<IOException>(() => SafeFile.Replace(file, "{}"u8));
        // The one entry left is the obstructing folder itself, so the scratch file was removed
        // after the failed rename.
        Assert.Equal([file], Directory.GetFileSystemEntries(root));
    }

    [Fact]
    public void ALinkIntoAMissingFolderIsWrittenNowhereAndTheFolderIsNotMade()
    {
        string link = Path.Combine(root, "settings.json");
        // The link can be created although its target's folder does not exist, which makes it
        // broken from the start.
        File.CreateSymbolicLink(link, Path.Combine(root, "gone", "settings.json"));

        Assert.Throws<DirectoryNotFoundException>(() => SafeFile.Replace(link, "{}"u8));
        Assert.False(Directory.Exists(Path.Combine(root, "gone")));
        Assert.True(SafeFile.IsBrokenLink(link));
    }
}
