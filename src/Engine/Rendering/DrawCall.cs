namespace NumberIsles.Engine;

/// <summary>
/// One recorded draw call. <see cref="position"/> is the centre of the quad (the text's anchor, the polygon's
/// average point) and <see cref="size"/> its extent, both in the call's space; <see cref="mirrored"/> tells a flipped quad.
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
    Vector2[]? uvs = null);
