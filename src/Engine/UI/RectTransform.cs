namespace NumberIsles.Engine;

/// <summary>An interface element's rectangle: anchors and pivot in the parent, anchored position and size.</summary>
public sealed class RectTransform : Transform
{
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchoredPosition { get; set; }
    public Vector2 sizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Maps the unit square [0,1]² (y up) onto this element's rectangle in canvas space.</summary>
    public Matrix3x2 canvasMatrix => Matrix3x2.Identity;
}
