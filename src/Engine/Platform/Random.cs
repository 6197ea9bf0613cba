namespace NumberIsles.Engine;

/// <summary>The game's seedable random numbers (one stream, main thread).</summary>
public static class Random
{
    private static System.Random _rng = new(Environment.TickCount);

    /// <summary>Restarts the sequence from <paramref name="seed"/>, so a run can be repeated.</summary>
    public static void InitState(int seed) => _rng = new System.Random(seed);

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
