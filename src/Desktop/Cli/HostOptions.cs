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
    public bool help { get; init; }
    public bool version { get; init; }
    /// <summary>Print launch milestones on standard output and quit once the first frame is fully drawn.</summary>
    public bool startupMarks { get; init; }
    /// <summary>When set, open the layout mode on this level.</summary>
    public int? layout { get; init; }
}
