using System.Collections;

namespace NumberIsles;

/// <summary>
/// The boot routine behind the loading bar: starts the advertising manager, loads the first real
/// scene in the background while the bar fills in timed stages, then drops both boot scenes.
/// </summary>
public sealed class LoadingScene : Behaviour
{
    public Image fillImage = null!;

    private float fillTime2;
    private AsyncOperation? home;

    protected override void Start() => Invoke(Init, 0.5f);

    private void Init() => StartCoroutine(IEInit());

    private IEnumerator IEInit()
    {
        Fill(0.2f, 0.3f);
        yield return new WaitForSeconds(0.5f);

        var ads = AdsManager.Instance;
        ads?.Init();
        int launches = ads?.OpenGameCount ?? 0;
        // The second launch gets a longer bar: the tutorial level is the next thing the player sees again.
        float stage = launches == 1 ? 2f : 1f;
        fillTime2 = launches == 1 ? 3f : 2f;
        Fill(0.7f, stage);
        yield return new WaitForSeconds(stage);

        string target = launches < 2 ? GameBoot.LevelSceneName : GameBoot.HomeSceneName;
        home = SceneManager.LoadSceneAsync(target, LoadSceneMode.Additive);
        // Objects the new scene makes at its start must land in it, not in a boot scene about to go.
        home.completed += _ =>
        {
            var scene = SceneManager.GetSceneByName(target);
            if (scene != null) SceneManager.SetActiveScene(scene);
        };
        Fill(1f, fillTime2);
        yield return new WaitForSeconds(fillTime2);

        var endOfFrame = new WaitForEndOfFrame();
        while (!home.isDone) yield return endOfFrame;

        ads?.ShowAOA(null, false);
        yield return new WaitForSeconds(0.2f);

        SceneManager.UnloadSceneAsync(GameBoot.IdleSceneName);
        SceneManager.UnloadSceneAsync(GameBoot.LoadingSceneName);
        home = null;
    }

    private void Fill(float to, float seconds) => fillImage.TweenFill(to, seconds).SetEase(Ease.Linear);
}
