/*
 * Checks that circle queries see the scene as it is at the moment of the call, not as the last
 * physics step left it, and that they measure colliders at world size.
 */
using static NumberIsles.Engine.Tests.Physics.PhysicsWorldBuilder;

namespace NumberIsles.Engine.Tests.Physics;

public class PhysicsQueryTests
{
    [Fact]
    public void Overlap_circle_finds_enabled_colliders_where_they_are_now_at_their_world_scale()
    {
        Runtime.Reset();
        var (near, _) = Circle("near", new Vector2(1, 0));
        Box("above", new Vector2(0, 2), Vector2.One);
        var (far, _) = Circle("far", new Vector2(5, 5));
        Circle("disabled", Vector2.Zero).go.GetComponent<Collider2D>()!.enabled = false;
        Circle("inactive", new Vector2(0.5f, 0)).go.SetActive(false);
        var big = new GameObject("big");
        big.transform.localScale = new Vector3(2, 2, 1);
        big.transform.position = new Vector3(-2.5f, 0, 0);
        new GameObject("scaled", big.transform).AddComponent<CircleCollider2D>(); // radius 0.5, seen as 1
        Steps(1);

        // The nearest edges of the three hits lie 0.5, 1.5 and 1.5 from the origin, within 1.6.
        // The disabled and inactive circles are nearer still, so only their state can keep them
        // out.
        Assert.Equal(["near", "above", "scaled"], Names(Physics2D.OverlapCircleAll(Vector2.Zero, 1.6f)));

        // Moved since the last physics step: found where they are now.
        Place(near, 10, 0);
        Place(far, 0, -1);
        // The sort moves "far" to the front and, being stable, keeps the others in order, so the
        // place of "far" in the result is left open.
        Assert.Equal(["far", "above", "scaled"], Names(Physics2D.OverlapCircleAll(Vector2.Zero, 1.6f)).OrderBy(n => n != "far"));

        // Three colliders match but the buffer holds two, so the count stops at the buffer's
        // length.
        var two = new Collider2D[2];
        Assert.Equal(2, Physics2D.OverlapCircleNonAlloc(Vector2.Zero, 1.6f, two));
        Assert.All(two, Assert.NotNull);
        Assert.Empty(Physics2D.OverlapCircleAll(new Vector2(50, 50), 1f));
    }

    private static string[] Names(Collider2D[] hits) => hits.Select(h => h.name).ToArray();
}
