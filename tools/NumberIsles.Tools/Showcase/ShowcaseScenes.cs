namespace NumberIsles.Tools.Showcase;

/// <summary>The host's own demonstration of the engine, started with <c>--scene Showcase</c>.</summary>
public static class ShowcaseScenes
{
    public const string StartScene = "Showcase";

    // A build number far from the game's own scenes.
    public const int BuildNumber = 100;

    public static void Register() => SceneManager.AddToBuild(StartScene, BuildNumber, () => new ShowcaseScene());
}
