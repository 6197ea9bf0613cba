namespace NumberIsles;

/// <summary>
/// Plays and pauses the game's cues by name. The first manager lives for the whole run; one that
/// arrives with a later scene removes itself. Each cue has one source, so replaying a cue restarts it.
/// </summary>
public class AudioManager : Behaviour
{
    public static AudioManager? instance;

    /// <summary>The mixer the cue groups feed; exposes "Music" and "SoundVFX".</summary>
    public AudioMixer? Musicmixer;

    public List<Sound> sounds = new();

    protected override void Awake()
    {
        if (IsLive(instance) && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
        foreach (var s in sounds)
        {
            var source = gameObject.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.clip = s.clip;
            source.loop = s.loop;
            source.outputAudioMixerGroup = s.mixerGroup;
            s.source = source;
        }
        // Progress made first already holds the stored switches; the mixer follows them from the start.
        Object.FindObjectOfType<PlayerData>()?.ApplySettings();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private static readonly string[] Slashes = { "slash1", "slash2" };

    /// <summary>One of the two sword cues, drawn at random; the names are made once.</summary>
    public static string RandomSlash() => Slashes[Random.Range(1, 3) - 1];

    public void Play(string sound)
    {
        var s = Find(sound);
        if (s?.source == null) return;
        s.source.volume = s.volume * (1f + Random.Range(-s.volumeVariance / 2f, s.volumeVariance / 2f));
        s.source.pitch = s.pitch * (1f + Random.Range(-s.pitchVariance / 2f, s.pitchVariance / 2f));
        s.source.Play();
    }

    public void Pause(string sound)
    {
        var s = Find(sound);
        if (s?.source == null) return;
        s.source.Pause();
    }

    private Sound? Find(string name)
    {
        for (int i = 0; i < sounds.Count; i++)
        {
            var s = sounds[i];
            if (s.name != name) continue;
            if (s.source == null) Debug.LogError($"Sound: {name} has no audio source (cues added after the manager was created are not playable).");
            return s;
        }
        Debug.LogWarning("Sound: " + name + " not found!");
        return null;
    }

    // A manager left over from a world that was reset, or from an unloaded scene, does not count.
    private static bool IsLive(AudioManager? m) => Object.Exists(m) && m!.gameObject.scene is { isLoaded: true };
}
