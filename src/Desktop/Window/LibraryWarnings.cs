using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace HardTimber.Desktop;

/// <summary>
/// Takes the window library's warnings into our log. When it cannot open a window it warns, carries on and crashes, and no
/// exception can pass through its native code, so the program has to end from inside the warning.
/// </summary>
internal static unsafe class LibraryWarnings
{
    // The numbers stand for no OpenGL, too old an OpenGL, and no fitting pixel format.
    private static readonly string[] NoWindow = ["GLFW: Failed to initialize", "Error: 65542", "Error: 65543", "Error: 65545"];

    private static bool isOpening;

    public static void WhileOpening(Action openWindow)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Receive);
        isOpening = true;
        openWindow();
        isOpening = false;
        if (!Raylib.IsWindowReady())
            GiveUp();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Receive(int level, sbyte* format, sbyte* arguments)
    {
        string warning = Logging.GetLogMessage((nint)format, (nint)arguments);
        Log.Info(warning);
        if (isOpening && NoWindow.Any(warning.Contains))
            GiveUp();
    }

    private static void GiveUp() =>
        Environment.Exit(Program.Fail("Cannot open a window: the game needs a display with OpenGL 3.3."));
}
