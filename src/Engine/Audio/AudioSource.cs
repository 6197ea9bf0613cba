namespace NumberIsles.Engine;

/// <summary>
/// Plays a clip into the mix. One voice for <see cref="Play"/> (restarting it starts over) plus
/// overlapping one-shots. Only heard while its object is active and it is enabled; deactivation stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;

    // Playback state, shared with the mixer thread under AudioEngine's lock.
    internal double position;
    internal bool playing;
    internal bool paused;
    internal bool fresh;
    internal float lastGain;
    internal int starts;

    /// <summary>The clip <see cref="Play"/> plays; changing it stops the current play.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            lock (AudioEngine.gate) { _clip = value; playing = paused = false; position = 0; }
        }
    }

    /// <summary>Volume from 0 to 1.</summary>
    public float volume { get => _volume; set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }

    /// <summary>Playback rate: 2 plays twice as fast and an octave up. 0 to 3.</summary>
    public float pitch { get => _pitch; set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f); }

    /// <summary>Whether <see cref="Play"/> starts over at the clip's end.</summary>
    public bool loop { get; set; }

    /// <summary>Plays the clip each time the source becomes active and enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Silences the source while it keeps its place.</summary>
    public bool mute { get; set; }

    /// <summary>The mixer group the source feeds; null plays straight to the output.</summary>
    public AudioMixerGroup? outputAudioMixerGroup { get; set; }

    /// <summary>True while the clip plays (false when paused, stopped, or a non-looping clip has ended).</summary>
    public bool isPlaying => playing && !paused;

    /// <summary>Playback position in seconds.</summary>
    public float time
    {
        get { var c = _clip; return c == null ? 0f : (float)(position / c.frequency); }
        set
        {
            var c = _clip;
            if (c == null) return;
            lock (AudioEngine.gate) position = Math.Clamp((double)value * c.frequency, 0, Math.Max(0, c.samples - 1));
        }
    }

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        if (!CanPlay()) return;
        if (_clip == null) return;
        lock (AudioEngine.gate) { position = 0; playing = true; paused = false; fresh = true; starts++; }
    }

    /// <summary>Holds the play where it is.</summary>
    public void Pause()
    {
        lock (AudioEngine.gate) if (playing) paused = true;
    }

    /// <summary>Goes on from where <see cref="Pause"/> held it.</summary>
    public void UnPause()
    {
        lock (AudioEngine.gate) { if (paused) fresh = true; paused = false; }
    }

    /// <summary>Stops the play and every one-shot of this source.</summary>
    public void Stop()
    {
        lock (AudioEngine.gate)
        {
            playing = paused = false;
            position = 0;
            AudioEngine.CutShots(this);
        }
    }

    /// <summary>Plays <paramref name="oneShot"/> on top of whatever this source plays, scaled by <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !CanPlay()) return;
        AudioEngine.StartShot(this, oneShot, Math.Clamp(volumeScale, 0f, 1f));
    }

    protected override void OnEnable()
    {
        AudioEngine.Register(this);
        if (playOnAwake && _clip != null) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        AudioEngine.Unregister(this);
    }

    private bool CanPlay()
    {
        if (isActiveAndEnabled) return true;
        Debug.LogWarning($"Can not play a disabled audio source ('{SafeName()}').");
        return false;
    }

    private string SafeName()
    {
        try { return gameObject.name; } catch (InvalidOperationException) { return "?"; }
    }
}
