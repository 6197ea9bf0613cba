/*
 * Checks how an object pool hands out and takes back copies of named prefabs: where sleeping
 * copies wait, what a spawn sets before waking one, when a copy may be reused and how misuse is
 * reported. xUnit builds a new instance of the class for each test, so the constructor first
 * resets the engine and wakes a pool of two enemies and one score item. The tests then call Spawn
 * and Despawn, step the runtime where a frame must pass, and read the pool's counts, the Probe log
 * and _enabledAt.
 */
namespace NumberIsles.Engine.Tests;

public class PoolTests
{
    private readonly ListLogSink _log;
    private readonly ObjectPool _pool;
    /// <summary>
    /// Filled from the enemy's onEnable hook, so it keeps the transform as it was at the moment of
    /// waking, which a check after Spawn returns could not tell apart from a later move.
    /// </summary>
    private readonly List<string> _enabledAt = new();

    public PoolTests()
    {
        Runtime.Reset();
        _log = Debug.Capture();
        Probe.Clear();
        Probe.only = new() { "Awake", "OnEnable", "Start", "OnDisable" };
        var enemy = new Prefab("Enemy", go =>
        {
            go.tag = "Enemy";
            go.AddComponent<Probe>().onEnable = p =>
            {
                var at = p.transform.position;
                _enabledAt.Add($"({at.X}, {at.Y}) rot {p.transform.rotation} parent {p.transform.parent?.name ?? "-"}");
            };
        });
        var bonus = new Prefab("Score", go => go.tag = "Bonus");

        // Items are scene data: set while the scene is built, before the pool wakes.
        var holder = new GameObject("Pool");
        // AddComponent on an active object would run Awake at once, while the item list is still
        // empty.
        holder.SetActive(false);
        _pool = holder.AddComponent<ObjectPool>();
        _pool.items.Add(new PoolItem("Enemy", enemy, 2));
        _pool.items.Add(new PoolItem("Score", bonus, 1));
        holder.SetActive(true);
    }

    [Fact]
    public void Preloaded_copies_wait_asleep_under_the_pool()
    {
        Assert.Equal(2, _pool.CountInactive("Enemy"));
        Assert.Equal(1, _pool.CountInactive("Score"));
        Assert.Equal(0, _pool.CountActive("Enemy"));
        Assert.Equal(3, _pool.transform.childCount);
        for (int i = 0; i < 3; i++) Assert.False(_pool.transform.GetChild(i).gameObject.activeSelf);
        // An empty log means the preloaded copies have not even had Awake; that comes with their
        // first Spawn.
        Assert.Empty(Probe.log);
        Assert.Null(GameObject.FindWithTag("Enemy"));
    }

    [Fact]
    public void A_spawn_places_the_copy_before_activating_it()
    {
        var arena = new GameObject("Arena");
        arena.transform.position = new Vector3(10, 0, 0);

        var free = _pool.Spawn("Enemy", new Vector3(3, 4, 0))!;
        var held = _pool.Spawn("Enemy", new Vector3(12, 1, 0), 90f, arena.transform)!;

        Assert.Equal(new[] { "(3, 4) rot 0 parent -", "(12, 1) rot 90 parent Arena" }, _enabledAt);
        Assert.Null(free.transform.parent);
        Assert.Same(_pool.gameObject.scene, free.scene);
        Assert.Same(arena.transform, held.transform.parent);
        // Spawn takes a world position even when given a parent: 12 - 10 = 2 on x under the arena.
        Assert.Equal(new Vector3(2, 1, 0), held.transform.localPosition);
        Assert.True(free.activeInHierarchy);
        Assert.Equal(2, _pool.CountActive("Enemy"));
        Assert.Equal(0, _pool.CountInactive("Enemy"));

        Runtime.Step(0.02f);
        Assert.Equal(2, Probe.log.Count(l => l.StartsWith("Enemy.Start@1")));
    }

