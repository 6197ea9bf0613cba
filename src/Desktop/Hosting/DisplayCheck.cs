namespace NumberIsles.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened at all. On Linux raylib crashes the process when there is no X display,
/// so the host asks the X library first and stops with one clear line instead.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a window can be tried; else why not.</summary>
    public static HostFailure? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return new HostFailure("There is no display to open the window on: DISPLAY is not set (run under a desktop session or xvfb-run, or use --headless).", ExitCodes.Unavailable);
        if (DisplayWarmUp.Reachable() is bool reachable)
            return reachable ? null : Unreachable(display);
        try
        {
            var handle = Xlib.XOpenDisplay(IntPtr.Zero);
            if (handle == IntPtr.Zero) return Unreachable(display);
            Xlib.XCloseDisplay(handle);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library here, leave the verdict to the window system itself.
        }
        return null;
    }

    private static HostFailure Unreachable(string display)
        => new($"There is no display to open the window on: DISPLAY '{display}' cannot be reached.", ExitCodes.Unavailable);
}
