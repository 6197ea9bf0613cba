namespace NumberIsles;

/// <summary>The game's build list and the scene it starts in.</summary>
public static class GameBoot
{
    public const string IdleSceneName = "Idle";
    public const int IdleSceneNumber = 0;
    public const string LoadingSceneName = "Loading";
    public const int LoadingSceneNumber = 1;
    public const string HomeSceneName = "Home";
    public const int HomeSceneNumber = 2;
    public const string LevelSceneName = "SceneLevel";
    public const int LevelSceneNumber = 3;
    public const int EndlessSceneNumber = 4;

    /// <summary>Frames per second the game asks the host for.</summary>
    public const int FrameRate = 150;

    public static string StartScene => IdleSceneName;

    /// <summary>
    /// What can be prepared in the background: each item starts its work on workers and returns at once. The
    /// host starts them when it suits it (the window once its first frame is up); whatever a scene asks for
    /// before then is made on the spot or arrives a little later, as a sound does.
    /// </summary>
    public static readonly IReadOnlyList<Action> BackgroundWork = new Action[]
    {
        GameSounds.Preload,
        GameCatalogues.BeginLoading,
    };

    /// <summary>
    /// The run starts in a later scene than the start scene: the ad network, which the loading scene would have
    /// started, starts with that scene's services, so its banners show and its rewarded buttons pay.
    /// </summary>
    public static void SkipBoot() => BootServices.StartAdsInThisWorld();

    /// <summary>
    /// Starts, on workers, what a launch straight into <paramref name="scene"/> needs for its first frame and takes
    /// long to make, before the host sets anything else up: the level scene reads the level catalogue as it is built.
    /// Anything else waits for <see cref="BackgroundWork"/>.
    /// </summary>
    public static void BeginFor(string scene)
    {
        if (scene == LevelSceneName) GameCatalogues.BeginLoading();
    }

    public static void RegisterScenes()
    {
        Application.targetFrameRate = FrameRate;
        Add(IdleSceneName, IdleSceneNumber, () => new IdleSceneData());
        Add(LoadingSceneName, LoadingSceneNumber, () => new LoadingSceneData());
        Add(HomeSceneName, HomeSceneNumber, () => new HomeSceneData());
        Add(LevelSceneName, LevelSceneNumber, () => new SceneLevelData());
        Add(SceneEndlessData.SceneName, EndlessSceneNumber, () => new SceneEndlessData());
    }

    private static void Add(string name, int number, Func<ISceneData> data)
    {
        // A name already in the list keeps its first number and factory, so calling RegisterScenes
        // twice adds nothing the second time.
        if (!SceneManager.HasScene(name)) SceneManager.AddToBuild(name, number, data);
    }
}
