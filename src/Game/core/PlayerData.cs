namespace NumberIsles;

/// <summary>The player's progress through the levels and the settings toggles; progress loads at start.</summary>
public sealed class PlayerData : Singleton<PlayerData>
{
    public int LevelIndex;
    public int LevelShowIndex;
    public bool OnVibrate = true;
    public bool OnSound = true;
    public bool OnMusic = true;
    public int PlayerEndlesssScore = 20;

    protected override void Start() => LoadProgress();

    private void LoadProgress()
    {
        try
        {
            if (SecurePlayerPrefs.HasKey("level"))
            {
                LevelIndex = SecurePlayerPrefs.GetInt("level", 0);
                Debug.Log("Loaded level index: " + LevelIndex);
            }
            else LevelIndex = 0;
            if (SecurePlayerPrefs.HasKey("levelShow")) LevelShowIndex = SecurePlayerPrefs.GetInt("levelShow", 0);
        }
        catch (SecurePrefsException e)
        {
            // What is stored stays as it is; the fields not yet loaded keep 0 and play goes on.
            Debug.LogError("Progress could not be loaded: " + e.Message);
        }
    }

    public int GetCurrentLevel() => LevelIndex;

    public bool IsConnectionNetwork() => Application.internetReachability != NetworkReachability.NotReachable;
}
