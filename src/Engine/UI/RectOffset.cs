namespace NumberIsles.Engine;

/// <summary>Padding inside a rectangle, in canvas units.</summary>
public sealed class RectOffset
{
    /// <summary>No offset on any side.</summary>
    public RectOffset() { }

    /// <summary>Offsets for each side.</summary>
    public RectOffset(float left, float right, float top, float bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    /// <summary>Offset from the left edge.</summary>
    public float left { get; set; }
    /// <summary>Offset from the right edge.</summary>
    public float right { get; set; }
    /// <summary>Offset from the top edge.</summary>
    public float top { get; set; }
    /// <summary>Offset from the bottom edge.</summary>
    public float bottom { get; set; }
    /// <summary>Left plus right.</summary>
    public float horizontal => left + right;
    /// <summary>Top plus bottom.</summary>
    public float vertical => top + bottom;
}
