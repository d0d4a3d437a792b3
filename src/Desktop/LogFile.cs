using System.Globalization;

namespace HardTimber.Desktop;

/// <summary>Writes the log to a file of limited size in the data folder.</summary>
internal sealed class LogFile(string dataFolder)
{
    private const long SizeLimit = 1024 * 1024;

    private readonly string path = Path.Combine(dataFolder, "game.log");
    private readonly Lock gate = new();

    public void Write(LogLevel level, string line)
    {
        string entry = string.Create(CultureInfo.InvariantCulture, $"{Host.Clock.GetLocalNow():s} {level} {line}\n");
        try
        {
            lock (gate)
                RollingFile.Append(path, entry, SizeLimit);
        }
        catch (Exception fault) when (fault.IsFileFault())
        {
            // A full disk must not stop the game, and there is nowhere left to report it.
        }
    }
}
