namespace NumberIsles.Engine;

/// <summary>
/// An interface element's rectangle. Its anchors (0..1) pick a point or a stretch of the parent's rectangle;
/// <see cref="anchoredPosition"/> places the <see cref="pivot"/> relative to that anchor point and
/// <see cref="sizeDelta"/> is the size beyond the anchors' stretch. Local scale and rotation apply about the pivot.
/// An object carrying a <see cref="Canvas"/>, and the parent of a root element that has no rectangle, span the
/// canvas's reference rectangle (1080 × 1920, y up, origin bottom-left). Elements are placed by these values,
/// not by <see cref="Transform.localPosition"/>.
/// </summary>
public sealed class RectTransform : Transform
{
    /// <summary>Lower-left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);
    /// <summary>Upper-right anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);
    /// <summary>The point of the rectangle placed at its position, as fractions of its size.</summary>
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Position of the pivot relative to the anchors.</summary>
    public Vector2 anchoredPosition { get; set; }
    /// <summary>Size beyond what the anchors span.</summary>
    public Vector2 sizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The element's rectangle in its own space (the pivot at the origin).</summary>
    public Rect rect { get { Resolve(out var r, out _); return r; } }

    /// <summary>Maps the element's own space (pivot at the origin, canvas units) into canvas space.</summary>
    public Matrix3x2 localToCanvasMatrix { get { Resolve(out _, out var m); return m; } }

    /// <summary>Maps the unit square [0,1]² (y up) onto this element's rectangle in canvas space.</summary>
    public Matrix3x2 canvasMatrix
    {
        get
        {
            Resolve(out var r, out var m);
            return Matrix3x2.CreateScale(r.width, r.height) * Matrix3x2.CreateTranslation(r.x, r.y) * m;
        }
    }

    /// <summary>The element's centre in canvas units.</summary>
    public Vector2 canvasCenter
    {
        get
        {
            Resolve(out var r, out var m);
            return Vector2.Transform(r.center, m);
        }
    }

    /// <summary>Sets both anchors to one point.</summary>
    public void SetAnchors(Vector2 anchor)
    {
        anchorMin = anchor;
        anchorMax = anchor;
    }

    /// <summary>Stretches the element over its whole parent (anchors 0..1, no size beyond them).</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
    }

    /// <summary>True when the canvas point falls inside the element's (transformed) rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        var m = canvasMatrix;
        if (!Matrix3x2.Invert(m, out var inv)) return false;
        var u = Vector2.Transform(canvasPoint, inv);
        return u.X >= 0f && u.X <= 1f && u.Y >= 0f && u.Y <= 1f;
    }

    /// <summary>A canvas point in the element's own space (pivot at the origin).</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        return Matrix3x2.Invert(localToCanvasMatrix, out var inv) ? Vector2.Transform(canvasPoint, inv) : Vector2.Zero;
    }

    /// <summary>Works out this element's rectangle and its own-space-to-canvas matrix through its parents.</summary>
    internal void Resolve(out Rect ownRect, out Matrix3x2 toCanvas)
    {
        if (gameObject.GetComponent<Canvas>() != null)
        {
            ownRect = Canvas.ReferenceRect;
            toCanvas = Matrix3x2.Identity;
            return;
        }
        Rect parentRect;
        Matrix3x2 parentToCanvas;
        if (parent is RectTransform p) p.Resolve(out parentRect, out parentToCanvas);
        else { parentRect = Canvas.ReferenceRect; parentToCanvas = Matrix3x2.Identity; }

        var ps = parentRect.size;
        var aMin = parentRect.min + anchorMin * ps;
        var aMax = parentRect.min + anchorMax * ps;
        var size = aMax - aMin + sizeDelta;
        var pivotAt = aMin + (aMax - aMin) * pivot + anchoredPosition;
        ownRect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

        var s = localScale;
        var local = Matrix3x2.CreateScale(s.X, s.Y);
        if (localRotation != 0f) local *= Matrix3x2.CreateRotation(localRotation * Mathf.Deg2Rad);
        local *= Matrix3x2.CreateTranslation(pivotAt);
        toCanvas = local * parentToCanvas;
    }
}
