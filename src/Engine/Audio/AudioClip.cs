namespace NumberIsles.Engine;

/// <summary>
/// A sound held in memory as float PCM (interleaved when stereo). Immutable once its samples are in,
/// so the mixer thread can read it without a lock. A deferred clip gets its samples later, from a
/// worker; a source playing it meanwhile waits, silent, at the start.
/// </summary>
public sealed class AudioClip : Object
{
    private float[] _data;
    private volatile AudioDataLoadState _state;

    private AudioClip(string name, float[] data, int channels, int frequency, AudioDataLoadState state)
    {
        this.name = name;
        _data = data;
        this.channels = channels;
        this.frequency = frequency;
        _state = state;
    }

    /// <summary>Makes a clip from interleaved samples in -1..1; channels is 1 or 2.</summary>
    public static AudioClip Create(string name, float[] data, int channels = 1, int frequency = AudioEngine.DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "The sample rate must be positive.");
        if (data.Length % channels != 0) throw new ArgumentException("The sample count must be a whole number of frames.", nameof(data));
        return new AudioClip(name, data, channels, frequency, AudioDataLoadState.Loaded);
    }

    /// <summary>Makes a clip whose samples arrive later through <see cref="Complete"/> or <see cref="Fail"/>.</summary>
    public static AudioClip CreateDeferred(string name, int channels = 1, int frequency = AudioEngine.DefaultSampleRate)
    {
        var clip = Create(name, Array.Empty<float>(), channels, frequency);
        clip._state = AudioDataLoadState.Loading;
        return clip;
    }

    /// <summary>Whether the samples are in yet.</summary>
    public AudioDataLoadState loadState => _state;

    /// <summary>Hands a deferred clip its samples (from any thread); a clip takes samples only once.</summary>
    public void Complete(float[] data, int channels, int frequency)
    {
        var checkedClip = Create(name, data, channels, frequency);
        lock (AudioEngine.gate)
        {
            if (_state != AudioDataLoadState.Loading) throw new InvalidOperationException($"Clip '{name}' already has its samples.");
            _data = checkedClip._data;
            this.channels = channels;
            this.frequency = frequency;
            _state = AudioDataLoadState.Loaded;
        }
    }

    /// <summary>Hands a deferred clip a stream of its samples, kept compressed and decoded by the output as it plays.</summary>
    public void Complete(StreamedAudio audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        if (audio.channels is not (1 or 2) || audio.frequency <= 0 || audio.frames < 0) throw new ArgumentException("Not a playable stream.", nameof(audio));
        lock (AudioEngine.gate)
        {
            if (_state != AudioDataLoadState.Loading) throw new InvalidOperationException($"Clip '{name}' already has its samples.");
            stream = audio;
            channels = audio.channels;
            frequency = audio.frequency;
            _state = AudioDataLoadState.Loaded;
        }
    }

    /// <summary>The stream the samples are played from, when they are not held in memory.</summary>
    public StreamedAudio? stream { get; private set; }

    /// <summary>Hands a deferred clip the samples of <paramref name="rendered"/>, which it then shares.</summary>
    public void Complete(AudioClip rendered) => Complete(rendered._data, rendered.channels, rendered.frequency);

    /// <summary>Marks a deferred clip as failed: it stays silent and sources playing it stop.</summary>
    public void Fail()
    {
        lock (AudioEngine.gate)
            if (_state == AudioDataLoadState.Loading) _state = AudioDataLoadState.Failed;
    }

    /// <summary>Sample frames per channel (0 while a deferred clip is loading).</summary>
    public int samples => stream?.frames ?? _data.Length / channels;

    /// <summary>Interleaved channels per frame (1 mono, 2 stereo).</summary>
    public int channels { get; private set; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get; private set; }

    /// <summary>Duration in seconds.</summary>
    public float length => (float)samples / frequency;

    /// <summary>The interleaved samples (read-only view; empty for a streamed clip).</summary>
    public ReadOnlySpan<float> data => _data;

    /// <summary>Copies samples starting at frame <paramref name="offsetFrames"/> into <paramref name="destination"/>.</summary>
    public bool GetData(Span<float> destination, int offsetFrames)
    {
        if (stream != null) return false;
        int start = offsetFrames * channels;
        if (start < 0 || start > _data.Length) return false;
        int n = Math.Min(destination.Length, _data.Length - start);
        _data.AsSpan(start, n).CopyTo(destination);
        return true;
    }

    internal float[] raw => _data;
}
