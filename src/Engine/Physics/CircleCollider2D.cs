namespace NumberIsles.Engine;

/// <summary>A circle of <see cref="radius"/> around the offset point, scaled by the larger axis scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in the object's space.</summary>
    public float radius { get; set; } = 0.5f;

    internal override Shape2D ComputeShape(in Matrix3x2 world)
    {
        var centre = Vector2.Transform(offset, world);
        var s = AxisScale(world);
        return Shape2D.Circle(centre, MathF.Abs(radius) * MathF.Max(s.X, s.Y));
    }
}
