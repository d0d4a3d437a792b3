using System.Diagnostics;

namespace HardTimber.Tests;

/// <summary>A disk of its own, a megabyte in memory, that can be filled to the last kilobytes. Mounting one takes root.</summary>
internal sealed class SmallDisk : IDisposable
{
    private const string Size = "1m";

    private SmallDisk(string folder) => Folder = folder;

    public string Folder { get; }

    private string Filler => Path.Combine(Folder, "filler");

    public static bool CanMount => OperatingSystem.IsLinux() && Environment.UserName == "root" && File.Exists("/bin/mount");

    public static SmallDisk Mount()
    {
        string folder = Directory.CreateTempSubdirectory("hard-timber-disk-").FullName;
        Run("mount", "-t", "tmpfs", "-o", $"size={Size}", "tmpfs", folder);
        return new SmallDisk(folder);
    }

    /// <summary>Fills the disk until only <paramref name="kilobytes"/> are free.</summary>
    public void LeaveFree(int kilobytes)
    {
        File.WriteAllBytes(Filler, []);
        long free = new DriveInfo(Folder).AvailableFreeSpace;
        File.WriteAllBytes(Filler, new byte[free - kilobytes * 1024L]);
    }

    public void MakeRoom() => File.Delete(Filler);

    public void Dispose()
    {
        Run("umount", Folder);
        Directory.Delete(Folder);
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} failed: {error}");
    }
}

/// <summary>A fact that needs a <see cref="SmallDisk"/>; skipped, and said to be, where none can be mounted.</summary>
internal sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (!SmallDisk.CanMount)
            Skip = "Mounting a small disk takes root on Linux.";
    }
}
