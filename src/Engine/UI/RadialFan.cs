namespace NumberIsles.Engine;

/// <summary>The shown part of a radially filled unit square, as a fan of points around its centre.</summary>
internal static class RadialFan
{
    /// <summary>
    /// Writes the fan (centre first, then the square's border from the start angle through the corners passed to
    /// the end angle) into <paramref name="points"/> and returns how many points it used (at most 7).
    /// </summary>
    public static int Build(float fill, int origin, bool clockwise, Vector2[] points)
    {
        float start = origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        float dir = clockwise ? -1f : 1f;
        float remaining = Mathf.Clamp01(fill) * 360f;
        int n = 0;
        points[n++] = new Vector2(0.5f, 0.5f);
        float a = start;
        points[n++] = Border(a);
        while (remaining > 0f)
        {
            // Degrees to the next corner (corners sit at 45 + 90k) in the sweep direction.
            float rel = Mathf.Repeat((a - 45f) * dir, 90f);
            float toCorner = rel == 0f ? 90f : 90f - rel;
            if (toCorner >= remaining)
            {
                a += dir * remaining;
                points[n++] = Border(a);
                break;
            }
            a += dir * toCorner;
            remaining -= toCorner;
            points[n++] = Border(a);
        }
        return n;
    }

    private static Vector2 Border(float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * Mathf.Deg2Rad);
        float k = 0.5f / MathF.Max(MathF.Abs(c), MathF.Abs(s));
        return new Vector2(0.5f + c * k, 0.5f + s * k);
    }
}
