namespace NumberIsles.Desktop.Hosting;

/// <summary>
/// What the host starts: a way to fill the build list, the scene to load first, and what the game can prepare
/// in the background (each item starts its work and returns at once; the frame driver decides when).
/// </summary>
public sealed record HostBoot(Action registerScenes, string startScene, IReadOnlyList<Action> backgroundWork);
