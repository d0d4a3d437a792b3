using System.Runtime.InteropServices;

namespace HardTimber.Desktop;

/// <summary>Turns Ctrl+C, a termination signal and a closed terminal into a request that the frame loop answers.</summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] registrations;
    private volatile bool isRaised;

    public QuitSignals() => registrations = [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, Raise))];

    public bool IsRaised => isRaised;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private void Raise(PosixSignalContext context)
    {
        context.Cancel = true;
        isRaised = true;
    }
}
