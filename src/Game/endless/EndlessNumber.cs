namespace NumberIsles;

/// <summary>
/// Arithmetic on endless-mode numbers. Sums and reward multiplies stop at the largest int32 instead of
/// wrapping round to a negative number, which would make the strongest fighter the weakest.
/// </summary>
public static class EndlessNumber
{
    public static int Plus(int a, int b) => Clamp((long)a + b);

    public static int Times(int a, int b) => Clamp((long)a * b);

    /// <summary>The number as a single-precision float would hold it (nearest, ties to even), kept within int32.</summary>
    public static int ThroughFloat(int n)
    {
        double f = MathF.Round((float)n, MidpointRounding.ToEven);
        return f >= int.MaxValue ? int.MaxValue : f <= int.MinValue ? int.MinValue : (int)f;
    }

    /// <summary>One line saying why the hero lost to the enemy it touched: a tie loses, as does a lower number.</summary>
    public static string LoseReason(int hero, int enemy)
    {
        var them = NumberStrings.Of(enemy);
        return hero == enemy ? $"{them} against {them} \u2014 a tie loses" : $"Your {NumberStrings.Of(hero)} was below {them}";
    }

    private static int Clamp(long v) => v > int.MaxValue ? int.MaxValue : v < int.MinValue ? int.MinValue : (int)v;
}
