namespace NumberIsles.Engine;

/// <summary>Where player data lives by default on each desktop platform.</summary>
public static class DataPaths
{
    /// <summary>The folder name under the user's data folder.</summary>
    public const string FolderName = "NumberIsles";

    /// <summary>The default data folder, or "" when the user has no usable data home (see <see cref="TryDefault"/>).</summary>
    public static string Default() => TryDefault(out var path, out _) ? path : "";

    /// <summary>
    /// XDG data home on Linux, Application Support on macOS, the roaming application-data folder on Windows.
    /// False, with the reason, when none of them can be had as an absolute path: the data must then not
    /// go wherever the game happens to be started.
    /// </summary>
    public static bool TryDefault(out string path, out string problem)
    {
        path = "";
        problem = "";
        if (OperatingSystem.IsWindows())
        {
            var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            if (Path.IsPathRooted(appData)) { path = Path.Combine(appData, FolderName); return true; }
            problem = "Windows reports no application-data folder for this user";
            return false;
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!OperatingSystem.IsMacOS() && !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            path = Path.Combine(xdg, FolderName);
            return true;
        }
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (!Path.IsPathRooted(home) || !Directory.Exists(home))
        {
            problem = string.IsNullOrEmpty(home) ? "there is no home folder (HOME is not set)" : $"the home folder '{home}' does not exist";
            if (!OperatingSystem.IsMacOS()) problem += " and XDG_DATA_HOME is not an absolute path";
            return false;
        }
        path = OperatingSystem.IsMacOS()
            ? Path.Combine(home, "Library", "Application Support", FolderName)
            : Path.Combine(home, ".local", "share", FolderName);
        return true;
    }
}
