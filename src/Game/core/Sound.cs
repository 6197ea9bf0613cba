namespace NumberIsles;

/// <summary>One audio cue: what callers name, what it plays, and how each play varies.</summary>
[Serializable]
public class Sound
{
    public string name = "";
    public AudioClip? clip;
    /// <summary>Base volume, 0 to 1.</summary>
    public float volume = 0.75f;
    /// <summary>Relative spread of the volume on each play, 0 to 1.</summary>
    public float volumeVariance = 0.1f;
    /// <summary>Base pitch, 0.1 to 3.</summary>
    public float pitch = 1f;
    /// <summary>Relative spread of the pitch on each play, 0 to 1.</summary>
    public float pitchVariance = 0.1f;
    public bool loop;
    public AudioMixerGroup? mixerGroup;
    /// <summary>Made by the manager when it is created; never set in scene data.</summary>
    [NonSerialized] public AudioSource? source;
}
