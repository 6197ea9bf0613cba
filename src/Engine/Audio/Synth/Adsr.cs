namespace NumberIsles.Engine.Synth;

/// <summary>
/// Attack, decay, sustain, release envelope. Times in seconds, sustain a level 0..1. Decay and
/// release fall along a curve (fast, then slow), which sounds natural for plucks and bells.
/// </summary>
public readonly record struct Adsr(float attack, float decay, float sustain, float release)
{
    /// <summary>Level at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float Level(float t, float held)
    {
        if (t < 0f) return 0f;
        if (t < held) return BeforeRelease(t);
        float r = MathF.Max(release, 1e-4f);
        float u = (t - held) / r;
        if (u >= 1f) return 0f;
        float k = 1f - u;
        return BeforeRelease(held) * k * k;
    }

    /// <summary>How long a note held for <paramref name="held"/> seconds sounds.</summary>
    public float Length(float held) => MathF.Max(0f, held) + MathF.Max(0f, release);

    private float BeforeRelease(float t)
    {
        if (t < attack) return t / attack;
        float d = MathF.Max(decay, 1e-4f);
        float u = (t - attack) / d;
        if (u >= 1f) return sustain;
        float k = 1f - u;
        return sustain + (1f - sustain) * k * k;
    }
}
