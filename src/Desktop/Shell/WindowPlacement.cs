namespace NumberIsles.Desktop.Shell;

/// <summary>
/// Where the window was, how big, and whether it was full screen, kept with the settings between launches.
/// The size and position are the windowed ones, also while full screen.
/// </summary>
public readonly record struct WindowPlacement(int x, int y, int width, int height, bool fullScreen)
{
    public const string XKey = "WindowX", YKey = "WindowY", WidthKey = "WindowWidth", HeightKey = "WindowHeight", FullScreenKey = "WindowFullScreen";
    // Below a third of the default no screen is readable; above this no monitor is that big.
    private const int Least = 180, Most = 16384;
    // How much of the window's top edge must be on one monitor for it to be grabbed and moved.
    private const int GrabWidth = 64, GrabHeight = 24;

    /// <summary>What the settings hold; null when they hold no placement or one that cannot be a window.</summary>
    public static WindowPlacement? Load()
    {
        if (!PlayerPrefs.HasKey(WidthKey) || !PlayerPrefs.HasKey(HeightKey)) return null;
        var p = new WindowPlacement(PlayerPrefs.GetInt(XKey), PlayerPrefs.GetInt(YKey), PlayerPrefs.GetInt(WidthKey), PlayerPrefs.GetInt(HeightKey),
            PlayerPrefs.GetInt(FullScreenKey) != 0);
        return p.width is >= Least and <= Most && p.height is >= Least and <= Most ? p : null;
    }

    /// <summary>Puts the placement in the settings; it is written with them when the game quits.</summary>
    public void Save()
    {
        PlayerPrefs.SetInt(XKey, x);
        PlayerPrefs.SetInt(YKey, y);
        PlayerPrefs.SetInt(WidthKey, width);
        PlayerPrefs.SetInt(HeightKey, height);
        PlayerPrefs.SetInt(FullScreenKey, fullScreen ? 1 : 0);
    }

    /// <summary>
    /// True when enough of the window's top edge lies on one of <paramref name="monitors"/> (desktop pixels) for the
    /// player to grab it. A monitor unplugged since, or a smaller desktop, leaves a position that is better forgotten.
    /// </summary>
    public bool OnScreen(IEnumerable<(int x, int y, int width, int height)> monitors)
    {
        foreach (var m in monitors)
        {
            int left = System.Math.Max(x, m.x), right = System.Math.Min(x + width, m.x + m.width);
            int top = System.Math.Max(y, m.y), bottom = System.Math.Min(y + GrabHeight, m.y + m.height);
            if (right - left >= System.Math.Min(GrabWidth, width) && bottom - top >= GrabHeight) return true;
        }
        return false;
    }
}
