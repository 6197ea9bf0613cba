namespace NumberIsles;

/// <summary>The game's build list and the scene it starts in.</summary>
public static class GameBoot
{
    public const string LevelSceneName = "SceneLevel";
    public const int LevelSceneNumber = 3;

    /// <summary>Frames per second the game asks the host for.</summary>
    public const int FrameRate = 150;

    public static string StartScene => LevelSceneName;

    public static void RegisterScenes()
    {
        Application.targetFrameRate = FrameRate;
        if (!SceneManager.HasScene(LevelSceneName)) SceneManager.AddToBuild(LevelSceneName, LevelSceneNumber, () => new SceneLevelData());
        if (!SceneManager.HasScene(SceneEndlessData.SceneName)) SceneManager.AddToBuild(SceneEndlessData.SceneName, SceneEndlessData.SceneNumber, () => new SceneEndlessData());
    }
}
