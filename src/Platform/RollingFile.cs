namespace HardTimber.Platform;

/// <summary>A text file that cannot fill the disk: a full one is set aside, in place of the one set aside before it.</summary>
public static class RollingFile
{
    public static void Append(string path, string text, long sizeLimit)
    {
        if (new FileInfo(path) is { Exists: true } file && file.Length >= sizeLimit)
            File.Move(path, path + ".old", overwrite: true);
        File.AppendAllText(path, text);
    }
}
