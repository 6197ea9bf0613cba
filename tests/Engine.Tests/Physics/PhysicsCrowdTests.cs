namespace NumberIsles.Engine.Tests.Physics;

public class PhysicsCrowdTests
{
    /// <summary>Keeps the colliders its object is touching now, from its enter and exit hooks.</summary>
    private sealed class Touches : Behaviour
    {
        public readonly HashSet<Collider2D> now = new();
        public int doubleEnters, strayExits;

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (!now.Add(other)) doubleEnters++;
        }

        protected internal override void OnTriggerExit2D(Collider2D other)
        {
            if (!now.Remove(other)) strayExits++;
        }
    }

    [Theory]
    [InlineData(1, 60, 6f, 0.2f, 0.6f)]    // sparse, small: most colliders in one cell
    [InlineData(2, 300, 5f, 0.2f, 0.9f)]   // a packed crowd: many pairs share several cells
    [InlineData(3, 200, 8f, 0.05f, 3f)]    // sizes far apart: small ones against boxes spanning many cells
    [InlineData(4, 150, 40f, 0.3f, 0.8f)]  // spread wide: cells far apart share hash buckets
    public void Every_touching_pair_is_reported_once_and_ends_when_apart(int seed, int count, float half, float minSize, float maxSize)
    {
        Runtime.Reset();
        Random.InitState(seed);
        var all = new List<(GameObject go, Collider2D c, Touches t)>();
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("c" + i);
            go.transform.position = new Vector3(Random.Range(-half, half), Random.Range(-half, half), 0f);
            Collider2D c;
            if (i % 2 == 0)
            {
                var circle = go.AddComponent<CircleCollider2D>();
                circle.radius = Random.Range(minSize, maxSize) * 0.5f;
                c = circle;
            }
            else
            {
                var box = go.AddComponent<BoxCollider2D>();
                box.size = new Vector2(Random.Range(minSize, maxSize), Random.Range(minSize, maxSize));
                c = box;
            }
            // A few solid ones: a trigger meeting a solid collider is a contact too, two solids are not.
            c.isTrigger = i % 7 != 0;
            all.Add((go, c, go.AddComponent<Touches>()));
        }
        // One far bigger than the grid keeps for a cell list, looked at directly.
        var big = new GameObject("big");
        var bigBox = big.AddComponent<BoxCollider2D>();
        bigBox.size = new Vector2(half * 1.2f, half * 0.1f);
        bigBox.isTrigger = true;
        all.Add((big, bigBox, big.AddComponent<Touches>()));

        for (int step = 0; step < 12; step++)
        {
            Runtime.Step(Time.fixedDeltaTime);
            foreach (var (go, c, t) in all)
            {
                var expected = new HashSet<Collider2D>();
                var shape = c.CurrentShape();
                foreach (var (_, o, _) in all)
                {
                    if (o == c || (!c.isTrigger && !o.isTrigger)) continue;
                    var other = o.CurrentShape();
                    if (Shape2D.BoundsOverlap(shape, other, PhysicsWorld.ContactTolerance)
                        && Shape2D.Penetration(shape, other, out _) >= -PhysicsWorld.ContactTolerance)
                        expected.Add(o);
                }
                Assert.True(expected.SetEquals(t.now), $"step {step}, {go.name}: touches {t.now.Count}, overlaps {expected.Count}");
                Assert.Equal(0, t.doubleEnters);
                Assert.Equal(0, t.strayExits);
            }
            // Everyone jumps a little, so pairs begin and end between steps.
            foreach (var (go, _, _) in all)
                go.transform.position += new Vector3(Random.Range(-0.3f, 0.3f), Random.Range(-0.3f, 0.3f), 0f);
        }
    }
}
