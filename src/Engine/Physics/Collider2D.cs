namespace NumberIsles.Engine;

/// <summary>
/// Base of 2D colliders: a shape offset from its transform, solid or a trigger. The shape follows the
/// transform's world position and scale (rotation is ignored: boxes stay axis-aligned).
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>Centre of the shape relative to the object.</summary>
    public Vector2 offset { get; set; }

    /// <summary>Triggers report contacts and never stop anything; solid colliders stop dynamic bodies.</summary>
    public bool isTrigger { get; set; }

    /// <summary>The body this collider moves with: one on its own object or the nearest ancestor.</summary>
    public Rigidbody2D? attachedRigidbody => PhysicsWorld.BodyOf(this);

    // Registration in the world; the contact id is fresh on every enable so that a collider that was
    // disabled and enabled again starts new contacts.
    internal int slot = -1;
    internal int epoch;
    internal int contactId;

    // Per-step working state of the world.
    internal Shape2D shape;
    internal Rigidbody2D? body;
    internal int bodyVersion = -1;
    internal int hierarchyVersion = -1;
    internal bool skipped;
    internal bool large;
    internal int stamp;

    /// <summary>The world-space shape for the given local-to-world matrix.</summary>
    internal abstract Shape2D ComputeShape(in Matrix3x2 world);

    internal Shape2D CurrentShape() => ComputeShape(transform.localToWorldMatrix);

    internal static Vector2 AxisScale(in Matrix3x2 m)
        => new(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    internal override void InternalEnable()
    {
        PhysicsWorld.Add(this);
        base.InternalEnable();
    }

    internal override void InternalDisable()
    {
        PhysicsWorld.Remove(this);
        base.InternalDisable();
    }
}
