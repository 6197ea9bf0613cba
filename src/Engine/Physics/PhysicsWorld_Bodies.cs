namespace NumberIsles.Engine;

internal static partial class PhysicsWorld
{
    // A dynamic body moves at most this many sub-steps of its own smallest radius per step; faster
    // than that its travel is clamped, which keeps arena-speed bodies from passing through walls.
    private const int MaxSubsteps = 64;
    private const float MinSubstepLength = 1e-3f;

    /// <summary>Solid colliders that do not move with a dynamic body: walls, static and kinematic bodies.</summary>
    private static readonly List<Collider2D> _walls = new(64);
    private static readonly BroadphaseGrid _wallGrid = new();
    private static float _cellSize = 1f;
    private static int _queryStamp;

    private static void IntegrateBodies(float dt)
    {
        var g = Physics2D.gravity;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i]!;
            b.solids.Clear();
            b.stepDelta = Vector2.Zero;
            switch (b.bodyType)
            {
                case RigidbodyType2D.Dynamic:
                {
                    var v = b.velocity + (g * b.gravityScale + b.pendingForce / b.mass) * dt + b.pendingImpulse / b.mass;
                    if (b.drag > 0f) v *= 1f / (1f + b.drag * dt);
                    b.velocity = v;
                    break;
                }
                case RigidbodyType2D.Kinematic:
                {
                    var from = b.position;
                    var to = b.hasMoveTarget ? b.moveTarget : from + b.velocity * dt;
                    if (to != from) b.position = to;
                    b.hasMoveTarget = false;
                    break;
                }
                default:
                    b.hasMoveTarget = false;
                    break;
            }
            b.pendingForce = b.pendingImpulse = Vector2.Zero;
        }
    }

    /// <summary>Takes every collider's shape and body for this step and lists the walls on their grid.</summary>
    private static void GatherColliders()
    {
        _walls.Clear();
        double logSum = 0;
        int counted = 0;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i]!;
            c.skipped = IsGone(c);
            if (c.skipped) continue;
            c.shape = c.CurrentShape();
            var body = BodyOf(c);
            logSum += Math.Log(MathF.Max(2f * MathF.Max(c.shape.half.X, c.shape.half.Y), 1e-3f));
            counted++;
            if (c.isTrigger) continue;
            if (body != null && body.bodyType == RigidbodyType2D.Dynamic) body.solids.Add(c);
            else _walls.Add(c);
        }
        // Cells twice the typical collider size: most colliders touch one to four cells. The geometric
        // mean keeps a few long walls from inflating the cells of a crowd of small fighters.
        _cellSize = counted > 0 ? 2f * (float)Math.Exp(logSum / counted) : 1f;

        _wallGrid.Begin(_cellSize, _walls.Count);
        for (int i = 0; i < _walls.Count; i++)
        {
            var s = _walls[i].shape;
            _wallGrid.Insert(i, s.min, s.max);
        }
    }

    private static void MoveDynamicBodies(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i]!;
            if (b.bodyType != RigidbodyType2D.Dynamic) continue;
            if (IsGone(b)) { b.hasMoveTarget = false; continue; }
            MoveDynamic(b, dt);
        }
    }

    private static void MoveDynamic(Rigidbody2D b, float dt)
    {
        var start = b.position;
        var travel = b.hasMoveTarget ? b.moveTarget - start : b.velocity * dt;
        b.hasMoveTarget = false;
        var solids = b.solids;
        if (solids.Count == 0 || _walls.Count == 0)
        {
            if (travel != Vector2.Zero) { b.position = start + travel; b.stepDelta = travel; }
            return;
        }

        float reach = float.MaxValue;
        for (int k = 0; k < solids.Count; k++) reach = MathF.Min(reach, solids[k].shape.innerRadius);
        reach = MathF.Max(reach, MinSubstepLength);
        float length = travel.Length();
        int steps = 1;
        if (length > reach)
        {
            steps = (int)MathF.Ceiling(length / reach);
            if (steps > MaxSubsteps)
            {
                travel *= MaxSubsteps * reach / length;
                steps = MaxSubsteps;
            }
        }

        var step = travel / steps;
        var moved = Vector2.Zero;
        var v = b.velocity;
        // One pass even when still: a wall may have moved into the body.
        for (int s = 0; s < steps; s++)
        {
            moved += step;
            for (int k = 0; k < solids.Count; k++)
            {
                var shape = solids[k].shape;
                shape.Translate(moved);
                PushOutOfWalls(ref shape, ref moved, ref v, ref step);
            }
        }
        if (moved != Vector2.Zero) b.position = start + moved;
        b.stepDelta = moved;
        b.velocity = v;
    }

    /// <summary>Moves the shape out of every wall it sits in and drops the motion that pointed into them.</summary>
    private static void PushOutOfWalls(ref Shape2D shape, ref Vector2 moved, ref Vector2 v, ref Vector2 step)
    {
        int stamp = ++_queryStamp;
        var grid = _wallGrid;
        var lo = shape.min;
        var hi = shape.max;
        int x0 = grid.Cell(lo.X), x1 = grid.Cell(hi.X), y0 = grid.Cell(lo.Y), y1 = grid.Cell(hi.Y);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                for (int e = grid.Head(x, y); e >= 0; e = grid.Next(e))
                {
                    if (!grid.IsIn(e, x, y)) continue;
                    var wall = _walls[grid.Item(e)];
                    if (wall.stamp == stamp) continue;
                    wall.stamp = stamp;
                    PushOut(ref shape, wall, ref moved, ref v, ref step);
                }
        var large = grid.large;
        for (int i = 0; i < large.Count; i++) PushOut(ref shape, _walls[large[i]], ref moved, ref v, ref step);
    }

    private static void PushOut(ref Shape2D shape, Collider2D wall, ref Vector2 moved, ref Vector2 v, ref Vector2 step)
    {
        if (!Shape2D.BoundsOverlap(shape, wall.shape, 0f)) return;
        float depth = Shape2D.Penetration(shape, wall.shape, out var n);
        if (depth <= 0f) return;
        var correction = n * depth;
        moved += correction;
        shape.Translate(correction);
        float vn = Vector2.Dot(v, n);
        if (vn < 0f) v -= n * vn;
        float sn = Vector2.Dot(step, n);
        if (sn < 0f) step -= n * sn;
    }
}
