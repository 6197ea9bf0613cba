namespace NumberIsles.Engine;

/// <summary>Where player data lives by default on each desktop platform.</summary>
public static class DataPaths
{
    /// <summary>The folder name under the user's data folder.</summary>
    public const string FolderName = "NumberIsles";

    /// <summary>XDG data home on Linux, Application Support on macOS, the roaming application-data folder on Windows.</summary>
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), FolderName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", FolderName);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, ".local", "share") : xdg;
        return Path.Combine(root, FolderName);
    }
}
