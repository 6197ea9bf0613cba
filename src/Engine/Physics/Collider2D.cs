namespace NumberIsles.Engine;

/// <summary>Base of 2D colliders: a shape offset from its transform, solid or a trigger.</summary>
public abstract class Collider2D : Behaviour
{
    public Vector2 offset { get; set; }
    public bool isTrigger { get; set; }
}
