namespace NumberIsles.Engine;

/// <summary>Base of visible interface elements: a colour and whether it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color color { get; set; } = Color.white;
    public bool raycastTarget { get; set; } = true;
    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>Draws this element in canvas space; <see cref="RectTransform.canvasMatrix"/> maps the unit square onto its rectangle.</summary>
    protected internal virtual void OnDraw(IRenderer renderer) { }
}