    [Fact]
    public void A_despawned_copy_is_reused_and_wakes_only_once()
    {
        var first = _pool.Spawn("Score", Vector3.Zero)!;
        Runtime.Step(0.02f);
        _pool.Despawn(first);

        Assert.False(first.activeSelf);
        Assert.Same(_pool.transform, first.transform.parent);
        Assert.Equal(1, _pool.CountInactive("Score"));
        Assert.Equal(0, _pool.CountActive("Score"));

        // A frame passes before the next spawn, so the despawned copy may be handed out again. The
        // pool holds a single score copy, so getting the same object proves reuse.
        Runtime.Step(0.02f);
        var again = _pool.Spawn("Score", new Vector3(1, 1, 0));
        Assert.Same(first, again);
        Assert.Equal(new Vector3(1, 1, 0), again!.transform.position);

        var enemy = _pool.Spawn("Enemy", Vector3.Zero)!;
        Runtime.Step(0.02f);
        _pool.Despawn(enemy);
        Runtime.Step(0.02f);
        // oldest free copy first, so the one just despawned rests
        Assert.NotSame(enemy, _pool.Spawn("Enemy", Vector3.Zero));
        Assert.Same(enemy, _pool.Spawn("Enemy", Vector3.Zero));
        // Frame 2 wakes the first enemy, frame 3 starts and despawns it. In frame 4 the other copy
        // wakes for the first time, then the first one returns with OnEnable alone, since Awake
        // runs once in an object's life.
        Assert.Equal(new[] { "Enemy.Awake@2", "Enemy.OnEnable@2", "Enemy.Start@3", "Enemy.OnDisable@3",
            "Enemy.Awake@4", "Enemy.OnEnable@4", "Enemy.OnEnable@4" }, Probe.log);
    }

    [Fact]
    public void An_exhausted_item_grows_by_one_copy_per_spawn()
    {
        var spawned = new List<GameObject>();
        for (int i = 0; i < 5; i++) spawned.Add(_pool.Spawn("Enemy", new Vector3(i, 0, 0))!);

        Assert.Equal(5, spawned.Distinct().Count());
        Assert.Equal(5, _pool.CountActive("Enemy"));
        Assert.Equal(0, _pool.CountInactive("Enemy"));
        Assert.Empty(_log.lines);

        foreach (var go in spawned) _pool.Despawn(go);
        Assert.Equal(5, _pool.CountInactive("Enemy"));
        // Copies made on demand stay in the pool after use: five enemies plus the one sleeping
        // score item.
        Assert.Equal(6, _pool.transform.childCount);
    }

    [Fact]
    public void A_copy_despawned_in_its_own_call_is_not_handed_straight_back()
    {
        // The endless enemy's death: it despawns itself and asks for its replacement in the same call.
        var all = new[] { _pool.Spawn("Enemy", Vector3.Zero)!, _pool.Spawn("Enemy", Vector3.Zero)! };
        Runtime.Step(0.02f);
        GameObject? replacement = null;
        // Both preloaded enemies are out, so the copy despawned here is the sole free one. Getting
        // a different object back means the pool made a third rather than reuse one whose Update
        // is still running.
        all[0].GetComponent<Probe>()!.onUpdate = self =>
        {
            if (replacement != null) return;
            _pool.Despawn(self.gameObject);
            replacement = _pool.Spawn("Enemy", new Vector3(5, 5, 0));
        };
        Runtime.Step(0.02f);

        Assert.NotNull(replacement);
        Assert.NotSame(all[0], replacement);
        Assert.False(all[0].activeSelf);
        Assert.Equal(2, _pool.CountActive("Enemy"));
    }

    [Fact]
    public void Unknown_names_and_foreign_objects_are_reported()
    {
        Assert.Null(_pool.Spawn("Dragon", Vector3.Zero));
        Assert.Contains("Object pool 'Pool' has no item named 'Dragon'.", _log.Of(LogType.Error));

        var stranger = new GameObject("Stranger");
        _pool.Despawn(stranger);
        Assert.Contains(_log.Of(LogType.Warning), l => l.Contains("'Stranger'"));
        Runtime.Step(0.02f);
        // Destroy takes effect at the end of the frame, hence the step; a destroyed object then
        // converts to false.
        Assert.False(stranger);

        var copy = _pool.Spawn("Score", Vector3.Zero)!;
        _pool.Despawn(copy);
        _pool.Despawn(copy);
        // The second Despawn of a sleeping copy must not list it twice or push the active count
        // below zero.
        Assert.Equal(1, _pool.CountInactive("Score"));
        Assert.Equal(0, _pool.CountActive("Score"));
    }

    [Fact]
    public void Copies_destroyed_behind_the_pool_are_replaced()
    {
        var copy = _pool.Spawn("Score", Vector3.Zero)!;
        Object.Destroy(copy);
        Runtime.Step(0.02f);
        Assert.Equal(0, _pool.CountActive("Score"));

        var next = _pool.Spawn("Score", Vector3.Zero);
        Assert.NotNull(next);
        Assert.True(next!.activeInHierarchy);
    }
}
