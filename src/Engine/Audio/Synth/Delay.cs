namespace NumberIsles.Engine.Synth;

/// <summary>An echo: the signal comes back after a fixed time, quieter by <c>feedback</c> on each repeat.</summary>
public sealed class Delay
{
    private readonly float[] _line;
    private int _at;

    /// <summary>A delay line of <paramref name="seconds"/> with feedback and a wet share of <paramref name="mix"/>.</summary>
    public Delay(float seconds, float feedback, float mix, int sampleRate)
    {
        _line = new float[Math.Max(1, (int)(seconds * sampleRate))];
        this.feedback = Math.Clamp(feedback, 0f, 0.95f);
        this.mix = Math.Clamp(mix, 0f, 1f);
    }

    /// <summary>Share of each echo fed back into the line.</summary>
    public float feedback { get; }

    /// <summary>Level of the echoes against the dry signal.</summary>
    public float mix { get; }

    /// <summary>Length of the line in samples.</summary>
    public int delaySamples => _line.Length;

    /// <summary>Takes one sample and gives the mixed sample out.</summary>
    public float Process(float x)
    {
        float echo = _line[_at];
        _line[_at] = x + echo * feedback;
        if (++_at == _line.Length) _at = 0;
        return x + echo * mix;
    }

    /// <summary>Processes a buffer in place; a looping buffer first runs once so its end echoes into its start.</summary>
    public void Process(Span<float> buffer, bool loop)
    {
        if (loop)
            for (int i = 0; i < buffer.Length; i++) Process(buffer[i]);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = Process(buffer[i]);
    }
}
