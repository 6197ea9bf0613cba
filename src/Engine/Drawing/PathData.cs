namespace NumberIsles.Engine;

/// <summary>A path of lines and curves in drawing coordinates, built fluently.</summary>
public sealed class PathData
{
    /// <summary>What a segment does.</summary>
    public enum Verb : byte { Move, Line, Quad, Cubic, Close }

    public readonly record struct Segment(Verb verb, Vector2 p1, Vector2 p2, Vector2 p3);

    private readonly List<Segment> _segments = new();

    /// <summary>The segments, in order.</summary>
    public IReadOnlyList<Segment> segments => _segments;

    /// <summary>Starts a new outline at (x, y).</summary>
    public PathData MoveTo(float x, float y) { _segments.Add(new(Verb.Move, new(x, y), default, default)); return this; }
    /// <summary>A straight line to (x, y).</summary>
    public PathData LineTo(float x, float y) { _segments.Add(new(Verb.Line, new(x, y), default, default)); return this; }
    /// <summary>A curve to (x, y) bent towards one control point.</summary>
    public PathData QuadTo(float cx, float cy, float x, float y) { _segments.Add(new(Verb.Quad, new(cx, cy), new(x, y), default)); return this; }
    /// <summary>A curve to (x, y) bent towards two control points.</summary>
    public PathData CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        _segments.Add(new(Verb.Cubic, new(c1x, c1y), new(c2x, c2y), new(x, y)));
        return this;
    }
    /// <summary>Closes the outline back to its start.</summary>
    public PathData Close() { _segments.Add(new(Verb.Close, default, default, default)); return this; }

    /// <summary>A closed polygon through the given points.</summary>
    public static PathData Polygon(params Vector2[] points)
    {
        var p = new PathData();
        for (int i = 0; i < points.Length; i++)
            if (i == 0) p.MoveTo(points[i].X, points[i].Y); else p.LineTo(points[i].X, points[i].Y);
        return p.Close();
    }
}
