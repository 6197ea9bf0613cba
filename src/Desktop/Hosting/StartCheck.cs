using NumberIsles.Desktop.Cli;

namespace NumberIsles.Desktop.Hosting;

/// <summary>What must hold before the host starts anything; each failure is one line and an exit code, never a trace.</summary>
public static class StartCheck
{
    /// <summary>
    /// Null when the host may start, with <paramref name="ready"/> naming the data folder it settled on;
    /// else why it may not.
    /// </summary>
    public static HostFailure? Run(HostOptions options, HostBoot boot, out HostOptions ready)
    {
        ready = options;
        // What was asked for first, then what the machine offers.
        string dataDir;
        if (options.dataDir != null) dataDir = options.dataDir;
        else if (!DataPaths.TryDefault(out dataDir, out var problem))
            return new HostFailure($"There is no folder for player data: {problem}. Start the game with --data-dir DIR.", ExitCodes.Config);
        if (FolderCheck.Writable(dataDir, "data folder") is HostFailure badData) return badData;
        ready = options with { dataDir = Path.GetFullPath(dataDir) };

        if (options.scene != null && !HasScene(boot, options.scene))
            return new HostFailure($"There is no scene named '{LogText.Cut(options.scene)}'.", ExitCodes.Usage);
        if (options.screenshot != null)
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(options.screenshot))!;
            if (FolderCheck.Writable(folder, "screenshot folder") is HostFailure badShot) return badShot;
            if (Directory.Exists(options.screenshot))
                return new HostFailure($"The screenshot '{Path.GetFullPath(options.screenshot)}' is a folder, not a file.", ExitCodes.CannotCreate);
        }
        return options.headless ? null : DisplayCheck.Problem();
    }

    private static bool HasScene(HostBoot boot, string name)
    {
        Runtime.Reset();
        boot.registerScenes();
        bool found = SceneManager.HasScene(name);
        Runtime.Reset();
        return found;
    }
}
