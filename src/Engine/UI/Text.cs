namespace NumberIsles.Engine;

/// <summary>An interface text label, drawn on one line at the vertical middle of its rectangle.</summary>
public sealed class Text : Graphic, ITextLabel
{
    /// <summary>The text shown.</summary>
    public string text { get; set; } = "";
    /// <summary>Line height in canvas units.</summary>
    public float fontSize { get; set; } = 48f;
    /// <summary>Left and right align to the rectangle's edges, centre to its middle.</summary>
    public TextAlign alignment { get; set; } = TextAlign.Center;
    /// <summary>Colour of the outline around the letters.</summary>
    public Color outlineColor { get; set; } = Color.clear;
    /// <summary>Outline width in canvas units; 0 draws none.</summary>
    public float outlineWidth { get; set; }
    /// <summary>Shows only the part of the line inside the rectangle (a text field's line, longer than its box).</summary>
    public bool clipToRect { get; set; }

    /// <summary>When set, the line starts this far left of the rectangle's left edge, whatever the alignment (a scrolled field).</summary>
    internal float? scrollLeft;

    /// <summary>A label that lets the pointer through.</summary>
    public Text() { raycastTarget = false; }

    protected internal override void OnDraw(IRenderer renderer)
    {
        var c = drawColor;
        if (string.IsNullOrEmpty(text) || c.a <= 0f) return;
        rectTransform.Resolve(out var r, out var toCanvas);
        var align = scrollLeft.HasValue ? TextAlign.Left : alignment;
        float x = scrollLeft.HasValue ? r.xMin - scrollLeft.Value
            : align switch { TextAlign.Left => r.xMin, TextAlign.Right => r.xMax, _ => r.center.X };
        var m = Matrix3x2.CreateTranslation(x, r.center.Y) * toCanvas;
        var outline = stateTint == Color.white ? outlineColor : outlineColor with { a = outlineColor.a * stateTint.a };
        if (!clipToRect)
        {
            renderer.DrawText(text, m, fontSize, c, align, outline, outlineWidth);
            return;
        }
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), toCanvas);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), toCanvas);
        renderer.PushClip(Vector2.Min(a, b), Vector2.Max(a, b));
        renderer.DrawText(text, m, fontSize, c, align, outline, outlineWidth);
        renderer.PopClip();
    }
}
