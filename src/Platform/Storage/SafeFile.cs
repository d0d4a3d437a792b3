namespace HardTimber.Platform;

/// <summary>File operations that leave either the old content or the new one, whenever the process dies.</summary>
public static class SafeFile
{
    /// <summary>Where the next content of <paramref name="path"/> is prepared before it is renamed into place.</summary>
    public static string TemporaryPath(string path) => path + ".tmp";

    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        string temporary = TemporaryPath(path);
        WriteToDisk(temporary, content);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Returns once the bytes are on the disk, so that a power cut cannot leave a renamed but empty file.</summary>
    public static void WriteToDisk(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write(content);
        file.Flush(flushToDisk: true);
    }

    /// <summary>An unused name under which a damaged file can be kept beside its successor.</summary>
    public static string AsidePath(string path)
    {
        string aside = path + ".damaged";
        for (int copy = 2; Path.Exists(aside); copy++)
            aside = $"{path}.damaged{copy}";
        return aside;
    }
}
