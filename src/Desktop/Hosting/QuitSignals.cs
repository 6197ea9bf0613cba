using System.Runtime.InteropServices;

namespace NumberIsles.Desktop.Hosting;

/// <summary>
/// Turns SIGTERM, SIGINT (Ctrl+C) and SIGHUP into a request to quit, so the frame loop ends at the next frame
/// and the host saves and closes as it does when the window is closed.
/// </summary>
public sealed partial class QuitSignals : IDisposable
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

    /// <summary>
    /// A process started in the background by a non-interactive shell inherits SIGINT ignored, and the runtime then
    /// never hands it on: say so once (in the log, so called once it is open), since Ctrl+C will not save and close the game.
    /// </summary>
    public static void WarnIfInterruptIgnored()
    {
        if (InheritedIgnoredInterrupt())
            Debug.LogWarning("SIGINT is ignored by whoever started the game (a background job?): Ctrl+C will not close it; SIGTERM and closing the window still save and quit.");
    }

    private const int SigInt = 2; // the same number on Linux and macOS

    private static bool InheritedIgnoredInterrupt()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return false;
        try
        {
            // struct sigaction begins with the handler on both; the buffer is larger than either whole struct.
            Span<byte> old = stackalloc byte[256];
            unsafe
            {
                fixed (byte* p = old)
                    if (sigaction(SigInt, null, p) != 0) return false;
            }
            return BitConverter.ToInt64(old) == 1; // SIG_IGN
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "sigaction")]
    private static unsafe partial int sigaction(int signum, byte* act, byte* oldact);

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
