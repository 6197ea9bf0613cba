namespace NumberIsles.Engine.Synth;

/// <summary>Level helpers for rendered sample buffers.</summary>
public static class Pcm
{
    /// <summary>Largest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float a = MathF.Abs(samples[i]);
            if (a > peak) peak = a;
        }
        return peak;
    }

    /// <summary>Peak level in dB relative to full scale (-inf for silence).</summary>
    public static float PeakDb(ReadOnlySpan<float> samples) => 20f * MathF.Log10(Peak(samples));

    /// <summary>Scales the buffer so its peak sits at <paramref name="peakDb"/> dBFS (silence stays silent).</summary>
    public static void Normalize(Span<float> samples, float peakDb)
    {
        float peak = Peak(samples);
        if (peak <= 0f) return;
        float k = MathF.Pow(10f, peakDb / 20f) / peak;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
    }
}
