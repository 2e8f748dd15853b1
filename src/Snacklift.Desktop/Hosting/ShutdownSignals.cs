using System.Runtime.InteropServices;

namespace Snacklift.Desktop.Hosting;

/// <summary>
/// SIGTERM and SIGINT (Ctrl+C) ask the game to close as its window's close button does: the main
/// loop ends after the frame, the save commits what is queued, and the log says the game closed.
/// A second signal ends the process at once, for a game that no longer answers.
/// </summary>
internal sealed class ShutdownSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile string? received;

    private ShutdownSignals()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, On),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, On),
        ];
    }

    /// <summary>The first signal received ("SIGTERM" or "SIGINT"); null while none came.</summary>
    public string? Received => received;

    /// <summary>True once a signal asked the game to close.</summary>
    public bool Requested => received is not null;

    public static ShutdownSignals Listen() => new();

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    private void On(PosixSignalContext context)
    {
        if (received is not null)
        {
            return; // the second one: the default, which ends the process
        }

        received = context.Signal == PosixSignal.SIGTERM ? "SIGTERM" : "SIGINT";
        context.Cancel = true;
    }
}
