namespace NumberIsles.Engine;

/// <summary>Base of visible interface elements: a colour and whether it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Tint of the element.</summary>
    public Color color { get; set; } = Color.white;
    /// <summary>Whether the pointer can hit this element; non-targets are seen through.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The element's rectangle.</summary>
    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"Interface element '{name}' has no rect transform; create it with rect: true.");

    internal bool hasRect => transform is RectTransform;

    /// <summary>Draws this element in canvas space; <see cref="RectTransform.canvasMatrix"/> maps the unit square onto its rectangle.</summary>
    protected internal virtual void OnDraw(IRenderer renderer) { }

    /// <summary>Whether a canvas point hits this element; the rectangle by default.</summary>
    protected internal virtual bool Raycast(Vector2 canvasPoint) => rectTransform.ContainsCanvasPoint(canvasPoint);

    internal override void InternalAwake()
    {
        // An element added to a plain object can still get a rectangle while it stands alone.
        if (transform is not RectTransform)
        {
            if (transform.parent == null && transform.childCount == 0) gameObject.EnsureRectTransform();
            else Debug.LogError($"Interface element '{name}' has no rect transform and will not be drawn; create it with rect: true.");
        }
        base.InternalAwake();
    }
}
