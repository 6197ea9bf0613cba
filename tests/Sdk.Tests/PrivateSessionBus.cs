using System.Diagnostics;

namespace NumberIsles.Sdk.Tests;

/// <summary>A session bus of this test's own (dbus-daemon --session), stopped when the test ends.</summary>
/// <remarks>Its socket lives in a folder of its own, removed with it: a killed daemon never unlinks its socket,
/// and the session configuration's default place is /tmp itself.</remarks>
internal sealed class PrivateSessionBus : IDisposable
{
    private readonly Process _daemon;
    private readonly string _dir;

    public string address { get; }

    private PrivateSessionBus(Process daemon, string dir, string address)
    {
        _daemon = daemon;
        _dir = dir;
        this.address = address;
    }

    /// <summary>Starts a bus; null with <paramref name="why"/> when no dbus-daemon can run here.</summary>
    public static PrivateSessionBus? TryStart(out string why)
    {
        why = "";
        var dir = Directory.CreateTempSubdirectory("ni-bus-").FullName;
        var psi = new ProcessStartInfo("dbus-daemon", ["--session", "--nofork", "--print-address", "--address=unix:dir=" + dir])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        Process? daemon;
        try { daemon = Process.Start(psi); }
        catch (System.ComponentModel.Win32Exception e)
        {
            Remove(dir);
            why = "dbus-daemon cannot be started here: " + e.Message;
            return null;
        }
        if (daemon == null) { Remove(dir); why = "dbus-daemon did not start"; return null; }
        daemon.ErrorDataReceived += (_, _) => { };
        daemon.BeginErrorReadLine();
        var line = daemon.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(60)) || string.IsNullOrEmpty(line.Result))
        {
            Stop(daemon);
            Remove(dir);
            why = "dbus-daemon printed no address";
            return null;
        }
        return new PrivateSessionBus(daemon, dir, line.Result.Trim());
    }

    public void Dispose()
    {
        Stop(_daemon);
        Remove(_dir);
    }

    private static void Remove(string dir)
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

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
