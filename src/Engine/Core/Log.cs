namespace HardTimber.Engine;

public enum LogLevel
{
    Verbose,
    Info,
    Error,
}

/// <summary>The one log. Hosts listen to it: the window writes a file, the driver fails on errors.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    /// <summary>An exception was caught and logged. A host may know it for one that the game cannot survive.</summary>
    public static event Action<Exception>? Thrown;

    /// <summary>Whether lines that are too long or too private for every day are written.</summary>
    public static bool IsVerbose { get; set; }

    public static void Info(string line) => Written?.Invoke(LogLevel.Info, line);

    public static void Error(string line) => Written?.Invoke(LogLevel.Error, line);

    public static void Exception(Exception exception)
    {
        Error(exception.ToString());
        Thrown?.Invoke(exception);
    }

    public static void Verbose(string line)
    {
        if (IsVerbose)
            Written?.Invoke(LogLevel.Verbose, line);
    }
}
