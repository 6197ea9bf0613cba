using System.Runtime.InteropServices;

namespace NumberIsles.Desktop.Hosting;

/// <summary>
/// Turns SIGTERM, SIGINT (Ctrl+C) and SIGHUP into a request to quit, so the frame loop ends at the next frame
/// and the host saves and closes as it does when the window is closed.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try { _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { }
        }
    }

    /// <summary>True once a signal asked the game to quit.</summary>
    public bool requested => _requested;

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true; // the loop ends by itself, after saving
        _requested = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
