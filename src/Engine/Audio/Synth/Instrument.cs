namespace NumberIsles.Engine.Synth;

/// <summary>
/// How a note sounds: a waveform (optionally doubled and detuned, optionally mixed with noise)
/// shaped by an envelope, bent by a pitch sweep and vibrato, coloured by low- and high-pass filters.
/// </summary>
public sealed class Instrument
{
    /// <summary>The shape of the tone.</summary>
    public Waveform waveform { get; init; } = Waveform.Sine;
    /// <summary>Share of each cycle a pulse wave spends high.</summary>
    public float pulseWidth { get; init; } = 0.5f;
    /// <summary>How each note swells and fades.</summary>
    public Adsr envelope { get; init; } = new(0.005f, 0.1f, 0.7f, 0.1f);
    /// <summary>Loudness of each note, 0..1.</summary>
    public float volume { get; init; } = 1f;
    /// <summary>A pitch slide over the start of each note.</summary>
    public PitchSweep sweep { get; init; }
    /// <summary>Vibrato depth in semitones (0: none).</summary>
    public float vibratoDepth { get; init; }
    /// <summary>Wobbles per second of the vibrato.</summary>
    public float vibratoRate { get; init; } = 5f;
    /// <summary>Seconds into a note before the vibrato begins.</summary>
    public float vibratoDelay { get; init; } = 0.15f;
    /// <summary>A second oscillator this many cents sharp, for a wider, chorused tone (0 = none).</summary>
    public float detuneCents { get; init; }
    /// <summary>Share of white noise in the tone, 0..1 (snares, breath, swishes).</summary>
    public float noise { get; init; }
    /// <summary>Low-pass cutoff in Hz at the note start (0 = none) and at its end (0 = unchanged).</summary>
    public float lowPass { get; init; }
    /// <summary>Low-pass cutoff at the end of each note, in hertz (0: no sweep).</summary>
    public float lowPassEnd { get; init; }
    /// <summary>High-pass cutoff in Hz (0 = none).</summary>
    public float highPass { get; init; }
    /// <summary>The note a pattern's "x" plays (drums).</summary>
    public int baseNote { get; init; } = 60;

    /// <summary>
    /// Adds one note to <paramref name="dest"/> starting at sample <paramref name="start"/>. With
    /// <paramref name="wrap"/> the tail that runs past the end continues at the start (seamless loops).
    /// </summary>
    public void Render(Span<float> dest, int start, float frequency, float held, int sampleRate, float gain, bool wrap, uint seed = 1)
    {
        int len = dest.Length;
        if (len == 0 || frequency <= 0f) return;
        int total = (int)(envelope.Length(held) * sampleRate);
        if (!wrap) total = Math.Min(total, len - start);
        if (wrap) total = Math.Min(total, len);
        var osc = new Oscillator(waveform, pulseWidth, seed);
        var osc2 = new Oscillator(waveform, pulseWidth, seed * 747796405u + 1u, 0.37);
        var hiss = new Oscillator(Waveform.Noise, 0.5f, seed * 2891336453u + 7u);
        bool doubled = detuneCents != 0f;
        float detune = MathF.Pow(2f, detuneCents / 1200f);
        bool bends = sweep.active || vibratoDepth > 0f;
        float fixedShift = bends ? 0f : sweep.endSemitones;
        double fixedFreq = frequency * Math.Pow(2.0, fixedShift / 12.0);
        var lp = new OnePoleLowPass(lowPass > 0f ? lowPass : 1f, sampleRate);
        var hp = new OnePoleHighPass(highPass > 0f ? highPass : 1f, sampleRate);
        bool lowOn = lowPass > 0f, highOn = highPass > 0f;
        bool lowMoves = lowOn && lowPassEnd > 0f && lowPassEnd != lowPass;
        float tone = 1f - Math.Clamp(noise, 0f, 1f), grit = Math.Clamp(noise, 0f, 1f);
        float level = gain * volume;
        float invRate = 1f / sampleRate;
        float noteSpan = MathF.Max(envelope.Length(held), 1e-3f);
        double f = fixedFreq;
        int at = start % len;
        if (at < 0) at += len;
        float env = 0f, envStep = 0f;
        for (int n = 0; n < total; n++)
        {
            if ((n & 15) == 0)
            {
                // Pitch and loudness change slowly next to the sample rate: fresh values every 16 samples
                // (the envelope interpolated in between) cost a fraction and sound the same.
                float t = n * invRate;
                env = envelope.Level(t, held);
                envStep = (envelope.Level(t + 16 * invRate, held) - env) * (1f / 16f);
                if (bends)
                {
                    float semis = sweep.At(t);
                    if (vibratoDepth > 0f)
                    {
                        float fade = Math.Clamp((t - vibratoDelay) / 0.2f, 0f, 1f);
                        semis += vibratoDepth * fade * MathF.Sin(2f * MathF.PI * vibratoRate * t);
                    }
                    f = frequency * MathF.Pow(2f, semis / 12f);
                }
                if (lowMoves && (n & 31) == 0)
                    lp.SetCutoff(lowPass * MathF.Pow(lowPassEnd / lowPass, MathF.Min(1f, t / noteSpan)), sampleRate);
            }
            float v = osc.Next(f, sampleRate);
            if (doubled) v = 0.5f * (v + osc2.Next(f * detune, sampleRate));
            if (grit > 0f) v = v * tone + hiss.Next(sampleRate, sampleRate) * grit;
            if (lowOn) v = lp.Process(v);
            if (highOn) v = hp.Process(v);
            dest[at] += v * env * level;
            env += envStep;
            if (++at == len)
            {
                if (!wrap) break;
                at = 0;
            }
        }
    }
}
