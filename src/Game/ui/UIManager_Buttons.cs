namespace NumberIsles;

// Handlers of the result panels' buttons.
public sealed partial class UIManager
{
    public const int HomeScene = 2, LevelScene = 3, EndlessScene = 4;

    public void RestartLevel()
    {
        var progress = PlayerData.Instance;
        if (progress != null && progress.LevelShowIndex > Level_Show_Inter) AdsManager.Instance?.ShowInterstitial(false);
        SceneManager.LoadScene(LevelScene);
    }

    public void NextLevel() => RestartLevel();

    /// <summary>A tap on the won panel away from its buttons: "Tap to continue" means the next level, when it is shown.</summary>
    public void TapToGoOn()
    {
        if (TapToContinue.activeInHierarchy) NextLevel();
    }

    public void SkipLevel()
    {
        AdsManager.Instance?.ShowRewarded(() =>
        {
            var progress = PlayerData.Instance;
            if (progress == null) return;
            progress.LevelShowIndex++;
            progress.LevelIndex++;
            StoreProgress(progress);
            SceneManager.LoadScene(LevelScene);
        }, "OnSkipLevel", null);
    }

    public void PreviousLevel()
    {
        var progress = PlayerData.Instance;
        if (progress != null)
        {
            // The first level has nothing before it: stay there rather than step to -1.
            progress.LevelShowIndex = System.Math.Max(0, progress.LevelShowIndex - 1);
            // Past the end of the catalogue the levels are random picks: the one before is the one played, not the index before.
            progress.LevelIndex = progress.PlayedAt(progress.LevelShowIndex, out int played) ? played : System.Math.Max(0, progress.LevelIndex - 1);
        }
        SceneManager.LoadScene(LevelScene);
    }

    public void BackTohome() => SceneManager.LoadScene(HomeScene);

    public void LoadEndless() => SceneManager.LoadScene(EndlessScene);
}
