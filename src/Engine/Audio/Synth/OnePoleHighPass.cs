namespace NumberIsles.Engine.Synth;

/// <summary>A gentle (6 dB per octave) high-pass filter: thins a sound and removes any DC offset.</summary>
public struct OnePoleHighPass
{
    private OnePoleLowPass _low;

    /// <summary>A filter that thins what lies below <paramref name="cutoffHz"/>.</summary>
    public OnePoleHighPass(float cutoffHz, int sampleRate) => _low = new OnePoleLowPass(cutoffHz, sampleRate);

    /// <summary>Takes one sample and gives the filtered one.</summary>
    public float Process(float x) => x - _low.Process(x);
}
