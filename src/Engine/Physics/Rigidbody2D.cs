namespace NumberIsles.Engine;

/// <summary>
/// A 2D body. Colliders on its object and on children without a body of their own move with it.
/// Dynamic bodies integrate velocity and forces each physics step and are stopped by solid colliders.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private float _mass = 1f;
    private float _drag;

    /// <summary>How the body moves: by forces, by its velocity only, or not at all.</summary>
    public RigidbodyType2D bodyType { get; set; } = RigidbodyType2D.Dynamic;

    /// <summary>World units per second.</summary>
    public Vector2 velocity { get; set; }

    /// <summary>Kilograms; kept above a tiny minimum so forces stay finite.</summary>
    public float mass { get => _mass; set => _mass = float.IsFinite(value) ? MathF.Max(value, 1e-4f) : 1f; }

    /// <summary>Linear drag: the velocity shrinks by the factor 1 / (1 + drag × step) each physics step.</summary>
    public float drag { get => _drag; set => _drag = float.IsFinite(value) ? MathF.Max(value, 0f) : 0f; }

    /// <summary>Multiplies <see cref="Physics2D.gravity"/> for this body.</summary>
    public float gravityScale { get; set; } = 1f;

    /// <summary>The body's world position (its transform's x and y); setting it teleports the body.</summary>
    public Vector2 position
    {
        get
        {
            var p = transform.position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            var t = transform;
            t.position = new Vector3(value.X, value.Y, t.position.Z);
        }
    }

    /// <summary>Moves the body to <paramref name="target"/> during the next physics step (a dynamic body still meets walls on the way).</summary>
    public void MovePosition(Vector2 target)
    {
        moveTarget = target;
        hasMoveTarget = true;
    }

    /// <summary>Pushes a dynamic body; the change of velocity is applied at the next physics step.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!float.IsFinite(force.X) || !float.IsFinite(force.Y)) return;
        if (mode == ForceMode2D.Impulse) pendingImpulse += force;
        else pendingForce += force;
    }

    internal Vector2 pendingForce;
    internal Vector2 pendingImpulse;
    internal Vector2 moveTarget;
    internal bool hasMoveTarget;

    /// <summary>How far the body moved in this step's dynamic phase; its colliders' shapes follow.</summary>
    internal Vector2 stepDelta;
    internal int slot = -1;
    internal int epoch;
    /// <summary>This step's solid colliders that move with the body.</summary>
    internal readonly List<Collider2D> solids = new(2);

    internal override void InternalEnable() => PhysicsWorld.Add(this);

    internal override void InternalDisable() => PhysicsWorld.Remove(this);
}
