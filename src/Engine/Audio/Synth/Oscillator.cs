namespace NumberIsles.Engine.Synth;

/// <summary>
/// One oscillator with its phase. Square and saw edges are smoothed (polynomial band-limiting) so
/// high notes do not alias into harsh noise.
/// </summary>
public struct Oscillator
{
    private double _phase;
    private uint _seed;
    private float _held;

    /// <summary>An oscillator of <paramref name="waveform"/>; the seed drives the noise wave.</summary>
    public Oscillator(Waveform waveform, float pulseWidth = 0.5f, uint seed = 0x9E3779B9u, double phase = 0)
    {
        this.waveform = waveform;
        this.pulseWidth = Math.Clamp(pulseWidth, 0.01f, 0.99f);
        _seed = seed == 0 ? 1u : seed;
        _phase = phase - Math.Floor(phase);
        _held = 0f;
    }

    /// <summary>The shape of the tone.</summary>
    public Waveform waveform;

    /// <summary>Fraction of each cycle a square wave spends high (0.5 is a plain square).</summary>
    public float pulseWidth;

    /// <summary>The next sample, -1..1, at <paramref name="frequency"/> Hz.</summary>
    public float Next(double frequency, int sampleRate)
    {
        double dt = frequency / sampleRate;
        if (dt < 0) dt = 0;
        if (dt > 0.5) dt = 0.5;
        double p = _phase;
        float v;
        switch (waveform)
        {
            case Waveform.Sine:
                v = FastSine((float)p);
                break;
            case Waveform.Square:
            {
                double pw = pulseWidth;
                double s = p < pw ? 1.0 : -1.0;
                s += Blep(p, dt);
                double q = p - pw;
                if (q < 0) q += 1.0;
                s -= Blep(q, dt);
                v = (float)(s - (2.0 * pw - 1.0)); // remove the DC of uneven pulses
                break;
            }
            case Waveform.Saw:
                v = (float)(2.0 * p - 1.0 - Blep(p, dt));
                break;
            case Waveform.Triangle:
                v = (float)(1.0 - 4.0 * Math.Abs(p - 0.5));
                break;
            default:
                if (_held == 0f || p + dt >= 1.0 || dt >= 0.5) _held = NextNoise();
                v = _held;
                break;
        }
        p += dt;
        if (p >= 1.0) p -= 1.0;
        _phase = p;
        return v;
    }

    private float NextNoise()
    {
        uint x = _seed;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _seed = x;
        return (x & 0xFFFFFF) / 8388607.5f - 1f;
    }

    // Parabola with a correction term: within 0.1 % of a true sine, several times cheaper.
    private static float FastSine(float phase)
    {
        float q = phase < 0.5f ? phase * 2f : phase * 2f - 1f; // 0..1 over each half cycle
        float s = 4f * q * (1f - q);
        s = 0.225f * (s * s - s) + s;
        return phase < 0.5f ? s : -s;
    }

    // Correction around a unit step at phase 0, spread over one sample either side.
    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1.0; }
        if (t > 1.0 - dt) { t = (t - 1.0) / dt; return t * t + t + t + 1.0; }
        return 0;
    }
}
