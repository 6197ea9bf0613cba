namespace NumberIsles;

/// <summary>The start scene: fixes the frame rate, then adds the loading scene on top of itself.</summary>
public sealed class IdleScene : Behaviour
{
    public const float Pause = 1.5f;

    protected override void Awake() => Application.targetFrameRate = GameBoot.FrameRate;

    protected override void Start() => Invoke(LoadNextScene, Pause);

    private void LoadNextScene() => SceneManager.LoadScene(GameBoot.LoadingSceneName, LoadSceneMode.Additive);
}
