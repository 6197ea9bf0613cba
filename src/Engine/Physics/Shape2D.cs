namespace NumberIsles.Engine;

/// <summary>A collider's shape in world space for one physics step: a circle or an axis-aligned box.</summary>
internal struct Shape2D
{
    public bool isCircle;
    public Vector2 centre;
    /// <summary>Half extents of the box, or (radius, radius) for a circle.</summary>
    public Vector2 half;

    public static Shape2D Box(Vector2 centre, Vector2 half) => new() { centre = centre, half = half };

    public static Shape2D Circle(Vector2 centre, float radius) => new() { isCircle = true, centre = centre, half = new Vector2(radius, radius) };

    public readonly float radius => half.X;
    public readonly Vector2 min => centre - half;
    public readonly Vector2 max => centre + half;

    /// <summary>The distance a body can travel in one sub-step without passing through a thin wall.</summary>
    public readonly float innerRadius => MathF.Min(half.X, half.Y);

    public void Translate(Vector2 delta) => centre += delta;

    public static bool BoundsOverlap(in Shape2D a, in Shape2D b, float tolerance)
        => MathF.Abs(a.centre.X - b.centre.X) <= a.half.X + b.half.X + tolerance
        && MathF.Abs(a.centre.Y - b.centre.Y) <= a.half.Y + b.half.Y + tolerance;

    /// <summary>
    /// How deep <paramref name="a"/> sits in <paramref name="b"/> (negative: apart by that much along the
    /// returned axis) and the unit direction that moves <paramref name="a"/> out of <paramref name="b"/>.
    /// </summary>
    public static float Penetration(in Shape2D a, in Shape2D b, out Vector2 normal)
    {
        if (a.isCircle && b.isCircle) return CircleCircle(a.centre, a.radius, b.centre, b.radius, out normal);
        if (!a.isCircle && !b.isCircle) return BoxBox(a, b, out normal);
        if (a.isCircle) return CircleBox(a.centre, a.radius, b, out normal);
        float depth = CircleBox(b.centre, b.radius, a, out normal);
        normal = -normal;
        return depth;
    }

    private static float CircleCircle(Vector2 ca, float ra, Vector2 cb, float rb, out Vector2 normal)
    {
        var d = ca - cb;
        float dist = d.Length();
        // Concentric circles have no preferred way out; any fixed one keeps the result stable.
        normal = dist > 1e-6f ? d / dist : Vector2.UnitY;
        return ra + rb - dist;
    }

    private static float BoxBox(in Shape2D a, in Shape2D b, out Vector2 normal)
    {
        var d = a.centre - b.centre;
        float ox = a.half.X + b.half.X - MathF.Abs(d.X);
        float oy = a.half.Y + b.half.Y - MathF.Abs(d.Y);
        if (ox < oy)
        {
            normal = new Vector2(d.X < 0f ? -1f : 1f, 0f);
            return ox;
        }
        normal = new Vector2(0f, d.Y < 0f ? -1f : 1f);
        return oy;
    }

    private static float CircleBox(Vector2 c, float r, in Shape2D box, out Vector2 normal)
    {
        var lo = box.min;
        var hi = box.max;
        var closest = Vector2.Clamp(c, lo, hi);
        var d = c - closest;
        float distSq = d.LengthSquared();
        if (distSq > 1e-12f)
        {
            float dist = MathF.Sqrt(distSq);
            normal = d / dist;
            return r - dist;
        }
        // The centre is inside the box: leave through the nearest face.
        float left = c.X - lo.X, right = hi.X - c.X, down = c.Y - lo.Y, up = hi.Y - c.Y;
        float best = left;
        normal = -Vector2.UnitX;
        if (right < best) { best = right; normal = Vector2.UnitX; }
        if (down < best) { best = down; normal = -Vector2.UnitY; }
        if (up < best) { best = up; normal = Vector2.UnitY; }
        return r + best;
    }
}
