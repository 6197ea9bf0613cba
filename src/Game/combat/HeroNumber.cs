namespace NumberIsles;

/// <summary>The hero's number arithmetic: tiles applied in single precision, and the shown whole number.</summary>
public static class HeroNumber
{
    public static float Apply(float current, int score, Math.Method method) => method switch
    {
        Math.Method.Addition => current + score,
        Math.Method.Subtraction => current - score,
        Math.Method.Multiplication => current * score,
        // Dividing by zero would wipe the number out; the tile then does nothing.
        Math.Method.Division => score == 0 ? current : current / score,
        _ => current,
    };

    /// <summary>Rounded half to even; a value past the int range (infinity included) shows the nearest end of it.</summary>
    public static int Shown(float current)
    {
        double r = System.Math.Round((double)current, MidpointRounding.ToEven);
        if (double.IsNaN(r)) return int.MinValue;
        if (r >= 2147483647.0) return int.MaxValue;
        if (r <= -2147483648.0) return int.MinValue;
        return (int)r;
    }
}
