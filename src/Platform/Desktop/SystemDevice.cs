using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace HardTimber.Platform;

/// <summary>The player's own computer.</summary>
public sealed class SystemDevice : IDevice
{
    public string Language { get; } = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

#if DEBUG
    public bool IsDebugBuild => true;
#else
    public bool IsDebugBuild => false;
#endif

    public bool IsExitRequested { get; private set; }

    public void Exit() => IsExitRequested = true;

    public bool OpenBrowser(Uri address) => Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true });

    public void ShowNotification(string title, string text)
    {
        // Other systems want a registered application before they show anything.
        if (OperatingSystem.IsLinux())
            Start(new ProcessStartInfo("notify-send", ["--app-name=Hard Timber", "--", title, text]));
    }

    private static bool Start(ProcessStartInfo program)
    {
        try
        {
            Process.Start(program)?.Dispose();
            return true;
        }
        catch (Win32Exception fault)
        {
            Log.Info($"Could not open {program.FileName}: {fault.Message}");
            return false;
        }
    }
}
