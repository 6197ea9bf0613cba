using System.Diagnostics;

namespace NumberIsles.Sdk.Tests;

/// <summary>A session bus of this test's own (dbus-daemon --session), stopped when the test ends.</summary>
internal sealed class PrivateSessionBus : IDisposable
{
    private readonly Process _daemon;

    public string address { get; }

    private PrivateSessionBus(Process daemon, string address)
    {
        _daemon = daemon;
        this.address = address;
    }

    /// <summary>Starts a bus; null with <paramref name="why"/> when no dbus-daemon can run here.</summary>
    public static PrivateSessionBus? TryStart(out string why)
    {
        why = "";
        var psi = new ProcessStartInfo("dbus-daemon", ["--session", "--nofork", "--print-address"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        Process? daemon;
        try { daemon = Process.Start(psi); }
        catch (System.ComponentModel.Win32Exception e)
        {
            why = "dbus-daemon cannot be started here: " + e.Message;
            return null;
        }
        if (daemon == null) { why = "dbus-daemon did not start"; return null; }
        daemon.ErrorDataReceived += (_, _) => { };
        daemon.BeginErrorReadLine();
        var line = daemon.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrEmpty(line.Result))
        {
            Stop(daemon);
            why = "dbus-daemon printed no address";
            return null;
        }
        return new PrivateSessionBus(daemon, line.Result.Trim());
    }

    public void Dispose() => Stop(_daemon);

    private static void Stop(Process daemon)
    {
        try
        {
            if (!daemon.HasExited) daemon.Kill();
            daemon.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        daemon.Dispose();
    }
}
