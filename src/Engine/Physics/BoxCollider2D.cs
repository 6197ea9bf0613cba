namespace NumberIsles.Engine;

/// <summary>An axis-aligned box of <see cref="size"/> (scaled by the transform) around the offset point.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in the object's space.</summary>
    public Vector2 size { get; set; } = Vector2.One;

    internal override Shape2D ComputeShape(in Matrix3x2 world)
    {
        var centre = Vector2.Transform(offset, world);
        var half = Vector2.Abs(size) * 0.5f * AxisScale(world);
        return Shape2D.Box(centre, half);
    }
}
