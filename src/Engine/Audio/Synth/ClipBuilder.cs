namespace NumberIsles.Engine.Synth;

/// <summary>
/// Builds a short mono clip (a sound effect) from notes placed in time, then optional echo and
/// filters over the whole, normalised to a chosen peak.
/// </summary>
public sealed class ClipBuilder
{
    private readonly float[] _buffer;
    private uint _seed = 1;

    /// <summary>A silent buffer of <paramref name="seconds"/> to write sounds into.</summary>
    public ClipBuilder(float seconds, int sampleRate = AudioEngine.DefaultSampleRate)
    {
        this.sampleRate = sampleRate;
        _buffer = new float[Math.Max(1, (int)(seconds * sampleRate))];
    }

    /// <summary>Frames per second of the buffer.</summary>
    public int sampleRate { get; }

    /// <summary>The samples written so far, to shape by hand.</summary>
    public Span<float> samples => _buffer;

    /// <summary>Adds a note of <paramref name="frequency"/> Hz starting at <paramref name="at"/> s, held <paramref name="held"/> s.</summary>
    public ClipBuilder Note(Instrument instrument, float frequency, float at, float held, float gain = 1f)
    {
        int start = (int)(at * sampleRate);
        if (start < _buffer.Length)
            instrument.Render(_buffer, start, frequency, held, sampleRate, gain, false, _seed++);
        return this;
    }

    /// <summary>Adds a note by name ("C5") or MIDI number.</summary>
    public ClipBuilder Note(Instrument instrument, string note, float at, float held, float gain = 1f)
        => Note(instrument, Synth.Note.Frequency(note), at, held, gain);

    /// <summary>Adds echoes of everything written so far.</summary>
    public ClipBuilder Echo(Echo echo)
    {
        echo.Apply(_buffer, sampleRate, false);
        return this;
    }

    /// <summary>Softens everything written so far above <paramref name="cutoffHz"/>.</summary>
    public ClipBuilder LowPass(float cutoffHz)
    {
        var f = new OnePoleLowPass(cutoffHz, sampleRate);
        for (int i = 0; i < _buffer.Length; i++) _buffer[i] = f.Process(_buffer[i]);
        return this;
    }

    /// <summary>Thins everything written so far below <paramref name="cutoffHz"/>.</summary>
    public ClipBuilder HighPass(float cutoffHz)
    {
        var f = new OnePoleHighPass(cutoffHz, sampleRate);
        for (int i = 0; i < _buffer.Length; i++) _buffer[i] = f.Process(_buffer[i]);
        return this;
    }

    // Short fades at both ends so the clip never starts or stops with a click.
    private void Fade(float inSeconds = 0.002f, float outSeconds = 0.01f)
    {
        int a = Math.Min(_buffer.Length, (int)(inSeconds * sampleRate));
        for (int i = 0; i < a; i++) _buffer[i] *= (float)i / a;
        int b = Math.Min(_buffer.Length, (int)(outSeconds * sampleRate));
        for (int i = 0; i < b; i++) _buffer[_buffer.Length - 1 - i] *= (float)i / b;
    }

    /// <summary>The finished clip, peak at <paramref name="peakDb"/> dBFS.</summary>
    public AudioClip ToClip(string name, float peakDb = -3f)
    {
        Fade();
        Pcm.Normalize(_buffer, peakDb);
        return AudioClip.Create(name, _buffer, 1, sampleRate);
    }
}
