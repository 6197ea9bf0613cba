namespace NumberIsles;

/// <summary>
/// The player's progress through the levels and the settings switches. The switches load on creation
/// and set the mixer at once, so nothing is heard that they say is off; progress loads at start.
/// </summary>
public sealed class PlayerData : Singleton<PlayerData>
{
    public int LevelIndex;
    public int LevelShowIndex;
    public bool OnVibrate = true;
    public bool OnSound = true;
    public bool OnMusic = true;
    public int PlayerEndlesssScore = 20;

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this)) return; // a duplicate, on its way out
        SettingsPrefs.Load(this);
        ApplySettings();
    }

    protected override void Start() => LoadProgress();

    /// <summary>Sets the live mixer's volumes from the switches; nothing to do before the audio manager exists.</summary>
    public void ApplySettings()
    {
        var mixer = AudioManager.instance?.Musicmixer;
        if (mixer != null) SettingsPrefs.Apply(this, mixer);
    }

    /// <summary>Keeps the switches for the next launch.</summary>
    public void StoreSettings() => SettingsPrefs.Store(this);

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
