namespace NumberIsles.Game.Tests;

/// <summary>A launch is one start of the game, however often its scenes are loaded again.</summary>
public class LaunchCountTests
{
    // the scene the game starts in (the boot scene, or one started on its own), the scene then loaded again and again
    [Theory]
    [InlineData("Idle", "SceneLevel")]
    [InlineData("SceneLevel", "SceneLevel")]
    [InlineData("SceneEndless", "SceneEndless")]
    [InlineData("Home", "SceneLevel")]
    public void Retries_and_scene_changes_count_no_launch(string start, string reloaded)
    {
        using var prefs = new TempPrefs();
        for (int launch = 0; launch < 2; launch++)
        {
            Runtime.Reset();
            prefs.Relaunch();
            if (launch == 0) PlayerPrefs.SetInt(AdsManager.OpenGameCountKey, 5);
            GameBoot.RegisterScenes();
            SceneManager.LoadScene(start);
            Assert.True(Runtime.RunUntil(() => SceneManager.sceneCount == 1 && SceneManager.GetSceneByName("Idle") == null, 30f), "the boot never ended");
            for (int retry = 0; retry < 3; retry++)
            {
                SceneManager.LoadScene(reloaded);
                Runtime.RunFor(0.5f);
            }

            Assert.Equal(5 + launch, AdsManager.Instance!.OpenGameCount);
            Assert.Equal(6 + launch, PlayerPrefs.GetInt(AdsManager.OpenGameCountKey));
            Assert.True(PlayerPrefs.Save());
        }
    }
}
