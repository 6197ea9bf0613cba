/*
 * Answers circle queries by walking the registered colliders directly instead of the contact grid,
 * so a query does not depend on when contacts were last searched. OverlapCircle does the test and
 * fills an array, a list or both; OverlapCircleAll wraps it with a shared scratch list.
 */
namespace NumberIsles.Engine;

internal static partial class PhysicsWorld
{
    private static readonly List<Collider2D> _queryHits = new(32);

    /// <summary>
    /// Colliders touching the circle, in registration order. Shapes are taken fresh, so objects moved
    /// since the last physics step are found where they are now.
    /// </summary>
    public static int OverlapCircle(Vector2 point, float radius, Collider2D[]? results, List<Collider2D>? all)
    {
        if (!float.IsFinite(radius) || radius < 0f || !float.IsFinite(point.X) || !float.IsFinite(point.Y)) return 0;
        var probe = Shape2D.Circle(point, radius);
        int count = 0;
        // A full array ends the search early; without one there is no limit. Array entries past
        // the returned count keep their old values.
        int limit = results?.Length ?? int.MaxValue;
        for (int i = 0; i < _colliders.Count && count < limit; i++)
        {
            var c = _colliders[i];
            if (c == null || IsGone(c)) continue;
            var shape = c.CurrentShape();
            if (!Shape2D.BoundsOverlap(probe, shape, ContactTolerance)) continue;
            // Bounds can overlap at a box's corner while the circle misses it, so the exact
            // distance decides.
            if (Shape2D.Penetration(probe, shape, out _) < -ContactTolerance) continue;
            if (results != null) results[count] = c;
            all?.Add(c);
            count++;
        }
        return count;
    }

    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius)
    {
        _queryHits.Clear();
        OverlapCircle(point, radius, null, _queryHits);
        var hits = _queryHits.Count == 0 ? Array.Empty<Collider2D>() : _queryHits.ToArray();
        // Emptied again so the static list does not keep colliders alive between queries.
        _queryHits.Clear();
        return hits;
    }
}
