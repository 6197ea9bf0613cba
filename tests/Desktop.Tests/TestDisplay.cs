/*
 * Finds an X display for tests that open windows, either by borrowing the one named in DISPLAY or
 * by starting an Xvfb process. Get tries these in turn and explains a null result through its
 * reason, which callers use to skip. The instance owns a server only if it started one, so Dispose
 * must be called to stop it.
 */
using System.Diagnostics;

namespace NumberIsles.Desktop.Tests;

/// <summary>An X display for window tests: the one in DISPLAY, or a private Xvfb on a free number.</summary>
internal sealed class TestDisplay : IDisposable
{
    /// <summary>
    /// Null when the display was borrowed; Dispose then leaves that display alone.
    /// </summary>
    private readonly Process? _xvfb;

    private TestDisplay(string name, Process? xvfb)
    {
        this.name = name;
        _xvfb = xvfb;
    }

    public string name { get; }

    /// <summary>A display, or null with the reason none could be had.</summary>
    public static TestDisplay? Get(out string reason)
    {
        reason = "";
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing)) return new TestDisplay(existing, null);
        if (!OperatingSystem.IsLinux()) { reason = "no DISPLAY is set and a virtual display is only started on Linux"; return null; }
        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null) { reason = "no DISPLAY is set and Xvfb is not installed"; return null; }
        for (int n = 90; n < 140; n++)
        {
            // A lock or a socket marks a number as taken, even if its server has died, so the
            // search moves on.
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var p = Process.Start(new ProcessStartInfo(xvfb, [$":{n}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            });
            if (p == null) continue;
            // The socket's appearance shows that the server is up. The wait also ends if Xvfb
            // exits, as it does when another process takes the number first, or after 30 seconds.
            var clock = Stopwatch.StartNew();
            while (clock.ElapsedMilliseconds < 30_000 && !p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}")) Thread.Sleep(50);
            if (!p.HasExited && File.Exists($"/tmp/.X11-unix/X{n}")) return new TestDisplay($":{n}", p);
            // A server that is still running but never made its socket is stopped before the next
            // number is tried, so none is left behind.
            if (!p.HasExited) p.Kill();
            p.Dispose();
        }
        reason = "Xvfb could not be started on any display from :90 to :139";
        return null;
    }

    public void Dispose()
    {
        if (_xvfb == null) return;
        try
        {
            // A polite stop lets Xvfb remove its lock and socket; a kill would leave them behind.
            if (!_xvfb.HasExited) kill(_xvfb.Id, SIGTERM);
            // Xvfb has five seconds to stop by itself before it is killed.
            if (!_xvfb.WaitForExit(5000)) _xvfb.Kill();
        }
        catch (InvalidOperationException) { }
        _xvfb.Dispose();
    }

    private const int SIGTERM = 15;

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    /// <summary>
    /// Returns the first match in PATH order, or null; an unset PATH counts as empty.
    /// </summary>
    private static string? FindOnPath(string exe)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var f = Path.Combine(dir, exe);
            if (File.Exists(f)) return f;
        }
        return null;
    }
}
