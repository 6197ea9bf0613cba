namespace NumberIsles.Engine.Synth;

/// <summary>Echo settings for a sequencer track or a clip; <c>default</c> means none.</summary>
public readonly record struct Echo(float seconds, float feedback, float mix)
{
    /// <summary>True when the echo would be heard.</summary>
    public bool active => seconds > 0f && mix > 0f;

    /// <summary>Applies the echo to a mono buffer in place.</summary>
    public void Apply(Span<float> buffer, int sampleRate, bool loop)
    {
        if (!active) return;
        new Delay(seconds, feedback, mix, sampleRate).Process(buffer, loop);
    }
}
