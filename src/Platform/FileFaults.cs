namespace HardTimber.Platform;

/// <summary>Tells a full or forbidden disk, which a service survives, from a bug, which it must not hide.</summary>
public static class FileFaults
{
    public static bool IsFileFault(this Exception exception) => exception is IOException or UnauthorizedAccessException;
}
