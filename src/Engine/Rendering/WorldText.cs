namespace NumberIsles.Engine;

/// <summary>A text label placed in the world (numbers over fighters), with an outline so it reads over any ground.</summary>
public sealed class WorldText : Renderer, ITextLabel
{
    /// <summary>The text shown.</summary>
    public string text { get; set; } = "";
    /// <summary>Height of the text in world units (before the transform's scale).</summary>
    public float fontSize { get; set; } = 0.5f;
    /// <summary>Fill colour of the letters.</summary>
    public Color color { get; set; } = Color.white;
    /// <summary>Colour of the outline around the letters.</summary>
    public Color outlineColor { get; set; } = Color.black;
    /// <summary>Outline width in world units; 0 draws none.</summary>
    public float outlineWidth { get; set; } = 0.08f;
    /// <summary>Where the text sits relative to the object's position.</summary>
    public TextAlign alignment { get; set; } = TextAlign.Center;

    protected internal override void Draw(IRenderer renderer)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0f) return;
        renderer.DrawText(text, transform.localToWorldMatrix, fontSize, color, alignment, outlineColor, outlineWidth);
    }
}
