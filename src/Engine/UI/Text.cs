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

    /// <summary>A label that lets the pointer through.</summary>
    public Text() { raycastTarget = false; }

    protected internal override void OnDraw(IRenderer renderer)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0f) return;
        rectTransform.Resolve(out var r, out var toCanvas);
        float x = alignment switch { TextAlign.Left => r.xMin, TextAlign.Right => r.xMax, _ => r.center.X };
        var m = Matrix3x2.CreateTranslation(x, r.center.Y) * toCanvas;
        renderer.DrawText(text, m, fontSize, color, alignment, outlineColor, outlineWidth);
    }
}
