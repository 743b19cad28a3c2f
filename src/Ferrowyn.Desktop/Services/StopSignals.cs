using System.Runtime.InteropServices;

namespace Ferrowyn.Desktop.Services;

/// <summary>Turns Ctrl+C and the system's requests to end into a flag, so that the game can close in order.</summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool isRaised;

    public StopSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        registrations = Array.ConvertAll(signals, signal => PosixSignalRegistration.Create(signal, Raise));
    }

    public bool IsRaised => isRaised;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void Raise(PosixSignalContext context)
    {
        // A second signal is let through, so that even a game that hangs can be stopped.
        context.Cancel = !isRaised;
        isRaised = true;
    }
}
