using System.Runtime;
using System.Security.Cryptography;
using System.Text;

namespace HardTimber.Desktop;

/// <summary>
/// Compiles from the start, on another thread, the methods that the last run had to compile as it went. Generic code
/// over the game's own types cannot be compiled ahead into the program, and a popup's first opening would wait for it.
/// The list is a cache, not part of the save, so it is kept where this computer keeps caches, one for each data folder: a
/// backup of the data folder is the save alone. The runtime trusts the list, and a damaged one can crash the start, so it
/// is used only when it is as an orderly quit left it.
/// </summary>
internal static class CompiledList
{
    private const string FileName = "compiled.list";
    private const string SumEnding = ".sum";

    // The list is rewritten at every quit, and on a nearly full disk that room belongs to the save.
    private const long RoomNeeded = 16 << 20;

    // Far above what a long run lists; anything larger is not the runtime's list.
    private const long LargestList = 16 << 20;
    private const int SumLength = 64;

    private static string? listPath;

    public static void Start(string dataFolder)
    {
        if (CacheFolderOf(dataFolder) is not { } folder)
            return;
        string list = Path.Combine(folder, FileName);
        try
        {
            // Earlier builds kept the list beside the save.
            File.Delete(Path.Combine(dataFolder, FileName));
            File.Delete(Path.Combine(dataFolder, FileName + SumEnding));
            Directory.CreateDirectory(folder);
            bool hasRoom = new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace >= RoomNeeded;
            if (!hasRoom || !IsAsLeft(list))
            {
                File.Delete(list);
                // Whatever the sum is, a link included, the next orderly quit writes a file in its place.
                File.Delete(list + SumEnding);
            }
            if (!hasRoom)
                return;
        }
        // The free room of a folder shared over a network may not be known.
        catch (Exception fault) when (fault.IsFileFault() || fault is ArgumentException)
        {
            // A list that cannot be checked or removed is left unread.
            return;
        }

        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
        listPath = list;
    }

    /// <summary>Where this computer keeps caches for that data folder, or null when it has no such place.</summary>
    internal static string? CacheFolderOf(string dataFolder)
    {
        const Environment.SpecialFolderOption AsIs = Environment.SpecialFolderOption.DoNotVerify;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, AsIs);
        string? cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (cache is null || !Path.IsPathFullyQualified(cache))
            cache = Path.Combine(home, ".cache");
        string root = OperatingSystem.IsWindows()
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, AsIs), "HardTimber", "Cache")
            : OperatingSystem.IsMacOS() ? Path.Combine(home, "Library", "Caches", "HardTimber")
            : Path.Combine(cache, "HardTimber");
        if (!Path.IsPathFullyQualified(root))
            return null;
        // Two copies of the game on two data folders would otherwise write one list at once.
        return Path.Combine(root, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(dataFolder)))[..16]);
    }

    /// <summary>Writes this run's list, and what it is to be checked against.</summary>
    public static void Keep()
    {
        if (listPath is null)
            return;
        ProfileOptimization.StartProfile(null);
        try
        {
            if (SmallFile.Read(listPath, LargestList) is { } list)
                SafeFile.Replace(listPath + SumEnding, Encoding.ASCII.GetBytes(SumOf(list)));
        }
        catch (Exception fault) when (fault.IsFileFault())
        {
            // Without a matching sum the next start drops the list.
        }
    }

    // Either may be anything by now, a pipe or a link to an endless device among them: on the start path, neither is read
    // unless it is a file of a likely size.
    private static bool IsAsLeft(string list) =>
        SmallFile.Read(list + SumEnding, SumLength) is { } sum && SmallFile.Read(list, LargestList) is { } bytes
        && Encoding.ASCII.GetString(sum) == SumOf(bytes);

    // Taken with the build, so that a list from before an update is not used: its methods are not this build's, and
    // compiling them would hold the first picture up.
    private static string SumOf(byte[] list) =>
        Convert.ToHexStringLower(SHA256.HashData([.. list, .. Encoding.UTF8.GetBytes(Build)]));

    private static string Build { get; } =
        string.Join(' ', new[] { typeof(CompiledList), typeof(HardTimberGame), typeof(Node), typeof(SafeFile) }
            .Select(type => type.Assembly.ManifestModule.ModuleVersionId)) + " " + Environment.Version;
}
