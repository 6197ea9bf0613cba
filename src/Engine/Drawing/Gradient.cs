namespace NumberIsles.Engine;

/// <summary>A two-colour gradient in drawing coordinates.</summary>
public sealed record Gradient(GradientKind kind, Color from, Color to, Vector2 start, Vector2 end, float radius);
