namespace NumberIsles.Engine.Synth;

/// <summary>A gentle (6 dB per octave) low-pass filter: takes the edge off bright waves.</summary>
public struct OnePoleLowPass
{
    private float _a;
    private float _y;

    public OnePoleLowPass(float cutoffHz, int sampleRate)
    {
        _a = 0f;
        _y = 0f;
        SetCutoff(cutoffHz, sampleRate);
    }

    public void SetCutoff(float cutoffHz, int sampleRate)
        => _a = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoffHz, 1f, sampleRate * 0.49f) / sampleRate);

    public float Process(float x)
    {
        _y += _a * (x - _y);
        return _y;
    }
}
