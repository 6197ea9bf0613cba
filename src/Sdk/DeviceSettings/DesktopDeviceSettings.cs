using Process = System.Diagnostics.Process;
using ProcessStartInfo = System.Diagnostics.ProcessStartInfo;

namespace NumberIsles.Sdk;

/// <summary>
/// Opens the desktop's network settings with the first of this platform's fixed commands that is
/// installed. Where none is, <see cref="canOpenNetworkSettings"/> is false and the game hides its button.
/// </summary>
public sealed class DesktopDeviceSettings : IDeviceSettings
{
    private readonly SettingsCommand? _network;

    /// <summary>Uses the commands of the platform the game runs on, found on the process's search path.</summary>
    public DesktopDeviceSettings() : this(PlatformCommands(), Environment.GetEnvironmentVariable("PATH") ?? "") { }

    /// <summary>Uses <paramref name="candidates"/> in order, looking programs up in <paramref name="searchPath"/>.</summary>
    public DesktopDeviceSettings(IReadOnlyList<SettingsCommand> candidates, string searchPath)
    {
        foreach (var c in candidates)
        {
            var resolved = Resolve(c, searchPath);
            if (resolved == null) continue;
            _network = resolved;
            break;
        }
    }

    public bool canOpenNetworkSettings => _network != null;

    /// <summary>The command that will run, once resolved to a full path; null when there is none.</summary>
    public SettingsCommand? networkCommand => _network;

    public bool OpenNetworkSettings()
    {
        if (_network == null)
        {
            Debug.LogWarning("This desktop has no network settings program the game knows of.");
            return false;
        }
        var psi = new ProcessStartInfo(_network.program) { UseShellExecute = _network.viaShell };
        foreach (var a in _network.arguments) psi.ArgumentList.Add(a);
        try
        {
            using var _ = Process.Start(psi);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Debug.LogWarning($"The network settings could not be opened with '{_network.program}': {LogText.Message(e)}");
            return false;
        }
    }

    /// <summary>The fixed commands tried on this platform, best first.</summary>
    public static IReadOnlyList<SettingsCommand> PlatformCommands()
    {
        if (OperatingSystem.IsWindows()) return [new SettingsCommand("ms-settings:network-status", [], viaShell: true)];
        if (OperatingSystem.IsMacOS()) return [new SettingsCommand("/usr/bin/open", ["/System/Library/PreferencePanes/Network.prefPane"])];
        return [new SettingsCommand("nm-connection-editor"), new SettingsCommand("gnome-control-center", ["network"])];
    }

    private static SettingsCommand? Resolve(SettingsCommand c, string searchPath)
    {
        if (c.viaShell) return c;
        if (Path.IsPathRooted(c.program))
            return File.Exists(c.program) && c.arguments.All(a => !Path.IsPathRooted(a) || Path.Exists(a)) ? c : null;
        foreach (var dir in searchPath.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            // Only absolute folders: a relative entry would make the current folder decide what runs.
            if (!Path.IsPathRooted(dir)) continue;
            var full = Path.Combine(dir, c.program);
            if (IsExecutable(full)) return c with { program = full };
        }
        return null;
    }

    private static bool IsExecutable(string path)
    {
        if (!File.Exists(path)) return false;
        if (OperatingSystem.IsWindows()) return true;
        return (File.GetUnixFileMode(path) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
    }
}
