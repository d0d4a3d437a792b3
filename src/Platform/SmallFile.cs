namespace HardTimber.Platform;

/// <summary>Reads a file that the program keeps for itself, and that anything may have taken the place of.</summary>
public static class SmallFile
{
    /// <summary>
    /// The whole file, or null unless it is a file of 1 to <paramref name="largest"/> bytes. A pipe or a device has no size,
    /// so neither it nor a link to it is opened: reading one could wait for good, or never end.
    /// </summary>
    /// <exception cref="IOException">Also for links that go round in a circle.</exception>
    public static byte[]? Read(string path, long largest)
    {
        var target = new FileInfo(SafeFile.Resolved(path));
        if (!target.Exists || target.Length is 0 || target.Length > largest)
            return null;

        using var stream = File.OpenRead(target.FullName);
        var bytes = new byte[target.Length];
        // A file that shrank meanwhile is not the one that was looked at.
        return stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) == bytes.Length ? bytes : null;
    }
}
