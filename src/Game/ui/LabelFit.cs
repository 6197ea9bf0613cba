namespace NumberIsles;

/// <summary>Sets a label's text, smaller where it would otherwise run out of its box.</summary>
public static class LabelFit
{
    public static void Write(Text label, string text, float size)
    {
        label.text = text;
        float room = label.rectTransform.rect.width - 2f * label.outlineWidth;
        float width = TextMetrics.Width(text, size);
        label.fontSize = width > room ? size * room / width : size;
    }
}
