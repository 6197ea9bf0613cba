namespace NumberIsles.Engine;

/// <summary>An orthographic 2D camera; <see cref="orthographicSize"/> is half the visible height in world units.</summary>
public sealed class Camera : Behaviour
{
    public float orthographicSize { get; set; } = 5f;
    public Color backgroundColor { get; set; } = new(0.35f, 0.7f, 0.9f);

    /// <summary>The first enabled camera.</summary>
    public static Camera? main => Object.FindObjectOfType<Camera>();
}
