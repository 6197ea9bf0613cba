namespace NumberIsles.Engine;

/// <summary>Another drawing placed inside this one (its paint is unused).</summary>
public sealed record GroupShape(Drawing drawing, float dx, float dy, float scale, float rotation) : Shape(Paint.None);
