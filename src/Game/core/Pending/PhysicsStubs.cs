namespace NumberIsles.Engine;

// Signatures only, until the engine's physics lands in main.
public sealed class BoxCollider2D : Collider2D { public Vector2 size { get; set; } = Vector2.One; }
public sealed class CircleCollider2D : Collider2D { public float radius { get; set; } = 0.5f; }
public enum RigidbodyType2D { Dynamic, Kinematic, Static }
public sealed class Rigidbody2D : Component { public RigidbodyType2D bodyType { get; set; } public float gravityScale { get; set; } = 1; }
