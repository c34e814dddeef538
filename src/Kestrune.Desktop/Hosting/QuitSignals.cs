using System.Runtime.InteropServices;

namespace Kestrune.Desktop.Hosting;

/// <summary>Turns the system's requests to stop into the quit that closing the window makes, which the main loop then carries out.</summary>
sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    volatile bool requested;

    public QuitSignals() => registrations =
    [
        .. new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT }.Select(signal => PosixSignalRegistration.Create(signal, Request)),
    ];

    public bool Requested => requested;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    /// <summary>On a thread of the runtime's. A second request while the first is still waiting ends the process as the signal would.</summary>
    void Request(PosixSignalContext context)
    {
        context.Cancel = !requested;
        requested = true;
    }
}
