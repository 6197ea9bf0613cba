using NumberIsles.Desktop.Cli;

namespace NumberIsles.Tools.Cli;

/// <summary>Which tool the command line asked for, with the game's own flags that tool runs under.</summary>
public sealed record ToolOptions
{
    /// <summary>The game's flags (data folder, seed, frames, screenshot...) given beside the tool's.</summary>
    public HostOptions host { get; init; } = new();
    public bool help { get; init; }
    public bool bench { get; init; }
    /// <summary>Quads drawn per frame in bench mode.</summary>
    public int benchQuads { get; init; } = 500;
    /// <summary>Launches of each kind the start-up benchmark times.</summary>
    public int? benchStartup { get; init; }
    /// <summary>The scripted scene the frame-time benchmark plays.</summary>
    public string? benchScene { get; init; }
    /// <summary>When set, write the art sheets into this folder and quit.</summary>
    public string? gallery { get; init; }
    /// <summary>When set, prove every level by search, write the curve to this PNG and quit.</summary>
    public string? solve { get; init; }
    /// <summary>When set, write the application icons (every size, .icns, .ico) into this folder and quit.</summary>
    public string? icons { get; init; }
    /// <summary>When set, write the game's manual page to this file and quit.</summary>
    public string? manual { get; init; }
    /// <summary>Open the engine showcase in the game's window.</summary>
    public bool showcase { get; init; }

    /// <summary>True when one of the tools was named.</summary>
    public bool anyTool => bench || benchStartup != null || benchScene != null || gallery != null || solve != null || showcase || icons != null || manual != null;
}
