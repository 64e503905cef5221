using System.Runtime.InteropServices;

namespace Runemaze.Desktop;

/// <summary>
/// A stop from outside (Ctrl+C, TERM or HUP, as ./play passes on) asks the window to close after the
/// frame in progress instead of ending the process mid-frame, so the run's recording, summary line and
/// log are finished as when the window is closed.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _requested;

    public StopSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Ask),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Ask),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, Ask),
        ];
    }

    public bool Requested => _requested;

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in _registrations)
            registration.Dispose();
    }

    // Called on a thread of the runtime's own: it only leaves word for the next frame. A second stop
    // is not held back, so a window that no longer draws frames still ends.
    private void Ask(PosixSignalContext context)
    {
        context.Cancel = !_requested;
        _requested = true;
    }
}
