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

    // The catalogue index each shown level was played at this run, so stepping back shows the level that was
    // played, also across the random picks past the end of the catalogue. Never stored.
    private readonly Dictionary<int, int> _played = new();

    /// <summary>Notes that the level shown as <paramref name="shown"/> is (or was) the catalogue's level <paramref name="index"/>.</summary>
    public void NotePlayed(int shown, int index)
    {
        if (shown >= 0 && index >= 0) _played[shown] = index;
    }

    /// <summary>The catalogue index the shown level was played at this run, if it was.</summary>
    public bool PlayedAt(int shown, out int index) => _played.TryGetValue(shown, out index);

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
                // An index outside the catalogue, negative included, is the level controller's to replace.
                LevelIndex = SecurePlayerPrefs.GetInt("level", 0);
                Debug.Log("Loaded level index: " + LevelIndex);
            }
            else
            {
                LevelIndex = 0;
                ExplainMissingLevel();
            }
            if (SecurePlayerPrefs.HasKey("levelShow")) LevelShowIndex = ReadShownLevel();
        }
        catch (SecurePrefsException e)
        {
            // The fields not yet loaded keep 0 and play goes on; the next win must not cost the stored value.
            Debug.LogError("Progress could not be loaded: " + LogText.Message(e) + KeptCopy());
        }
    }

    // Players see this number ("Level -3" would be nonsense), so a negative one is damage.
    private static int ReadShownLevel()
    {
        int value = SecurePlayerPrefs.GetInt("levelShow", 0);
        if (value < 0) throw new SecurePrefsException($"The stored entry \"levelShow\" is negative ({value}).");
        return value;
    }

    // No progress under this key: a first launch, or progress the game cannot read; only the first is silent.
    private static void ExplainMissingLevel()
    {
        if (PlayerPrefs.HasKey("level"))
            Debug.LogError("The level is stored as a plain entry \"level\", not an encrypted one; it is not used and progress starts at 0.");
        int unreadable = SecurePlayerPrefs.CountUnreadableEntries();
        if (unreadable > 0)
            Debug.LogError($"{unreadable} stored entries cannot be read with this progress key (was {SecurePrefsKey.EnvironmentVariable} or the build's key changed?); " +
                           "they stay in the file and progress starts at 0." + KeptCopy());
    }

    private static string KeptCopy() => PlayerPrefs.KeepCopy() is string copy ? $" A copy of the file was kept as '{copy}'." : "";

    public int GetCurrentLevel() => LevelIndex;

    public bool IsConnectionNetwork() => Application.internetReachability != NetworkReachability.NotReachable;
}
