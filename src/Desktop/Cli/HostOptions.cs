namespace NumberIsles.Desktop.Cli;

/// <summary>What the command line asked the host for.</summary>
public sealed record HostOptions
{
    public string? dataDir { get; init; }
    /// <summary>Address the remote configuration is fetched from, in place of the services settings' one.</summary>
    public string? remoteConfig { get; init; }
    public int? seed { get; init; }
    public string? scene { get; init; }
    /// <summary>Frames to run before quitting; null runs until the window closes.</summary>
    public int? frames { get; init; }
    public string? screenshot { get; init; }
    public bool headless { get; init; }
    public bool bench { get; init; }
    /// <summary>Quads drawn per frame in bench mode.</summary>
    public int benchQuads { get; init; } = 500;
    public bool help { get; init; }
    /// <summary>When set, write the art sheets into this folder and quit.</summary>
    public string? gallery { get; init; }
    /// <summary>Launches of each kind the start-up benchmark times; null runs the game.</summary>
    public int? benchStartup { get; init; }
    /// <summary>The scripted scene the frame-time benchmark plays; null runs the game.</summary>
    public string? benchScene { get; init; }
    /// <summary>Print launch milestones on standard output and quit once the first frame is fully drawn.</summary>
    public bool startupMarks { get; init; }
    /// <summary>Show one frame of an empty raylib window (the benchmarks' baseline) and quit.</summary>
    public bool bareWindow { get; init; }
    /// <summary>With <see cref="bareWindow"/>: the frame draws one quad from an atlas-sized texture.</summary>
    public bool bareTextured { get; init; }
    /// <summary>When set, prove every level by search, write the curve to this PNG and quit.</summary>
    public string? solve { get; init; }
    /// <summary>When set, open the layout mode on this level.</summary>
    public int? layout { get; init; }
}
