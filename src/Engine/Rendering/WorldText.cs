namespace NumberIsles.Engine;

/// <summary>A text label placed in the world (numbers over fighters), with an outline so it reads over any ground.</summary>
public sealed class WorldText : Renderer, ITextLabel
{
    public string text { get; set; } = "";
    /// <summary>Height of the text in world units (before the transform's scale).</summary>
    public float fontSize { get; set; } = 0.5f;
    public Color color { get; set; } = Color.white;
    public Color outlineColor { get; set; } = Color.black;
    public float outlineWidth { get; set; } = 0.08f;
    public TextAlign alignment { get; set; } = TextAlign.Center;

    protected internal override void Draw(IRenderer renderer)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0f) return;
        renderer.DrawText(text, transform.localToWorldMatrix, fontSize, color, alignment, outlineColor, outlineWidth);
    }
}
