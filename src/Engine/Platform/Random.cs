namespace NumberIsles.Engine;

/// <summary>The game's seedable random numbers (one stream, main thread).</summary>
public static class Random
{
    private static System.Random _rng = null!;

    static Random() => InitState(Environment.TickCount);

    /// <summary>The seed the sequence last started from.</summary>
    public static int seed { get; private set; }

    /// <summary>Restarts the sequence from <paramref name="seed"/>, so a run can be repeated.</summary>
    public static void InitState(int seed)
    {
        Random.seed = seed;
        _rng = new System.Random(seed);
    }

    /// <summary>
    /// A seed fixed by <see cref="seed"/> and the two numbers, for a part of the world drawn by a generator of its
    /// own: it repeats with the run's seed however many numbers the shared sequence has given out before.
    /// </summary>
    public static int Derive(int a, int b)
    {
        unchecked
        {
            ulong h = Mix((ulong)(uint)seed ^ 0x9E3779B97F4A7C15UL);
            h = Mix(h ^ (uint)a);
            h = Mix(h ^ ((ulong)(uint)b << 32));
            return (int)(h ^ (h >> 32));
        }
    }

    // The finaliser of SplitMix64: every input bit reaches every output bit.
    private static ulong Mix(ulong z)
    {
        unchecked
        {
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : _rng.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float minInclusive, float maxInclusive)
        => minInclusive + (float)_rng.NextDouble() * (maxInclusive - minInclusive);

    /// <summary>A float in [0, 1).</summary>
    public static float value => (float)_rng.NextDouble();

    /// <summary>A point inside the unit circle, uniform over its area.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            float a = value * MathF.PI * 2f;
            float r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }
}
