namespace NumberIsles.Engine;

/// <summary>A sub-rectangle of a sprite in 0..1 coordinates (y up).</summary>
public readonly record struct UvRect(float x, float y, float w, float h)
{
    /// <summary>The whole texture.</summary>
    public static readonly UvRect Full = new(0, 0, 1, 1);
}
