namespace NumberIsles.Engine;

/// <summary>How a body takes part in the simulation.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by its velocity and forces, stopped by solid colliders.</summary>
    Dynamic,
    /// <summary>Moved only by its velocity or <see cref="Rigidbody2D.MovePosition"/>; pushes dynamic bodies, never pushed.</summary>
    Kinematic,
    /// <summary>Never moves.</summary>
    Static,
}
