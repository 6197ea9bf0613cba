namespace NumberIsles.Desktop.Hosting;

/// <summary>
/// What the host starts: a way to fill the build list, the scene to load first, what the game can prepare
/// in the background (each item starts its work and returns at once; the frame driver decides when), what the game
/// must start itself when the command line names another scene, since its boot scenes never run, and what the game
/// starts at once, on workers, for the scene a launch opens in (<see cref="beginFor"/>: called with the scene's name
/// before the start checks, so its slow part is under way while they wait for the display and the window opens; it
/// must touch nothing the checks could still refuse, such as the data folder).
/// </summary>
public sealed record HostBoot(Action registerScenes, string startScene, IReadOnlyList<Action> backgroundWork,
    Action? skippingBoot = null, Action<string>? beginFor = null);
