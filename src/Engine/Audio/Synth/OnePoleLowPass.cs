namespace NumberIsles.Engine.Synth;

/// <summary>A gentle (6 dB per octave) low-pass filter: takes the edge off bright waves.</summary>
public struct OnePoleLowPass
{
    private float _a;
    private float _y;

    /// <summary>A filter that softens what lies above <paramref name="cutoffHz"/>.</summary>
    public OnePoleLowPass(float cutoffHz, int sampleRate)
    {
        _a = 0f;
        _y = 0f;
        SetCutoff(cutoffHz, sampleRate);
    }

    /// <summary>Moves the cutoff, keeping the filter's state.</summary>
    public void SetCutoff(float cutoffHz, int sampleRate)
        => _a = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoffHz, 1f, sampleRate * 0.49f) / sampleRate);

    /// <summary>Takes one sample and gives the filtered one.</summary>
    public float Process(float x)
    {
        _y += _a * (x - _y);
        return _y;
    }
}
