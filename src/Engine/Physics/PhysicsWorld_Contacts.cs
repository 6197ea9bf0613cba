namespace NumberIsles.Engine;

internal static partial class PhysicsWorld
{
    private static readonly BroadphaseGrid _grid = new();
    private static ContactSet _previous = new();
    private static ContactSet _current = new();
    private static readonly List<ContactPair> _enters = new(64);
    private static readonly List<ContactPair> _exits = new(64);

    /// <summary>
    /// Forgetting the pairs sends no exits, and a pair that still touches afterwards counts as a
    /// new enter.
    /// </summary>
    private static void ResetContacts()
    {
        _previous.Clear();
        _current.Clear();
        _enters.Clear();
        _exits.Clear();
        _walls.Clear();
    }

    /// <summary>Finds this step's overlapping pairs; a pair that was not there last step is an enter, a vanished one an exit.</summary>
    private static void FindContacts()
    {
        var grid = _grid;
        grid.Begin(_cellSize, _colliders.Count);
        const float pad = ContactTolerance;
        var padding = new Vector2(pad, pad);
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i]!;
            if (c.skipped) continue;
            var body = c.body;
            if (body != null && body.stepDelta != Vector2.Zero) c.shape.Translate(body.stepDelta);
            grid.SetBox(i, c.shape.centre, c.shape.half);
            c.large = !grid.Insert(i, c.shape.min - padding, c.shape.max + padding);
        }

        // Pairs are found cell by cell: every two entries of a cell, once, where walking each item's cells
        // would visit a crowded cell's whole list again for each of its members.
        grid.GroupByBucket();
        int buckets = grid.Buckets;
        for (int bucket = 0; bucket < buckets; bucket++)
        {
            int start = grid.RunStart(bucket), end = grid.RunStart(bucket + 1);
            for (int p = start; p < end - 1; p++)
            {
                int ep = grid.Grouped(p);
                int x = grid.CellX(ep), y = grid.CellY(ep);
                int ip = grid.Item(ep);
                for (int q = p + 1; q < end; q++)
                {
                    int eq = grid.Grouped(q);
                    if (!grid.SameCell(ep, eq)) continue;
                    int iq = grid.Item(eq);
                    // The grid's copies of the boxes are the shapes' own (pushes move both), read without visiting the collider.
                    if (!grid.BoundsOverlap(ip, iq, pad)) continue;
                    // A pair sharing several cells is handled only in the cell holding the corner of their common box.
                    Vector2 minA = grid.Min(ip), minB = grid.Min(iq);
                    if (grid.Cell(MathF.Max(minA.X, minB.X) - pad) != x) continue;
                    if (grid.Cell(MathF.Max(minA.Y, minB.Y) - pad) != y) continue;
                    int i = System.Math.Min(ip, iq), j = System.Math.Max(ip, iq);
                    TestPair(_colliders[i]!, _colliders[j]!);
                }
            }
        }

        var large = grid.large;
        for (int k = 0; k < large.Count; k++)
        {
            int i = large[k];
            var a = _colliders[i]!;
            for (int j = 0; j < _colliders.Count; j++)
            {
                var b = _colliders[j]!;
                if (j == i || b.skipped || (b.large && j < i)) continue;
                if (Shape2D.BoundsOverlap(a.shape, b.shape, pad)) TestPair(a, b);
            }
        }

        for (int k = 0; k < _previous.Count; k++)
        {
            long key = _previous.KeyAt(k);
            if (key != 0 && !_current.Contains(key)) _exits.Add(_previous.PairAt(k));
        }
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    private static void TestPair(Collider2D a, Collider2D b)
    {
        var ba = a.body;
        var bb = b.body;
        if (ba != null && ba == bb) return;
        if (a.gameObject == b.gameObject) return;
        if (!a.isTrigger && !b.isTrigger)
        {
            if (ba != null && bb != null && ba.bodyType == RigidbodyType2D.Dynamic && bb.bodyType == RigidbodyType2D.Dynamic)
                SeparateBodies(a, ba, b, bb);
            return;
        }
        if (Shape2D.Penetration(a.shape, b.shape, out _) < -ContactTolerance) return;
        long key = ContactPair.KeyOf(a, b);
        if (_current.TryAdd(key, a, b) && !_previous.Contains(key)) _enters.Add(new ContactPair(key, a, b));
    }

    /// <summary>Two solid dynamic bodies overlap: push both apart by inverse mass and stop their approach.</summary>
    private static void SeparateBodies(Collider2D a, Rigidbody2D ba, Collider2D b, Rigidbody2D bb)
    {
        float depth = Shape2D.Penetration(a.shape, b.shape, out var n);
        if (depth <= 0f) return;
        float wa = 1f / ba.mass, wb = 1f / bb.mass, sum = wa + wb;
        var pushA = n * (depth * wa / sum);
        var pushB = -n * (depth * wb / sum);
        ba.position += pushA;
        bb.position += pushB;
        a.shape.Translate(pushA);
        b.shape.Translate(pushB);
        if (a.slot >= 0) _grid.MoveBox(a.slot, a.shape.centre);
        if (b.slot >= 0) _grid.MoveBox(b.slot, b.shape.centre);
        float approach = Vector2.Dot(ba.velocity - bb.velocity, n);
        if (approach < 0f)
        {
            float j = -approach / sum;
            ba.velocity += n * (j * wa);
            bb.velocity -= n * (j * wb);
        }
    }

    /// <summary>Exits first, then enters; hooks may destroy, disable or move anything, which later calls see.</summary>
    private static void DispatchContacts()
    {
        for (int i = 0; i < _exits.Count; i++)
        {
            var p = _exits[i];
            Notify(p.a, p.b, false);
            Notify(p.b, p.a, false);
        }
        _exits.Clear();

        for (int i = 0; i < _enters.Count; i++)
        {
            var p = _enters[i];
            // An earlier hook may have removed one side: then this contact never began.
            if (!StillInContact(p))
            {
                // Dropping the pair keeps a later step from reporting an exit for an enter nobody
                // received.
                _previous.Remove(p.key);
                continue;
            }
            Notify(p.a, p.b, true);
            Notify(p.b, p.a, true);
        }
        _enters.Clear();
    }

    /// <summary>
    /// Checks registration and identity only, not overlap, so a collider merely moved by an earlier
    /// hook still gets its enter.
    /// </summary>
    private static bool StillInContact(in ContactPair p)
        => IsRegistered(p.a) && IsRegistered(p.b) && !IsGone(p.a) && !IsGone(p.b)
        && ContactPair.KeyOf(p.a, p.b) == p.key;

    /// <summary>Calls the hook on the enabled behaviours of the collider's object and of its body's object.</summary>
    private static void Notify(Collider2D self, Collider2D other, bool enter)
    {
        if (IsGone(self)) return;
        var go = self.gameObject;
        CallHooks(go, other, enter);
        var body = self.body;
        // The body is checked again because the hooks just called may have destroyed it; a body on
        // the same object is skipped to avoid calling its hooks twice.
        if (body != null && body.gameObject != go && !IsGone(body)) CallHooks(body.gameObject, other, enter);
    }

    private static void CallHooks(GameObject go, Collider2D other, bool enter)
    {
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !b.hookOn || IsGone(b)) continue;
            // Catching per behaviour lets the remaining hooks run after one throws.
            try
            {
                if (enter) b.OnTriggerEnter2D(other);
                else b.OnTriggerExit2D(other);
            }
            catch (Exception e) { Debug.LogException(e, b); }
        }
    }
}
