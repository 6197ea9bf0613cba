namespace NumberIsles.Engine;

/// <summary>World settings and queries of the 2D physics.</summary>
public static class Physics2D
{
    /// <summary>Acceleration applied to dynamic bodies; zero by default, as the game is seen from above.</summary>
    public static Vector2 gravity { get; set; }

    /// <summary>Every enabled collider (triggers included) that touches the circle, in a stable order.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius) => PhysicsWorld.OverlapCircleAll(point, radius);

    /// <summary>Like <see cref="OverlapCircleAll"/> into a caller's array; returns how many were written (at most its length).</summary>
    public static int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        return PhysicsWorld.OverlapCircle(point, radius, results, null);
    }

    /// <summary>The first collider touching the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius)
    {
        var one = _one;
        one[0] = null!;
        int n = PhysicsWorld.OverlapCircle(point, radius, one, null);
        var hit = n > 0 ? one[0] : null;
        one[0] = null!;
        return hit;
    }

    /// <summary>Runs one physics step now, hooks included; the frame loop runs its own, so this is for tools and benchmarks.</summary>
    public static void Simulate(float step) => PhysicsWorld.Step(step);

    private static readonly Collider2D[] _one = new Collider2D[1];
}
