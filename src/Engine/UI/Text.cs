namespace NumberIsles.Engine;

/// <summary>An interface text label.</summary>
public sealed class Text : Graphic, ITextLabel
{
    public string text { get; set; } = "";
    public float fontSize { get; set; } = 48f;
    public TextAlign alignment { get; set; } = TextAlign.Center;
    public Color outlineColor { get; set; } = Color.clear;
    public float outlineWidth { get; set; }

    public Text() { raycastTarget = false; }
}
