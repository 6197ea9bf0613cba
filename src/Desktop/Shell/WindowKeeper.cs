using Raylib_cs;

namespace NumberIsles.Desktop.Shell;

/// <summary>Puts the window back where the last launch left it, and keeps where it is now for the next one.</summary>
public sealed class WindowKeeper
{
    private WindowPlacement _windowed;

    private WindowKeeper(WindowPlacement windowed) { _windowed = windowed; }

    /// <summary>Applies the stored placement to the open window (the position only where it is on a monitor now).</summary>
    public static WindowKeeper Restore()
    {
        var keeper = new WindowKeeper(Current(false));
        if (WindowPlacement.Load() is not WindowPlacement stored) return keeper;
        var now = keeper._windowed;
        // Only what differs is asked of the window system: each request is a round trip to it before the first frame.
        if ((stored.width, stored.height) != (now.width, now.height)) Raylib.SetWindowSize(stored.width, stored.height);
        if (!stored.OnScreen(Monitors()))
            Debug.Log($"The window's last position ({stored.x}, {stored.y}) is on no screen now; the desktop places it.");
        else if ((stored.x, stored.y) != (now.x, now.y)) Raylib.SetWindowPosition(stored.x, stored.y);
        keeper._windowed = Current(false);
        if (stored.fullScreen && !FullScreen) Raylib.ToggleBorderlessWindowed();
        return keeper;
    }

    /// <summary>To be called just before full screen is toggled: going full screen, the windowed placement is kept.</summary>
    public void BeforeToggle()
    {
        if (!FullScreen) _windowed = Current(false);
    }

    /// <summary>Puts the placement in the settings, which are written as the game quits.</summary>
    public void Save()
    {
        bool full = FullScreen;
        var placement = full ? _windowed with { fullScreen = true } : Current(false);
        placement.Save();
    }

    private static bool FullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    private static WindowPlacement Current(bool full)
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), full);
    }

    private static IEnumerable<(int, int, int, int)> Monitors()
    {
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            yield return ((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
    }
}
