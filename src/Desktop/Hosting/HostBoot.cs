namespace NumberIsles.Desktop.Hosting;

/// <summary>
/// What the host starts: a way to fill the build list, the scene to load first, what the game can prepare
/// in the background (each item starts its work and returns at once; the frame driver decides when), and what
/// the game must start itself when the command line names another scene, since its boot scenes never run.
/// </summary>
public sealed record HostBoot(Action registerScenes, string startScene, IReadOnlyList<Action> backgroundWork, Action? skippingBoot = null);
