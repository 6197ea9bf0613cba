namespace NumberIsles.Engine;

/// <summary>An axis-aligned rectangle that drawing is clipped to, in the space of the calls it clips.</summary>
public readonly record struct ClipRect(Vector2 min, Vector2 max)
{
    /// <summary>The part of this rectangle inside <paramref name="other"/> (empty when they do not meet).</summary>
    public ClipRect Intersect(ClipRect other)
    {
        var lo = Vector2.Max(min, other.min);
        return new ClipRect(lo, Vector2.Max(lo, Vector2.Min(max, other.max)));
    }

    /// <summary>True when the point lies inside (edges included).</summary>
    public bool Contains(Vector2 p) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
}
