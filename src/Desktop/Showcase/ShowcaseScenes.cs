namespace NumberIsles.Desktop.Showcase;

/// <summary>The host's own demonstration scene, booted until the game's scenes take over.</summary>
public static class ShowcaseScenes
{
    public const string StartScene = "Showcase";

    public static void Register() => SceneManager.AddToBuild(StartScene, 0, () => new ShowcaseScene());
}
