using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;

namespace NumberIsles.Engine.Bench;

/// <summary>
/// One physics step of fighters with trigger areas roaming a walled arena whose area grows with their
/// number (constant crowding), so a linear broad phase shows a flat time per collider.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
[Config(typeof(Columns))]
public class ContactDetectionBench
{
    private sealed class Columns : ManualConfig
    {
        public Columns() => AddColumn(new PerColliderColumn());
    }

    [Params(10, 100, 1_000, 10_000)]
    public int Colliders;

    private Rigidbody2D[] _bodies = [];
    private float _half;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        Random.InitState(7);
        // About four square units per fighter, as in the endless arena.
        _half = MathF.Sqrt(Colliders * 4f) * 0.5f;
        Wall(new Vector2(0, _half + 0.5f), new Vector2(2 * _half + 2, 1));
        Wall(new Vector2(0, -_half - 0.5f), new Vector2(2 * _half + 2, 1));
        Wall(new Vector2(_half + 0.5f, 0), new Vector2(1, 2 * _half + 2));
        Wall(new Vector2(-_half - 0.5f, 0), new Vector2(1, 2 * _half + 2));

        _bodies = new Rigidbody2D[Colliders];
        for (int i = 0; i < Colliders; i++)
        {
            var go = new GameObject("Enemy") { tag = "Enemy" };
            go.transform.position = new Vector3(Random.Range(-_half, _half), Random.Range(-_half, _half), 0);
            var area = go.AddComponent<CircleCollider2D>();
            area.radius = 0.4f;
            area.isTrigger = true;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.velocity = Random.insideUnitCircle * 3f;
            _bodies[i] = rb;
        }
        for (int i = 0; i < 50; i++) Step();
    }

    [Benchmark]
    public void PhysicsStep() => Step();

    private void Step()
    {
        // Turn back at the walls the way the fighters' own steering would.
        for (int i = 0; i < _bodies.Length; i++)
        {
            var rb = _bodies[i];
            var p = rb.position;
            var v = rb.velocity;
            if ((p.X > _half && v.X > 0) || (p.X < -_half && v.X < 0)) v.X = -v.X;
            if ((p.Y > _half && v.Y > 0) || (p.Y < -_half && v.Y < 0)) v.Y = -v.Y;
            rb.velocity = v;
        }
        Physics2D.Simulate(0.02f);
    }

    private static void Wall(Vector2 at, Vector2 size)
    {
        var go = new GameObject("Wall") { tag = "Walls" };
        go.transform.position = new Vector3(at.X, at.Y, 0);
        go.AddComponent<BoxCollider2D>().size = size;
    }
}
