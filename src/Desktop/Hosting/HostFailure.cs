namespace NumberIsles.Desktop.Hosting;

/// <summary>Why the host cannot start: one line for the player and the exit code.</summary>
public sealed record HostFailure(string message, int exitCode);
