namespace NumberIsles.Engine;

/// <summary>
/// One recorded draw call. <see cref="position"/> is the centre of the quad (the text's anchor, the polygon's
/// average point) and <see cref="size"/> its extent (for a text: its font size along each axis), both in the call's
/// space; <see cref="mirrored"/> tells a flipped quad and <see cref="align"/> how a text sits about its anchor.
/// <see cref="clip"/> is the rectangle the call was clipped to, when it was.
/// </summary>
public sealed record DrawCall(
    DrawKind kind,
    RenderSpace space,
    string? spriteName,
    Vector2 position,
    Vector2 size,
    Color tint,
    string? text,
    UvRect uv,
    Matrix3x2 matrix,
    Material? material,
    bool mirrored,
    Vector2[]? points = null,
    Vector2[]? uvs = null,
    TextAlign align = TextAlign.Center,
    ClipRect? clip = null)
{
    /// <summary>The box a text call's line covers, measured with <see cref="TextMetrics"/>: one font size tall about its anchor.</summary>
    public (Vector2 min, Vector2 max) TextBox()
    {
        float width = TextMetrics.Width(text ?? "", size.X);
        float left = align switch { TextAlign.Left => 0f, TextAlign.Right => -width, _ => -width / 2f };
        var min = new Vector2(position.X + left, position.Y - size.Y / 2f);
        return (min, min + new Vector2(width, size.Y));
    }
}
