namespace NumberIsles.Engine;

/// <summary>
/// A sound held in memory as float PCM (interleaved when stereo). Immutable once made, so the
/// mixer thread can read it without a lock.
/// </summary>
public sealed class AudioClip : Object
{
    private readonly float[] _data;

    private AudioClip(string name, float[] data, int channels, int frequency)
    {
        this.name = name;
        _data = data;
        this.channels = channels;
        this.frequency = frequency;
        samples = data.Length / channels;
    }

    /// <summary>Makes a clip from interleaved samples in -1..1; channels is 1 or 2.</summary>
    public static AudioClip Create(string name, float[] data, int channels = 1, int frequency = AudioEngine.DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "The sample rate must be positive.");
        if (data.Length % channels != 0) throw new ArgumentException("The sample count must be a whole number of frames.", nameof(data));
        return new AudioClip(name, data, channels, frequency);
    }

    /// <summary>Sample frames per channel.</summary>
    public int samples { get; }

    /// <summary>Interleaved channels per frame (1 mono, 2 stereo).</summary>
    public int channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }

    /// <summary>Duration in seconds.</summary>
    public float length => (float)samples / frequency;

    /// <summary>The interleaved samples (read-only view).</summary>
    public ReadOnlySpan<float> data => _data;

    /// <summary>Copies samples starting at frame <paramref name="offsetFrames"/> into <paramref name="destination"/>.</summary>
    public bool GetData(Span<float> destination, int offsetFrames)
    {
        int start = offsetFrames * channels;
        if (start < 0 || start > _data.Length) return false;
        int n = Math.Min(destination.Length, _data.Length - start);
        _data.AsSpan(start, n).CopyTo(destination);
        return true;
    }

    internal float[] raw => _data;
}
