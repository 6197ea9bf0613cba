namespace NumberIsles;

/// <summary>The game's build list and the scene it starts in.</summary>
public static class GameBoot
{
    public const string LevelSceneName = "SceneLevel";
    public const int LevelSceneNumber = 3;

    public static string StartScene => LevelSceneName;

    public static void RegisterScenes()
    {
        if (!SceneManager.HasScene(LevelSceneName)) SceneManager.AddToBuild(LevelSceneName, LevelSceneNumber, () => new SceneLevelData());
    }
}
