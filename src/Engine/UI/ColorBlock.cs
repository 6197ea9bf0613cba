namespace NumberIsles.Engine;

/// <summary>
/// The tints a button lays over its picture and captions in each state. The tint multiplies, so white leaves the
/// picture as drawn; a disabled tint with a low alpha fades the whole button.
/// </summary>
public readonly record struct ColorBlock(Color normalColor, Color highlightedColor, Color pressedColor, Color selectedColor, Color disabledColor)
{
    /// <summary>As drawn at rest and when focused (the focus frame shows that), a shade darker under the mouse, darker still held, greyed and faded when disabled.</summary>
    public static readonly ColorBlock defaultColorBlock = new(
        Color.white,
        new Color(0.84f, 0.84f, 0.84f),
        new Color(0.68f, 0.68f, 0.68f),
        Color.white,
        new Color(0.55f, 0.55f, 0.55f, 0.55f));
}
