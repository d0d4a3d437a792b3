namespace HardTimber.Platform;

/// <summary>File operations that leave either the old content or the new one, whenever the process dies.</summary>
public static class SafeFile
{
    /// <summary>Where the next content of <paramref name="path"/> is prepared before it is renamed into place.</summary>
    public static string TemporaryPath(string path) => path + ".tmp";

    /// <summary>Renames the new content over the file that <paramref name="path"/> leads to, which keeps any link to it.</summary>
    /// <exception cref="DirectoryNotFoundException">A link leads into a folder that does not exist, which is not made.</exception>
    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        string target = Resolved(path);
        if (target != path && !Directory.Exists(Path.GetDirectoryName(target)))
            throw new DirectoryNotFoundException($"{path} leads to {target}, in a folder that does not exist.");
        string temporary = TemporaryPath(target);
        try
        {
            WriteToDisk(temporary, content);
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            RemoveScratch(temporary);
            throw;
        }
    }

    /// <summary>The file that <paramref name="path"/> leads to through symbolic links; the path itself when it is no link.</summary>
    /// <exception cref="IOException">The links go round in a circle.</exception>
    public static string Resolved(string path) =>
        new FileInfo(path).LinkTarget == null ? path : File.ResolveLinkTarget(path, returnFinalTarget: true)!.FullName;

    /// <summary>Returns once the bytes are on the disk, so that a power cut cannot leave a renamed but empty file.</summary>
    public static void WriteToDisk(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write(content);
        file.Flush(flushToDisk: true);
    }

    /// <summary>Whether <paramref name="path"/> is a link that leads nowhere: round in a circle, or to nothing.</summary>
    public static bool IsBrokenLink(string path)
    {
        if (new FileInfo(path).LinkTarget == null)
            return false;
        try
        {
            return !File.Exists(Resolved(path));
        }
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>An unused name under which a damaged file can be kept beside its successor.</summary>
    public static string AsidePath(string path)
    {
        string aside = path + ".damaged";
        for (int copy = 2; Path.Exists(aside); copy++)
            aside = $"{path}.damaged{copy}";
        return aside;
    }

    // A scratch file that a failed write leaves would only take room; one that cannot go either is no worse.
    private static void RemoveScratch(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception error) when (error.IsFileFault())
        {
        }
    }
}
