namespace NumberIsles.Engine;

/// <summary>
/// Moves bodies, resolves solid contacts and reports trigger contacts, once per fixed step:
/// bodies take their forces (kinematic ones move), collider shapes are gathered, dynamic bodies move
/// in sub-steps against solid colliders, then this step's overlapping pairs are found on a uniform grid
/// and compared with the last step's to send exits and enters. Colliders and bodies register while
/// they are active and enabled.
/// </summary>
internal static partial class PhysicsWorld
{
    /// <summary>Shapes this close count as touching, so a body resting against a wall keeps its contact.</summary>
    internal const float ContactTolerance = 1e-4f;

    private static readonly List<Collider2D?> _colliders = new(256);
    private static readonly List<Rigidbody2D?> _bodies = new(64);
    private static bool _collidersHoles, _bodiesHoles;
    private static int _epoch = 1;
    private static int _nextContactId;
    private static int _bodyVersion;
    private static bool _stepping;

    public static void Step(float dt)
    {
        if (_stepping)
        {
            Debug.LogError("A physics step was asked for from inside a physics step; ignored.");
            return;
        }
        if (!(dt > 0f)) return;
        _stepping = true;
        try
        {
            Compact();
            IntegrateBodies(dt);
            GatherColliders();
            MoveDynamicBodies(dt);
            FindContacts();
        }
        finally { _stepping = false; }
        // Hooks run last, on a settled world, and may freely change it.
        DispatchContacts();
    }

    public static void Reset()
    {
        _colliders.Clear();
        _bodies.Clear();
        _collidersHoles = _bodiesHoles = false;
        _epoch++;
        _bodyVersion++;
        _stepping = false;
        ResetContacts();
        Physics2D.gravity = Vector2.Zero;
    }

    public static void Add(Collider2D c)
    {
        c.slot = _colliders.Count;
        c.epoch = _epoch;
        c.contactId = ++_nextContactId;
        c.bodyVersion = -1;
        _colliders.Add(c);
    }

    public static void Remove(Collider2D c)
    {
        if (c.epoch != _epoch || c.slot < 0) return;
        _colliders[c.slot] = null;
        c.slot = -1;
        _collidersHoles = true;
    }

    public static void Add(Rigidbody2D b)
    {
        b.slot = _bodies.Count;
        b.epoch = _epoch;
        _bodies.Add(b);
        _bodyVersion++;
    }

    public static void Remove(Rigidbody2D b)
    {
        if (b.epoch != _epoch || b.slot < 0) return;
        _bodies[b.slot] = null;
        b.slot = -1;
        _bodiesHoles = true;
        _bodyVersion++;
    }

    /// <summary>The body a collider moves with; re-found only when some body came or went or some object changed parent.</summary>
    public static Rigidbody2D? BodyOf(Collider2D c)
    {
        if (c.bodyVersion != _bodyVersion || c.hierarchyVersion != Transform.hierarchyVersion)
        {
            c.body = c.GetComponentInParent<Rigidbody2D>();
            c.bodyVersion = _bodyVersion;
            c.hierarchyVersion = Transform.hierarchyVersion;
        }
        return c.body;
    }

    /// <summary>True once the component or any object above it is destroyed or waiting to be.</summary>
    internal static bool IsGone(Component c)
    {
        if (c.destroyed || c.destroyQueued) return true;
        for (var t = c.transform; t != null; t = t.parent)
        {
            var go = t.gameObject;
            if (go.destroyed || go.destroyQueued) return true;
        }
        return false;
    }

    private static bool IsRegistered(Collider2D c) => c.slot >= 0 && c.epoch == _epoch;

    private static void Compact()
    {
        if (_collidersHoles)
        {
            int w = 0;
            for (int r = 0; r < _colliders.Count; r++)
            {
                var c = _colliders[r];
                if (c == null) continue;
                c.slot = w;
                _colliders[w++] = c;
            }
            _colliders.RemoveRange(w, _colliders.Count - w);
            _collidersHoles = false;
        }
        if (_bodiesHoles)
        {
            int w = 0;
            for (int r = 0; r < _bodies.Count; r++)
            {
                var b = _bodies[r];
                if (b == null) continue;
                b.slot = w;
                _bodies[w++] = b;
            }
            _bodies.RemoveRange(w, _bodies.Count - w);
            _bodiesHoles = false;
        }
    }
}
