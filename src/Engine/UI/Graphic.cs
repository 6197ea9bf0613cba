namespace NumberIsles.Engine;

/// <summary>Base of visible interface elements: a colour and whether it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Tint of the element.</summary>
    public Color color { get; set; } = Color.white;
    /// <summary>Whether the pointer can hit this element; non-targets are seen through.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>Laid over <see cref="color"/> by the button that holds the element: its hover, press or disabled look.</summary>
    internal Color stateTint = Color.white;

    /// <summary>A frame drawn just outside the element while its button has the keyboard's focus; clear draws none.</summary>
    internal Color focusFrame = Color.clear;

    /// <summary>The colour to draw in: <see cref="color"/> under the holding button's state tint.</summary>
    protected Color drawColor => stateTint == Color.white ? color : color * stateTint;

    /// <summary>The element's rectangle.</summary>
    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"Interface element '{name}' has no rect transform; create it with rect: true.");

    internal bool hasRect => transform is RectTransform;

    /// <summary>Draws this element in canvas space; <see cref="RectTransform.canvasMatrix"/> maps the unit square onto its rectangle.</summary>
    protected internal virtual void OnDraw(IRenderer renderer) { }

    /// <summary>Draws the focus frame: four strips just outside the rectangle.</summary>
    internal void DrawFocusFrame(IRenderer renderer)
    {
        const float Gap = 10f, Width = 8f;
        rectTransform.Resolve(out var r, out var toCanvas);
        float x0 = r.xMin - Gap - Width, y0 = r.yMin - Gap - Width, w = r.width + 2f * (Gap + Width), h = r.height + 2f * (Gap + Width);
        Strip(renderer, toCanvas, x0, y0, w, Width);
        Strip(renderer, toCanvas, x0, y0 + h - Width, w, Width);
        Strip(renderer, toCanvas, x0, y0 + Width, Width, h - 2f * Width);
        Strip(renderer, toCanvas, x0 + w - Width, y0 + Width, Width, h - 2f * Width);
    }

    private void Strip(IRenderer renderer, in Matrix3x2 toCanvas, float x, float y, float w, float h)
        => renderer.DrawRect(Matrix3x2.CreateScale(w, h) * Matrix3x2.CreateTranslation(x, y) * toCanvas, focusFrame);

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
