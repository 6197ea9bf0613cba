namespace NumberIsles;

/// <summary>Small path builders the picture code reuses.</summary>
internal static class Shapes
{
    /// <summary>A five-pointed star centred on (cx, cy).</summary>
    public static PathData Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return PathData.Polygon(pts);
    }

    /// <summary>A regular polygon centred on (cx, cy), first corner straight up.</summary>
    public static PathData Regular(float cx, float cy, float r, int sides, float rotationDegrees = 0f)
    {
        var pts = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (-90f + rotationDegrees) * Mathf.Deg2Rad + i * MathF.PI * 2 / sides;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return PathData.Polygon(pts);
    }

    /// <summary>A rounded blob through the given points (a closed curve through their midpoints).</summary>
    public static PathData Blob(params Vector2[] pts)
    {
        var p = new PathData();
        int n = pts.Length;
        var m0 = (pts[n - 1] + pts[0]) / 2;
        p.MoveTo(m0.X, m0.Y);
        for (int i = 0; i < n; i++)
        {
            var c = pts[i];
            var m = (pts[i] + pts[(i + 1) % n]) / 2;
            p.QuadTo(c.X, c.Y, m.X, m.Y);
        }
        return p.Close();
    }

    /// <summary>A heart shape filling the box.</summary>
    public static PathData Heart(float x, float y, float w, float h)
        => new PathData()
            .MoveTo(x + w / 2, y + h)
            .CubicTo(x - w * 0.1f, y + h * 0.55f, x + w * 0.05f, y - h * 0.05f, x + w / 2, y + h * 0.25f)
            .CubicTo(x + w * 0.95f, y - h * 0.05f, x + w * 1.1f, y + h * 0.55f, x + w / 2, y + h)
            .Close();

    /// <summary>A right-pointing triangle (play symbol) in the box.</summary>
    public static PathData Play(float x, float y, float w, float h)
        => PathData.Polygon(new(x, y), new(x + w, y + h / 2), new(x, y + h));
}
