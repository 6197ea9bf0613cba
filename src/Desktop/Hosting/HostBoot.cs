namespace NumberIsles.Desktop.Hosting;

/// <summary>What the host starts: a way to fill the build list and the scene to load first.</summary>
public sealed record HostBoot(Action registerScenes, string startScene);
