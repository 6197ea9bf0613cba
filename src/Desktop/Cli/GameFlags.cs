namespace NumberIsles.Desktop.Cli;

/// <summary>
/// The flags a player can give the game, in the order they are listed. <see cref="CommandLine"/> reads them;
/// <c>--help</c>, the manual page (made by the tools) and the README's table are made from, or checked against, this list.
/// </summary>
public static class GameFlags
{
    public static readonly IReadOnlyList<Flag> All =
    [
        new("--data-dir", "DIR", "keep player data in DIR"),
        new("--remote-config", "URL", "fetch the remote tuning values from URL (http or https) instead of the address in `services.json`"),
        new("--seed", "N", "seed the game's random numbers"),
        new("--scene", "NAME", "start in the named scene instead of the usual boot (`Idle`, then `Loading`): `Home` is the main menu, `SceneLevel` the level, `SceneEndless` the endless arena; the ads and the other services start as the boot starts them"),
        new("--frames", "N", "run N frames, then quit"),
        new("--screenshot", "FILE", "with `--frames`, write the frame after the last as a PNG, then quit"),
        new("--headless", null, "run the frame loop with no window at the game's own frame rate (benchmarks)"),
        new("--layout", "N", "open the layout mode on level N (see below)"),
        new("--help", null, "list these flags, then quit"),
        new("--version", null, "print the version, then quit"),
    ];

    /// <summary>What <c>--help</c> prints.</summary>
    public static string Help()
    {
        var sb = new System.Text.StringBuilder();
        sb.Append(Application.productName).Append(' ').Append(Application.version).Append(": a puzzle game of numbers and bridges.\n");
        sb.Append("Usage: number-isles [FLAG]...\n\nFlags:\n");
        int width = All.Max(f => f.synopsis.Length) + 2;
        foreach (var f in All) sb.Append("  ").Append(f.synopsis.PadRight(width)).Append(f.plainEffect.Replace(" (see below)", "")).Append('\n');
        sb.Append("\nPlayer data (progress, settings, log, screenshots) is kept in ").Append(DataFolderText).Append(".\n");
        sb.Append("Exit codes: 0 done, 64 bad command line, 69 no display, 73 a folder cannot be made, 74 the screenshot cannot be written, 78 no folder for player data.");
        return sb.ToString();
    }

    /// <summary>Where player data is kept, on each desktop.</summary>
    public const string DataFolderText =
        "$XDG_DATA_HOME/NumberIsles (default ~/.local/share/NumberIsles) on Linux, %APPDATA%\\NumberIsles on Windows, ~/Library/Application Support/NumberIsles on macOS";
}
