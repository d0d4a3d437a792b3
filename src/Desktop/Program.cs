using System.Diagnostics;
using Tolv;

namespace HardTimber.Desktop;

/// <summary>Gathers what the game needs from this computer, runs it, and says in one line why if it cannot.</summary>
internal static class Program
{
    private const string VerboseVariable = "HARDTIMBER_VERBOSE";

    // Null until the data folder is known to be this copy's, or at least not another's.
    private static LogFile? logFile;

    /// <summary>When the program itself began, which a launching script may be long after its process began.</summary>
    public static long Started { get; } = Stopwatch.GetTimestamp();

    /// <summary>Prints the reason, logs it and returns the exit code.</summary>
    public static int Fail(string reason)
    {
        Console.Error.WriteLine(reason);
        // Someone who started the game from a launcher never sees the terminal.
        logFile?.Write(LogLevel.Error, reason);
        return 1;
    }

    private static int Main(string[] arguments)
    {
        _ = Started;
        // The art is read from the start, the title's first, so that it is ready by the time the window is.
        Art.PrepareAll(() => LoadingPage.TitleArt);
        try
        {
            if (Options.Parse(arguments) is { } options)
                Play(options);
            return 0;
        }
        catch (Exception fault) when (fault is LaunchException or ContentException)
        {
            return Fail(fault.Message);
        }
    }

    private static void Play(Options options)
    {
        using var signals = new QuitSignals();
        var log = new LogFile(options.DataFolder);
        using var folderLock = TakeFolder(options.DataFolder, log);
        logFile = log;
        Log.IsVerbose = Environment.GetEnvironmentVariable(VerboseVariable) == "1";
        Log.Written += log.Write;
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Error($"Crashed: {crash.ExceptionObject}");

        // The list of methods to compile, the first look at the save folder, which loads the database library, and the
        // services, which read their files, can all go on while the window opens and makes ready its first copy to the screen.
        var starting = Task.Run(() =>
        {
            CompiledList.Start(options.DataFolder);
            CheckSaveFolder(options);
            return new Services(options.DataFolder, options.Edition, new SystemDevice());
        });
        using var window = new GameWindow(options.Size);
        window.Prepare();
        var services = starting.GetAwaiter().GetResult();
        services.Clipboard = window;
        using var speaker = Speaker.Open();
        var loop = new FrameLoop(window, speaker, signals);
        loop.Run(services);
        CompiledList.Keep();
        if (loop.UnsavedReason is { } reason)
            Log.Error($"Quit without saving the latest progress: {reason}");
        else
            Log.Info("Quit in good order");
    }

    private static void CheckSaveFolder(Options options)
    {
        try
        {
            HardTimberGame.CheckSaveFolder(options.DataFolder, options.Edition);
        }
        catch (IOException fault)
        {
            throw new LaunchException(fault.Message);
        }
    }

    private static DataFolderLock TakeFolder(string folder, LogFile log)
    {
        try
        {
            return DataFolderLock.Acquire(folder);
        }
        catch (FolderInUseException fault)
        {
            // The log is the running copy's.
            throw new LaunchException(fault.Message);
        }
        catch (IOException fault)
        {
            logFile = log;
            throw new LaunchException(fault.Message);
        }
    }
}
