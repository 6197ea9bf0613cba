namespace NumberIsles.Engine;

/// <summary>What the world camera shows this frame.</summary>
public readonly record struct CameraView(Vector2 position, float orthographicSize, Color background);
